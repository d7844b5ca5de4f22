-- Carries out the skills of data/skills.lua. Each use has a scope, so a stagger or a death cuts it short cleanly.

local Scope = require "app/scope"
local Signal = require "app/signal"
local actors = require "world/actors"
local blows = require "combat/blows"
local camera = require "game/camera"
local missiles = require "combat/missiles"
local skills = require "skills"

local U, Utility = Host.Game.LuaUtility, Host.Game.Utility
local Effect = Host.Game.Effect
local BODY_MOUNT = 0
local IMPACT_SECONDS = { attack = 0.27, attack2 = 0.43, cast = 0.46, throw = 0.34, run = 0 } -- by clip
local STRIDE, LUNGE_SPEED, ARM_LENGTH, FLINCH_SECONDS = 0.5, 14, 1.3, 0.15

local moves = { drank = Signal.new() } -- (actor), unless the drink was knocked out of its hand
local now = 0

-- What stops the hero's and the monsters' feet: the obstacles that grow and the ones that are built.
local OBSTACLES = (1 << 10) | (1 << 17) | (1 << 27) | (1 << 30)
local SIDES, HEIGHTS, MARGIN = { 0, -0.9, 0.9 }, { 0.3, 1 }, 0.1

-- How far the body can go straight ahead before it meets an obstacle: rays along its middle and its sides, at the knee and
-- at the chest.
local function unblocked(actor, range)
  local x, y, z = actor:position()
  local facing_x, _, facing_z = actor:facing()
  local radius = actor.obj:GetBodyRadius()
  local reach = range + radius + MARGIN
  for _, side in ipairs(SIDES) do
    local from_x, from_z = x - facing_z * side * radius, z + facing_x * side * radius
    for _, height in ipairs(HEIGHTS) do
      local from = { x = from_x, y = y + height, z = from_z }
      local to = { x = from_x + facing_x * reach, y = y + height, z = from_z + facing_z * reach }
      local clear, hit = Utility.CheckSkillReach(OBSTACLES, from, to, reach)
      if not clear then reach = math.min(reach, math.sqrt((hit.x - from_x) ^ 2 + (hit.z - from_z) ^ 2)) end
    end
  end
  return math.min(range, reach - radius - MARGIN)
end

-- A dash passes through anything, so it is aimed no farther than one could walk straight ahead: short of the first obstacle,
-- and on the walkable ground all the way.
local function rush(actor, range, speed)
  range = unblocked(actor, range)
  local clear = 0
  while clear < range do
    local x, y, z = actor:ahead(math.min(clear + STRIDE, range))
    local mesh_x, _, mesh_z = U.GetNavMeshPos(x, y, z)
    if math.abs(mesh_x - x) + math.abs(mesh_z - z) > STRIDE / 4 then break end
    clear = math.min(clear + STRIDE, range)
  end
  if clear <= 0 then return false end
  local x, y, z = actor:ahead(clear + actor.obj:GetBodyRadius())
  actor.action:defer(function() actor.obj:CancelRush() end)
  return actor.obj:RushTo(x, y, z, speed, nil)
end

---What happens at the clip's impact, by a skill's `move`.
---@type table<string, fun(actor: Actor, skill: Skill, target: Actor?)>
local impacts = { fan = blows.fan, strip = blows.strip, bolt = missiles.bolt, hurl = missiles.hurl }

function impacts.circle(actor, skill)
  local x, y, z = actor:ahead(skill.ahead or 0)
  Effect.PlayEffectAtPos(skill.effect, x, y, z)
  blows.circle(actor, skill, x, y, z)
end

function impacts.dash(actor, skill)
  if not rush(actor, skill.range, skill.speed) then return end
  actor.obj:AttachDash(skill.radius, function(_, id) blows.land(actor, skill, id) end)
  actor.obj:PlayEffectAtMount("dash", BODY_MOUNT, true)
  actor.untouchable = true
  actor.action:defer(function() actor.untouchable = false end)
end

function impacts.drink(actor, skill)
  actor.obj:PlayEffectAtMount("heal", BODY_MOUNT, true)
  actor:heal(skill.heals)
  moves.drank:fire(actor)
end

---Ends what an actor is doing, and keeps it busy until the scope that is returned closes.
local function occupy(actor)
  if actor.action then actor.action:close() end
  local action = Scope.new(actor.scope)
  actor.action, actor.busy = action, true
  action:defer(function() actor.action, actor.busy = nil, false end)
  return action
end

local function run(action, actor, skill, target, clip)
  if skill.warning then Effect.PlayEffectAtPos(skill.warning, actor:ahead(skill.ahead or 0)) end
  if skill.wind_up then
    actor:loop("idle")
    action:sleep(skill.wind_up)
  end

  actor:play(clip)
  local impact = IMPACT_SECONDS[clip]
  if impact > 0 then action:sleep(impact) end
  impacts[skill.move](actor, skill, target)
  if not actor.silent then
    U.PlaySound3DAtt(skill.sound, actor.obj:GetRootTrans(), false)
    if skill.shakes then camera.shake(camera.BLAST) end
  end

  action:sleep(math.max(skill.lasts - impact, 0.2))
  action:close()
end

---The share of a skill's cooldown that is left, from 1 down to 0.
---@param actor Actor
function moves.cooling(actor, name)
  local used = actor.used and actor.used[name]
  return used and math.max(0, 1 - (now - used) / skills[name].cooldown) or 0
end

---Starts a skill, unless the actor is dead or busy or the skill is cooling down.
---@param actor Actor
---@param target Actor? whom it turns to
---@return boolean started
function moves.perform(actor, name, target)
  if actor.dead or actor.busy or moves.cooling(actor, name) > 0 then return false end
  local skill = skills[name]
  actor.used, actor.uses = actor.used or {}, (actor.uses or 0) + 1
  actor.used[name] = now

  local action = occupy(actor)
  if target then actor.obj:LookAtH(target.obj) end
  if target and skill.lunge then
    local _, _, distance = blows.bearing(actor, target)
    local gap = distance - target.obj:GetBodyRadius() - ARM_LENGTH
    if gap > STRIDE then rush(actor, math.min(gap, skill.lunge), LUNGE_SPEED) end
  end
  action:spawn(run, action, actor, skill, target, skill.clips[(actor.uses - 1) % #skill.clips + 1])
  return true
end

function moves.start(scope)
  scope:each_frame(function(dt) now = now + dt end)
  scope:defer(U.ReleaseSkillSelector)
  actors.died:listen(scope, function(actor)
    if actor.action then actor.action:close() end
  end)
  blows.staggered:listen(scope, function(actor, seconds)
    local action = occupy(actor)
    actor:play("hit")
    action:after(seconds + FLINCH_SECONDS, function() action:close() end)
  end)
end

return moves
