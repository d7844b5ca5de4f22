-- The skills that fly. Each flight has a scope of its own, because it outlasts the action that launched it.

local Scope = require "app/scope"
local blows = require "combat/blows"

local U = Host.Game.LuaUtility
local Effect = Host.Game.Effect
local BODY_MOUNT, LEFT_HAND_MOUNT, BODY_HEIGHT = 0, 2, 0.9
local BURN_SECONDS, RETURN_SPEED, TURNS_PER_SECOND = 1, 22, 3
local SPIN_AXIS = { x = 0, y = 1, z = 0 }

local missiles = {}

---Where a missile ends: at its target, or else straight ahead, and in either case at a wall before that.
local function aim(actor, skill, target)
  if target and not target.dead and not target.scope.closed then
    return select(2, actor.obj:CanSkillReachTarget(target.obj, skill.range))
  end
  return actor.obj:GetSkillReach(skill.range, true)
end

---A ball of fire that flies straight, bursts, and burns on its target for a moment.
---@param actor Actor
---@param target Actor?
function missiles.bolt(actor, skill, target)
  local flight = Scope.new(actor.scope)
  local x, y, z = aim(actor, skill, target)
  flight:spawn(function()
    local bolt = Effect("bolt", Effect.EType.BALLISTIC)
    flight:defer(function() bolt:Release() end)
    flight:await(function(done) bolt:Load(done) end)

    bolt:SetPos(U.TransformGetPos(actor.obj:GetMount(LEFT_HAND_MOUNT)))
    bolt:Play()
    bolt:PlayBallistic(x, y, z, skill.speed)
    flight:await(function(done) bolt:SetOnOver(done) end)

    Effect.PlayEffectAtPos("burst", x, y, z)
    blows.circle(actor, skill, x, y - BODY_HEIGHT, z)
    if target and not target.scope.closed and target:distance(x, z) <= skill.radius then
      target.obj:BallisticToEffectAtMount(bolt, BODY_MOUNT)
      flight:sleep(BURN_SECONDS)
    end
    flight:close()
  end)
end

local function throw(flight, thrown, speed, x, y, z)
  flight:await(function(done) U.Throw(thrown, x, y, z, speed, done) end)
end

---The weapon in the hand whirls to the first monster in its way, and comes back.
---@param actor Actor
---@param target Actor?
function missiles.hurl(actor, skill, target)
  local held = actor.obj.info.equipWear:GetEquip(Host.Game.EquipPart.WEAPON)
  if not held then return end
  local flight = Scope.new(actor.scope)
  local x, y, z = aim(actor, skill, target)
  flight:spawn(function()
    local copy
    local thrown = flight:await(function(done)
      copy = actor.obj:GetThrowWeapon(done)
      flight:defer(function() copy:Release() end)
    end)
    held:SetVisible(false)
    copy:SetRot(90, 0, 0)
    flight:each_frame(function(dt) copy:Rotate(SPIN_AXIS, 360 * TURNS_PER_SECOND * dt) end)
    flight:defer(function()
      U.StopThrow(thrown)
      thrown.collider.Enabled = false
      held:SetVisible(true)
    end)

    thrown.collider.Enabled = true
    throw(flight, thrown, skill.speed, x, y, z)
    thrown.collider.Enabled = false
    x, y, z = copy:GetPosition(false)
    blows.circle(actor, skill, x, y - BODY_HEIGHT, z)

    throw(flight, thrown, RETURN_SPEED, U.TransformGetPos(actor.obj:GetMount(BODY_MOUNT)))
    flight:close()
  end)
end

return missiles
