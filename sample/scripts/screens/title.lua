local camera = require "game/camera"
local intro = require "menus/intro"
local journey = require "game/journey"
local panel = require "ui/panel"
local progress = require "app/progress"
local screens = require "app/screens"
local settings_menu = require "menus/settings"

local U = Host.Game.LuaUtility

---@type Screen
local title = { scene = "title" }

---@param with_intro boolean? plays the movie first
function title.enter(scope, objects, with_intro)
  local rig, time = objects.env.cameraFollow, 0
  scope:each_frame(function(dt)
    time = time + dt
    rig.yRot = 8 * math.sin(time * 0.25)
  end)

  local ui = panel.open(scope, "title")
  U.TextSetTxt(ui.play_label, journey.last_screen() and "Continue" or "Play")
  panel.on_click(scope, ui.play, function() screens.open(journey.last_screen() or "wilds", "tutorial") end)
  panel.on_click(scope, ui.gallery, function() screens.open("gallery") end)
  panel.on_click(scope, ui.settings, function() settings_menu.show(scope) end)
  panel.on_click(scope, ui.quit, function() progress.save(U.QuitGame) end)

  if not with_intro then return U.PlayBg("music_home") end
  intro.start(scope, function()
    camera.play(camera.VIDEO_END)
    U.PlayBg("music_home")
  end)
end

return title
