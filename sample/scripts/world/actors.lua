-- The characters of a screen. Each has a scope of its own, which closes when it is removed.

local Scope = require "app/scope"
local Signal = require "app/signal"
local kinds = require "actors"

local U = Host.Game.LuaUtility
local EntityType = Host.Game.EntityType
local PLAYER_CAMP, MONSTER_CAMP = 0, 1
local FADE_SECONDS = 0.15

local actors = {
  ---@type table<string, Actor> by id
  all = {},
  spawned = Signal.new(), -- (actor)
  hurt = Signal.new(),    -- (actor, amount, by)
  healed = Signal.new(),  -- (actor, amount)
  died = Signal.new(),    -- (actor, by)
  revived = Signal.new(), -- (actor)
  removed = Signal.new(), -- (actor), while its model is still there
}

---@class Actor
---@field id string what selectors and skill areas call it
---@field name string the name of its kind
---@field kind table an entry of data/actors.lua
---@field obj Game.Sprite
---@field scope Scope
---@field health number
---@field max_health number
---@field side string those of another side are its enemies
---@field dead boolean?
---@field busy boolean? set it while an action plays, and the actor neither walks nor changes its clip by itself
local Actor = {}
Actor.__index = Actor

---@return number x, number y, number z
function Actor:position() return self.obj:GetPosition(false) end

---@return number x, number y, number z
function Actor:facing() return U.TransformGetDir(self.obj:GetRootTrans()) end

---The point at a distance in front of it.
---@return number x, number y, number z
function Actor:ahead(distance)
  local x, y, z = self:position()
  local facing_x, _, facing_z = self:facing()
  return x + facing_x * distance, y, z + facing_z * distance
end

---The distance to a point of the ground.
function Actor:distance(x, z)
  local own_x, _, own_z = self:position()
  return math.sqrt((x - own_x) ^ 2 + (z - own_z) ^ 2)
end

---Plays a clip from its start.
---@return number seconds
function Actor:play(clip)
  self.clip = clip
  return self.obj:PlayAni(clip, FADE_SECONDS)
end

---Plays a looping clip, unless it is playing already.
function Actor:loop(clip)
  if self.clip ~= clip then self:play(clip) end
end

---@param by Actor?
function Actor:hurt(amount, by)
  if self.dead then return end
  self.health = math.max(0, self.health - amount)
  self.dead = self.health == 0
  actors.hurt:fire(self, amount, by)
  if not self.dead then return end
  self.obj:CancelFollow()
  self.obj:SetAtkable(false)
  self.obj:Alive(false)
  actors.died:fire(self, by)
end

function Actor:heal(amount)
  if self.dead then return end
  amount = math.min(amount, self.max_health - self.health)
  self.health = self.health + amount
  actors.healed:fire(self, amount)
end

function Actor:remove() self.scope:close() end

-- The pool hands the model to the next character as it is, so undo what may have been done to it.
local function release(obj)
  obj:CancelFollow()
  obj:BindFollowCallback(nil, nil, nil)
  obj:WearAllRemove()
  obj:SetAtkable(true)
  obj:Release()
end

local function stand(obj, kind, place)
  local scale = kind.scale or 1
  obj:SetScale(scale, scale, scale)
  obj:SetPos(U.GetNavMeshPos(place.x, place.y or 0, place.z))
  obj:SetRot(0, place.yaw or 0, 0)
  obj:SetSpeed(kind.speed)
  obj:PlayAni("idle", 0, true)
end

---Stands a dead actor up at a place, whole and at full health.
function Actor:revive(place)
  self.obj:RecoverFromDeathShow()
  stand(self.obj, self.kind, place)
  self.obj:Alive(true)
  self.obj:SetAtkable(true)
  self.dead, self.clip, self.health = false, "idle", self.max_health
  actors.revived:fire(self)
end

---Loads a character; call it from a task.
---@param parent Scope
---@param name string a kind of data/actors.lua
---@param place { x: number, z: number, yaw: number?, side: string?, model: string?, health: number? } model: in place of the kind's own; health: less than whole
---@return Actor
function actors.spawn(parent, name, place)
  local kind = kinds[name] or error("data/actors.lua has no kind " .. tostring(name))
  local scope = Scope.new(parent)
  local obj = scope:await(function(done)
    U.LoadSprite(place.model or kind.model, kind.player and EntityType.PLAYER or EntityType.MONSTER, function(loaded)
      scope:defer(function() release(loaded) end)
      done(loaded)
    end)
  end)

  local actor = setmetatable({ id = name .. obj.oid, name = name, kind = kind, obj = obj, scope = scope, clip = "idle" }, Actor)
  actor.health, actor.max_health = math.min(place.health or kind.health, kind.health), kind.health
  actor.side = place.side or (kind.player and "player" or "monsters")
  obj:SetObjInfo(actor.id, kind.player and PLAYER_CAMP or MONSTER_CAMP, 0, false)
  stand(obj, kind, place)

  actors.all[actor.id] = actor
  scope:defer(function()
    actors.all[actor.id] = nil
    actors.removed:fire(actor)
  end)
  actors.spawned:fire(actor)
  return actor
end

---@return Actor?
function actors.get(id) return actors.all[id] end

---Calls `visit` with every actor there is, and with each that is spawned while the scope lasts.
---@param visit fun(actor: Actor)
function actors.each(scope, visit)
  for _, actor in pairs(actors.all) do visit(actor) end
  actors.spawned:listen(scope, visit)
end

return actors
