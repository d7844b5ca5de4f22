-- A slain monster's loot springs out of it, and flies into the bag once the hero is near.

local Scope = require "app/scope"
local actors = require "world/actors"
local bag = require "game/bag"

local U = Host.Game.LuaUtility
local SCATTER, SCATTER_SPEED, REST_SECONDS = 1.8, 4, 0.5
local PULL_DISTANCE, PULL_SPEED, REACH, BELT_HEIGHT = 5, 12, 0.5, 0.7
local DEGREES_PER_SECOND = 150

local drops = {}

local function spring_out(scope, item, x, y, z)
  local model = scope:await(function(done)
    U.LoadBasicModel("drop_" .. item, Host.Game.AssetType.MODEL_DUMMY, function(loaded)
      scope:defer(function() loaded:Release() end)
      done(loaded)
    end)
  end)
  local thrown = model.rootModel:GetComponent(Host.Game.Throwable)
  scope:defer(function() U.StopThrow(thrown) end)
  scope:each_frame(function(dt) U.Rotate(model:GetRootTrans(), DEGREES_PER_SECOND * dt) end)

  local angle = 2 * math.pi * math.random()
  model:SetPos(x, y + BELT_HEIGHT, z)
  x, y, z = U.GetNavMeshPos(x + SCATTER * math.sin(angle), y, z + SCATTER * math.cos(angle))
  scope:await(function(done) U.Throw(thrown, x, y + 0.1, z, SCATTER_SPEED, done) end)
  return model
end

local function drop(scope, hero, item, count, ...)
  local model = spring_out(scope, item, ...)
  scope:sleep(REST_SECONDS)
  scope:each_frame(function(dt)
    local x, y, z = model:GetPosition(false)
    local distance = hero:distance(x, z)
    if hero.dead or distance > PULL_DISTANCE then return end
    if distance <= REACH then
      scope:close()
      U.PlaySound2D("pickup", false)
      return bag.add(item, count)
    end
    local hero_x, hero_y, hero_z = hero:position()
    local share = math.min(1, PULL_SPEED * dt / distance)
    model:SetPos(x + (hero_x - x) * share, y + (hero_y + BELT_HEIGHT - y) * share, z + (hero_z - z) * share)
  end)
end

---@param stage Stage
function drops.start(scope, stage)
  actors.died:listen(scope, function(actor)
    for _, loot in ipairs(actor.kind.loot or {}) do
      if math.random() < (loot.chance or 1) then
        local own = Scope.new(scope)
        own:spawn(drop, own, stage.hero, loot.item, loot.count, actor:position())
      end
    end
  end)
end

return drops
