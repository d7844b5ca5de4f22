-- Every fighter picks an enemy, chases it and hits it. One that has fallen goes back to the pool, and a fresh one runs in.

local actors = require "world/actors"
local deaths = require "combat/deaths"
local moves = require "combat/moves"

local U = Host.Game.LuaUtility
local ROOM_EACH, MAX_RADIUS = 4.5, 28 -- square units of the field for each fighter, and the field's limit
local OGRE_EVERY = 25                 -- places in the goblins' ranks
local CANDIDATES = 6                  -- a fighter takes the nearest of so many enemies, which costs the same in any crowd
local RETHINK_SECONDS, SLACK = 3, 0.4
local PLACES_A_FRAME = 10             -- of each army, while they first fill up

local armies = {}

local function kind_for(army, place)
  return army.kind == "goblin" and place % OGRE_EVERY == 0 and "ogre" or army.kind
end

local function is_alive(actor) return actor and not actor.dead and not actor.scope.closed end

local function pick_enemy(fighter, enemies)
  local x, _, z = fighter:position()
  local best, least = nil, math.huge
  for _ = 1, CANDIDATES do
    local enemy = enemies.ranks[math.random(enemies.size)]
    local distance = is_alive(enemy) and enemy:distance(x, z)
    if distance and distance < least then best, least = enemy, distance end
  end
  return best
end

local function halt(fighter)
  if fighter.walking then fighter.obj:CancelFollow() end
  fighter.walking = false
end

local function think(fighter, enemies, dt)
  fighter.patience = fighter.patience - dt
  if not is_alive(fighter.enemy) or (fighter.walking and fighter.patience < 0) then
    halt(fighter)
    fighter.enemy, fighter.patience = pick_enemy(fighter, enemies), RETHINK_SECONDS
  end

  local enemy, kind = fighter.enemy, fighter.kind
  if fighter.walking then return end
  if enemy and U.GetReachDist(fighter.obj, enemy.obj:GetBodyCheckee()) > kind.reach + SLACK then
    fighter.walking = true
    fighter.obj:StartFollow(enemy.obj, kind.reach, false)
    fighter:loop(kind.gait or "run")
  elseif not (enemy and moves.perform(fighter, kind.skill, enemy)) then
    fighter:loop("idle")
  end
end

---Fills a place in an army's ranks, so far out from the middle of the field on the army's half; call it from a task.
local function enlist(scope, army, place, distance)
  local angle = math.pi * (math.random() - 0.5)
  local x, z = army.facing * -distance * math.cos(angle), distance * math.sin(angle)
  local kind = kind_for(army, place)
  -- The crowd's own models have half the triangles, which the camera is too far off to miss.
  local fighter = actors.spawn(scope, kind, { x = x, z = z, yaw = 90 * army.facing, side = army.name, model = kind .. "_crowd" })
  fighter.army, fighter.place, fighter.patience, fighter.strength, fighter.silent = army, place, 0, army.strength, true
  army.ranks[place] = fighter

  -- Each place keeps its callback for the fighters that fill it in turn, which so cost the host no new one.
  army.arrived[place] = army.arrived[place] or function() army.ranks[place].walking = false end
  fighter.obj:BindFollowCallback(nil, nil, army.arrived[place])
  fighter.scope:each_frame(function(dt)
    if fighter.dead then return end
    if fighter.busy then halt(fighter) else think(fighter, army.enemies, dt) end
  end)
end

function armies.start(scope, stage)
  local radius = math.min(math.sqrt(stage.fighters * ROOM_EACH / math.pi) + 2, MAX_RADIUS)
  local size = math.max(stage.fighters // 2, 1)
  local goblins = { name = "goblins", kind = "goblin", facing = 1, strength = 2, size = size, ranks = {}, arrived = {} }
  local skeletons = { name = "skeletons", kind = "skeleton", facing = -1, size = math.max(stage.fighters - size, 1), ranks = {},
    arrived = {} }
  goblins.enemies, skeletons.enemies = skeletons, goblins
  stage.camera.followDist = math.max(1.7 * radius, stage.camera.minDist)

  -- They run in a few places a frame: two hundred made in one frame would stall it.
  scope:spawn(function()
    for place = 1, math.max(goblins.size, skeletons.size) do
      for _, army in ipairs { goblins, skeletons } do
        if place <= army.size then scope:spawn(enlist, scope, army, place, radius * math.sqrt(math.random())) end
      end
      if place % PLACES_A_FRAME == 0 then scope:sleep(0) end
    end
  end)
  actors.hurt:listen(scope, function(fighter, _, by)
    if not fighter.walking then return end
    halt(fighter)
    fighter.enemy = by
  end)
  deaths.vanished:listen(scope, function(fighter)
    fighter:remove()
    scope:spawn(enlist, scope, fighter.army, fighter.place, radius)
  end)
end

return armies
