local camera = require "game/camera"
local confirm = require "ui/confirm"
local intro = require "menus/intro"
local journey = require "game/journey"
local panel = require "ui/panel"
local progress = require "app/progress"
local screens = require "app/screens"
local settings_menu = require "menus/settings"

local U = Host.Game.LuaUtility

local NEW_GAME = {
  heading = "Start a new game?",
  question = "The new game replaces your saved one: the chests, the bag and all that you have built are lost.",
  yes = "Start over", no = "Keep my game",
}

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
  local saved = journey.last_screen()
  U.TextSetTxt(ui.play_label, saved and "Continue" or "Play")
  U.ComponentGameObjVisible(ui.new_game, saved ~= nil)
  panel.on_click(scope, ui.play, function() screens.open(journey.last_screen() or "wilds", "tutorial") end)
  panel.on_click(scope, ui.new_game, function()
    if not confirm.ask(scope, NEW_GAME) then return end
    progress.start_over(function() screens.open("wilds", "tutorial") end)
  end)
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
