---@type GalleryPage
return {
  title = "Stick and keys",
  about = "While JoyStick is held it reports a unit direction every frame, turned by the follow camera's yaw. InputHandler "
    .. "holds an authored key map; reading the keys is up to the script.",
  code = [[
local x, y = 0, 0
local function within(value, limit)
  return math.max(-limit, math.min(limit, value))
end

U.JoystickReset(ui.stick)
U.JoystickBind(ui.stick,
  function(east, north, dt)
    x = within(x + east * 200 * dt, 186)
    y = within(y + north * 200 * dt, 100)
    ui.pawn.AnchoredPosition = { x = x, y = y }
  end,
  function() say("Walking") end,
  function() say("Standing") end)
scope:defer(function() U.JoystickBind(ui.stick) end)

local Keyboard = Host.Engine.Input.Keyboard
local maps = ui.keys.keyMaps.maps
ui.keys:Init(function(input) say("Input %d", input) end)
scope:defer(function() ui.keys:Release() end)
scope:each_frame(function()
  for _, key in ipairs(maps) do
    if Keyboard.WasPressed(key.keyCode) then
      ui.keys.HandleInput(key.inputType)
    end
  end
end)]],
}
