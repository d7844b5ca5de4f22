-- A feature of the screens that are played: the pause button, and the menu that it and Escape open.

local Scope = require "app/scope"
local camera = require "game/camera"
local escape = require "ui/escape"
local panel = require "ui/panel"
local progress = require "app/progress"
local screens = require "app/screens"
local settings_menu = require "menus/settings"

local U = Host.Game.LuaUtility
local Clock = Host.Engine.Core.Clock

local pause = {}

local function stop_time(scope)
  Clock.TimeScale = 0
  scope:defer(function() Clock.TimeScale = 1 end)
end

-- Returns the name of the button that the player picks; Escape counts as "resume".
-- The blur ends with this panel, so that a change of quality can be seen behind the settings.
local function ask(parent)
  local scope = Scope.new(parent)
  camera.blur(scope)
  local ui = panel.open(scope, "pause", true)
  ui.view:DisplayAsLast()
  local choice = scope:await(function(done)
    for _, name in ipairs { "resume", "settings", "title", "quit" } do
      panel.on_click(scope, ui[name], function() done(name) end)
    end
    escape.claim(scope, function() done("resume") end)
  end)
  scope:close()
  return choice
end

local function run_menu(screen)
  local scope = Scope.new(screen)
  stop_time(scope)

  local choice = ask(scope)
  while choice == "settings" do
    settings_menu.show(scope)
    choice = ask(scope)
  end

  if choice ~= "resume" then scope:await(progress.save) end
  if choice == "quit" then return U.QuitGame() end
  scope:close()
  if choice == "title" then screens.open("title") end
end

---@param scope Scope
function pause.start(scope)
  local is_open = false
  local function open()
    if is_open or screens.is_switching() then return end
    is_open = true
    run_menu(scope)
    is_open = false
  end

  pause.button = panel.open(scope, "pause_button").button
  panel.on_click(scope, pause.button, open)
  escape.claim(scope, open)
end

return pause
