-- A feature of the screens that are played: the pause button, and the menu that it and Escape open.

local Scope = require "app/scope"
local camera = require "game/camera"
local escape = require "ui/escape"
local modal = require "ui/modal"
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
local function ask(parent)
  local scope = Scope.new(parent)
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

-- What follows the world is not blurred with it, so it goes while the menu is open.
local function hide_overhead(scope, stage)
  local group = stage and stage.overhead and stage.overhead.group
  if not group then return end
  U.SetCanvasGroupAlpha(group, 0)
  scope:defer(function() U.SetCanvasGroupAlpha(group, 1) end)
end

local function run_menu(screen, stage)
  local scope = Scope.new(screen)
  modal.hold(scope)
  stop_time(scope)
  -- The blur stays under the settings too: the world stands still behind every page of the menu.
  camera.blur(scope)
  hide_overhead(scope, stage)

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
---@param stage Stage?
function pause.start(scope, stage)
  local is_open = false
  local function open()
    if is_open or screens.is_switching() then return end
    is_open = true
    run_menu(scope, stage)
    is_open = false
  end

  pause.button = panel.open(scope, "pause_button").button
  panel.on_click(scope, pause.button, open)
  escape.claim(scope, open)
end

return pause
