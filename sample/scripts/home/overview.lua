-- While the player builds, the hero waits, and the camera looks from higher up and can be dragged.

local builder = require "home/builder"
local camera = require "game/camera"

local U = Host.Game.LuaUtility
local PITCH = 56
local AHEAD = 2.5    -- how far north of the hero the view starts
local GLIDE_RATE = 8 -- the share of the remaining way, per second

local overview = {}

---@param stage Stage
function overview.start(scope, stage)
  local rig, drag, hero = stage.camera, stage.objects.env.cameraDrag, stage.hero
  local walking_pitch = rig.xRot
  local is_on = false

  builder.changed:listen(scope, function()
    if is_on == (builder.mode ~= "closed") then return end
    is_on = not is_on
    hero.busy, drag.Enabled = is_on, is_on
    U.JoystickReset(stage.ui.stick)
    U.ComponentGameObjVisible(stage.ui.stick, not is_on)
    camera.play(is_on and camera.BUILD or camera.RECOVER_BUILD)
    if not is_on then return U.FollowCameraFollow(rig, hero.obj) end

    local x, y, z = hero:position()
    hero:loop("idle")
    U.DragCameraSetPos(drag, x, y, z)
    U.DragCameraFocus(drag, x, y, z + AHEAD)
    rig.followTarget = drag.Transform
  end)
  scope:defer(function() U.ComponentGameObjVisible(stage.ui.stick, true) end)

  scope:each_frame(function(dt)
    local share = math.min(1, GLIDE_RATE * dt)
    rig.xRot = rig.xRot + ((is_on and PITCH or walking_pitch) - rig.xRot) * share
  end)
end

return overview
