-- Monsters wait at their posts, chase the hero once they notice him, and go back when he has led them too far.

local Signal = require "app/signal"
local actors = require "world/actors"
local resume = require "world/resume"
local sight = require "world/sight"

local U = Host.Game.LuaUtility
local LEASH = 16  -- how far from its post a monster will go
local SLACK = 0.4 -- how far beyond its reach the hero may step before it follows again
local ELBOW_ROOM = 0.3 -- how far from the hero's body one that has come too close steps back to
local CROWDED = 1.1 -- how near, in units, two that fight the hero may stand before the later one moves round him
local SIDESTEPS = { 45, -45, 90, -90, 135, -135, 180 } -- degrees round the hero, tried in turn

local monsters = {
  noticed = Signal.new(),  -- (monster)
  in_reach = Signal.new(), -- (monster, hero), every frame in which it stands next to him and is not busy
}

local function gap(monster, hero) return U.GetReachDist(monster.obj, hero.obj:GetBodyCheckee()) end

local function walk(monster)
  monster.walking = true
  monster:loop(monster.kind.gait or "run")
end

local function halt(monster)
  if monster.walking then monster.obj:CancelFollow() end
  monster.walking = false
  if not monster.busy then monster:loop("idle") end
end

local function notice(monster)
  if monster.state == "chase" then return end
  halt(monster)
  monster.state = "chase"
  sight.keep(monster)
  monsters.noticed:fire(monster)
end

-- Another that fights the hero and stands too near, which came first: of two in a knot, the later one moves.
local function crowded_by(monster, hero)
  local x, _, z = monster:position()
  for _, other in pairs(actors.all) do
    if other ~= monster and other.post and not other.dead and other.state == "chase" and not other.walking
      and other.obj.oid < monster.obj.oid and other:distance(x, z) < CROWDED then
      return true
    end
  end
  return false
end

-- A free place round the hero, as far from him as the monster is now, nearest its own side of him; nil if there is none.
local function free_place(monster, hero)
  local hero_x, _, hero_z = hero:position()
  local x, _, z = monster:position()
  local radius, bearing = math.sqrt((x - hero_x) ^ 2 + (z - hero_z) ^ 2), math.atan(x - hero_x, z - hero_z)
  for _, step in ipairs(SIDESTEPS) do
    local angle = bearing + math.rad(step)
    local place_x, place_z = hero_x + radius * math.sin(angle), hero_z + radius * math.cos(angle)
    local free = true
    for _, other in pairs(actors.all) do
      if other ~= monster and other.post and not other.dead and other:distance(place_x, place_z) < CROWDED then free = false end
    end
    if free then return place_x, place_z end
  end
end

local states = {}

function states.wait(monster, hero)
  local range = monster.kind.sight
  monster:loop("idle")
  if not hero.dead and gap(monster, hero) <= range and monster.obj:CanSee(range, hero.obj) then notice(monster) end
end

function states.chase(monster, hero)
  if hero.dead or monster:distance(monster.post.x, monster.post.z) > (monster.leash or LEASH) then
    halt(monster)
    monster.state = "go_back"
    sight.drop(monster)
  elseif monster.walking then
    return
  elseif gap(monster, hero) > monster.kind.reach + SLACK then
    -- Each makes for a place of its own round him, so that a crowd surrounds him rather than stands in one spot.
    monster.obj:StartFollow(hero.obj, monster.kind.reach, true)
    walk(monster)
  elseif gap(monster, hero) < monster.obj:GetBodyRadius() then
    -- It stands inside him, after he walked into it or a blow pushed them together: it steps back out.
    monster.obj:StartFollowAtCheckeeOffset(hero.obj:GetBodyCheckee(), monster.obj:GetBodyRadius() + ELBOW_ROOM)
    walk(monster)
  elseif crowded_by(monster, hero) and free_place(monster, hero) then
    -- The places that the crowd picked by chance may fall together: the later one moves round him to a free one.
    local x, z = free_place(monster, hero)
    monster.obj:StartFollow(x, 0, z, 0.2)
    walk(monster)
  else
    monster:loop("idle")
    monster.obj:LookAtH(hero.obj)
    monsters.in_reach:fire(monster, hero)
  end
end

function states.go_back(monster)
  if monster.walking then return end
  if monster:distance(monster.post.x, monster.post.z) < 2 then
    monster.state = "wait"
  else
    monster.obj:StartFollow(monster.post.x, 0, monster.post.z, 0.5)
    walk(monster)
  end
end

---Spawns a monster that guards a place, unless it had fallen before the map was looked at; call it from a task.
---@param stage Stage
---@param post { kind: string, x: number, z: number, yaw: number? }
---@return Actor?
function monsters.spawn(scope, stage, post)
  local place = resume.monster_place(stage, post)
  if not place then return nil end
  local monster = actors.spawn(scope, post.kind, place)
  stage.posts = stage.posts or {}
  stage.posts[post] = monster
  monster.post, monster.state = post, "wait"
  monster.obj:BindFollowCallback(nil, nil, function() monster.walking = false end)
  monster.scope:each_frame(function()
    if monster.dead then return end
    if monster.busy then halt(monster) else states[monster.state](monster, stage.hero) end
  end)
  return monster
end

---@param stage Stage
function monsters.start(scope, stage)
  for _, post in ipairs(stage.level.monsters) do scope:spawn(monsters.spawn, scope, stage, post) end
  actors.hurt:listen(scope, function(actor)
    if actor.post and not actor.dead then notice(actor) end
  end)
  actors.died:listen(scope, function(actor)
    if actor.post then sight.drop(actor) end
  end)
end

return monsters
