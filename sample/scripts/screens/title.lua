local panel = require "ui/panel"
local screens = require "app/screens"

local U = Host.Game.LuaUtility

---@type Screen
local title = { scene = "title" }

function title.enter(scope, objects)
  local rig, time = objects.env.cameraFollow, 0
  scope:each_frame(function(dt)
    time = time + dt
    rig.yRot = 8 * math.sin(time * 0.25)
  end)

  U.PlayBg("music_home")
  local ui = panel.open(scope, "title")
  panel.on_click(scope, ui.play, function() screens.open("wilds") end)
  panel.on_click(scope, ui.gallery, function() screens.open("gallery") end)
  panel.on_click(scope, ui.quit, U.QuitGame)
end

return title
