-- Who a skill catches, and what it does to them.

local Signal = require "app/signal"
local actors = require "world/actors"

local U = Host.Game.LuaUtility
local BODY_MOUNT, BODY_HEIGHT = 0, 0.9
local KNOCK_BACK_SECONDS, LIFT_SECONDS = 0.18, 0.45

local blows = { staggered = Signal.new() } -- (actor, seconds)

---@param a Actor
---@param b Actor
function blows.are_enemies(a, b) return a.side ~= b.side end

---The direction from one actor to another over the ground, and their distance.
---@return number x, number z, number distance
function blows.bearing(from, to)
  local from_x, _, from_z = from:position()
  local x, _, z = to:position()
  x, z = x - from_x, z - from_z
  local distance = math.sqrt(x * x + z * z)
  if distance < 0.01 then return 0, 1, 0 end
  return x / distance, z / distance, distance
end

local function knock_back(victim, skill, x, z)
  if not skill.knock_back or (victim.kind.steady and not skill.lifts) then return end
  local seconds = skill.lifts and LIFT_SECONDS or KNOCK_BACK_SECONDS
  blows.staggered:fire(victim, seconds)
  victim.obj:BlowAway(x, z, skill.knock_back, skill.knock_back / seconds, skill.lifts, nil)
end

---Hurts an actor, by its id, if it is a living enemy of the attacker's.
---@param attacker Actor
---@param skill Skill
function blows.land(attacker, skill, id)
  local victim = actors.get(id)
  if attacker.scope.closed or not victim or victim.dead or victim.untouchable then return end
  if not blows.are_enemies(attacker, victim) then return end

  local x, z = blows.bearing(attacker, victim)
  victim.last_blow, victim.blow_x, victim.blow_z = skill, x, z
  victim.obj:PlayEffectAtPoint("hit", BODY_MOUNT, x, 0, z)
  if not victim.silent then U.PlaySound3DAtt("hit", victim.obj:GetRootTrans(), false) end

  local damage = skill.damage * (attacker.strength or 1) * (victim.frailty or 1) * (0.9 + 0.2 * math.random())
  victim:hurt(math.max(1, math.floor(damage + 0.5)), attacker)
  if not victim.dead then knock_back(victim, skill, x, z) end
end

-- The area answers two physics steps later, with nil if the screen has closed meanwhile, and goes back to its pool by itself.
-- Every check shares one callback, and its result table says whose check it was. A table that is answered with nil is
-- simply forgotten, and the weak keys let it go; an answered one is cleared and kept for a later check.
local SPARE_TABLES = 8
local attacker_of = setmetatable({}, { __mode = "k" })
local skill_of = setmetatable({}, { __mode = "k" })
local spare = {}

local function checked(caught)
  if not caught then return end
  local attacker, skill = attacker_of[caught], skill_of[caught]
  attacker_of[caught], skill_of[caught] = nil, nil
  -- Landing a blow may start another check, which must not be handed this table while it is read.
  for id in pairs(caught) do blows.land(attacker, skill, id) end
  for id in pairs(caught) do caught[id] = nil end
  if #spare < SPARE_TABLES then spare[#spare + 1] = caught end
end

local function check(area, attacker, skill, x, y, z)
  local caught = table.remove(spare) or {}
  attacker_of[caught], skill_of[caught] = attacker, skill
  area:StartCheck(true, x, y + BODY_HEIGHT, z, caught, checked)
end

---Lands a skill on everyone within its radius of a point of the ground.
function blows.circle(attacker, skill, x, y, z)
  local area = U.GetSkillCircleSelector()
  area:SetCircle(skill.radius)
  check(area, attacker, skill, x, y, z)
end

---Lands a skill on everyone within its radius and angle, in front of the attacker.
function blows.fan(attacker, skill)
  local area = U.GetSkillCircleSelector()
  area:SetFan(skill.radius, skill.angle, attacker:facing())
  check(area, attacker, skill, attacker:position())
end

---Lands a skill on everyone in a strip of its width and length, in front of the attacker.
function blows.strip(attacker, skill)
  local area = U.GetSkillRectSelector()
  area:SetRect(skill.width, skill.length, attacker:facing())
  check(area, attacker, skill, attacker:ahead(skill.length / 2))
end

return blows
