-- Spawns the hero as `stage.hero`, steers him by the stick and the keys, and has the camera follow him.

local actors = require "world/actors"
local gear = require "world/gear"
local modal = require "ui/modal"
local resume = require "world/resume"
local sight = require "world/sight"

local U = Host.Game.LuaUtility
local Keyboard, Key = Host.Engine.Input.Keyboard, Host.Engine.Input.Key
local TURN_RATE = 16 -- the share of the remaining turn, per second

local hero = {}

local function axis(less, also_less, more, also_more)
  local value = (Keyboard.IsDown(more) or Keyboard.IsDown(also_more)) and 1 or 0
  return (Keyboard.IsDown(less) or Keyboard.IsDown(also_less)) and value - 1 or value
end

-- The way that the keys point, seen from the camera; the stick makes this turn by itself.
local function key_direction(camera)
  if modal.is_open() then return 0, 0 end
  local right, ahead = axis(Key.A, Key.Left, Key.D, Key.Right), axis(Key.S, Key.Down, Key.W, Key.Up)
  if right == 0 and ahead == 0 then return 0, 0 end
  local angle = math.atan(right, ahead) + math.rad(camera.yRot)
  return math.sin(angle), math.cos(angle)
end

local function turn_towards(actor, x, z, dt)
  local facing_x, _, facing_z = U.TransformGetDir(actor.obj:GetRootTrans())
  local yaw = math.atan(facing_x, facing_z)
  local remaining = (math.atan(x, z) - yaw + math.pi) % (2 * math.pi) - math.pi
  actor.obj:SetRot(0, math.deg(yaw + remaining * math.min(1, TURN_RATE * dt)), 0)
end

local function steer(actor, stick, camera)
  local stick_x, stick_z = 0, 0
  U.JoystickBind(stick, function(x, z) stick_x, stick_z = x, z end, nil, function() stick_x, stick_z = 0, 0 end)
  actor.scope:defer(function()
    U.JoystickBind(stick, nil, nil, nil)
    U.JoystickReset(stick)
  end)

  actor.scope:each_frame(function(dt)
    if actor.dead or dt == 0 then return end
    local x, z = stick_x, stick_z
    if x == 0 and z == 0 then x, z = key_direction(camera) end
    actor.moving = x ~= 0 or z ~= 0
    if actor.busy then return end
    actor.obj:SimpleMove(x * actor.kind.speed, z * actor.kind.speed)
    if actor.moving then turn_towards(actor, x, z, dt) end
    actor:loop(actor.moving and "run" or "idle")
  end)
end

---@param stage Stage
function hero.start(scope, stage)
  local actor = actors.spawn(scope, "hero", resume.hero_place(stage))
  stage.hero = actor
  gear.dress(actor)
  sight.keep(actor)
  steer(actor, stage.ui.stick, stage.camera)

  U.FollowCameraFollow(stage.camera, actor.obj)
  U.AttachListener(actor.obj:GetRootTrans())
  actor.scope:defer(function()
    U.AttachListener(nil)
    U.FollowCameraFollow(stage.camera, nil)
  end)
end

return hero
