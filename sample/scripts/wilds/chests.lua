-- A chest opens when the hero walks up to it, and stays open for good.

local Scope = require "app/scope"
local Signal = require "app/signal"
local bag = require "game/bag"
local gear = require "world/gear"
local progress = require "app/progress"
local targeting = require "world/targeting"

local U = Host.Game.LuaUtility
local OPEN_DISTANCE = 0.9

---@class Chest
---@field id string
---@field obj Game.SceneItem
---@field scope Scope
---@field loot table<string, integer>
---@field open boolean

local chests = {
  ---@type table<string, Chest> by id
  all = {},
  spawned = Signal.new(), -- (chest)
  opened = Signal.new(),  -- (chest)
}

local function open(chest)
  chest.open = true
  progress.section("chests")[chest.id] = true
  chest.obj:SetCanUse(false)
  chest.obj:PlayAni("open")
  chest.obj:PlayEffectAtMount("loot", 0, false)
  U.PlaySound2D("chest", false)
  for item, count in pairs(chest.loot) do
    bag.add(item, count)
    if gear.can_wear(item) then gear.wear(item) end
  end
  chests.opened:fire(chest)
end

local function spawn(scope, place)
  local obj = scope:await(function(done)
    U.LoadSceneItem("chest", function(loaded)
      scope:defer(function() loaded:Release() end)
      done(loaded)
    end)
  end)
  local chest = { id = place.id, obj = obj, scope = scope, loot = place.loot }
  chest.open = progress.section("chests")[chest.id] or false
  obj:SetId(chest.id)
  obj:SetPos(place.x, U.GetTerrainHeight(place.x, place.z), place.z)
  obj:SetRot(0, place.yaw or 0, 0)
  obj:SetCanUse(not chest.open)
  if chest.open then obj:PlayAniAtLastFrame("open") else obj:RevertAnim("open") end

  chests.all[chest.id] = chest
  scope:defer(function() chests.all[chest.id] = nil end)
  chests.spawned:fire(chest)
end

---Puts a chest at a place, for as long as the scope lasts; call it from a task.
function chests.place(scope, place) spawn(Scope.new(scope), place) end

---The place of the level's first chest that is still closed, or nil.
function chests.next_closed(level)
  for _, place in ipairs(level.chests) do
    if not progress.section("chests")[place.id] then return place end
  end
end

---@param stage Stage
function chests.start(scope, stage)
  for _, place in ipairs(stage.level.chests) do scope:spawn(spawn, Scope.new(scope), place) end
  targeting.near_usable:listen(scope, function(id, distance)
    local chest = chests.all[id]
    if chest and not chest.open and distance <= OPEN_DISTANCE then open(chest) end
  end)
end

return chests
