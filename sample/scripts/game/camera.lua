-- The effects of the current screen's camera, which is one of camera/rig.json.

local U = Host.Game.LuaUtility

local camera = {
  -- The clips of services/camera_effects.json, for `play`.
  FOCUS = 0, BUILD = 1, RECOVER_BUILD = 2, DEAD = 3, SNEAK = 4, VIDEO_END = 5, PUSH = 6,
  -- The presets of camera/shakes.json, for `shake`.
  BLOW = 0, BLAST = 1, RUMBLE = 2,
}

local veil
local wishes = { blur = 0, grey = 0 }

-- The veil costs a copy of the picture, so it is enabled only while it has work. A blurred picture needs few pixels.
local function refresh()
  if not (veil and veil.IsAlive) then return end
  local blur, grey = wishes.blur > 0, wishes.grey > 0
  U.CameraEffect(veil, blur, grey)
  veil.downsample = blur and 2 or 0
  veil.Enabled = blur or grey
end

local function hold(scope, effect)
  wishes[effect] = wishes[effect] + 1
  refresh()
  scope:defer(function()
    wishes[effect] = wishes[effect] - 1
    refresh()
  end)
end

---Takes over a scene's camera, for the life of its screen.
---@param scope Scope
function camera.attach(scope, camera_object)
  veil = camera_object and camera_object:GetComponent(Host.FrameWork.Veilsoft)
  U.InitCamEffectMngr()
  scope:defer(U.ReleaseCamEffectMngr)
end

---Plays a clip. BUILD and DEAD leave the camera where they end, until the next clip or `reset`.
function camera.play(clip)
  U.ResetMainCamera()
  U.PlayCameraAnim(clip)
end

function camera.reset() U.ResetMainCamera() end

---Does nothing during a clip or another shake.
function camera.shake(preset) U.CameraShakeByParam(preset) end

---Blurs the world until the scope closes.
---@param scope Scope
function camera.blur(scope) hold(scope, "blur") end

---Takes the colour out of the world until the scope closes.
---@param scope Scope
function camera.grey(scope) hold(scope, "grey") end

return camera
