-- The entry module. The host runs it once, then calls the five globals that it defines.

local Scope = require "app/scope"
local escape = require "ui/escape"
local intro = require "menus/intro"
local progress = require "app/progress"
local screens = require "app/screens"
local settings = require "game/settings"
local toast = require "ui/toast"

local U = Host.Game.LuaUtility
local game = Scope.new()

-- A text file `start` in the run directory, such as "battle 300", names the first screen and its argument.
local function first_screen()
  local name, argument = (U.LoadStr("start", false) or ""):match("(%w+)%s*(%w*)")
  if not name then return "title", not intro.was_seen() end
  return name, argument ~= "" and argument or nil
end

function Start()
  screens.hurry()
  game:spawn(function()
    game:await(function(done) U.CommonResCache(done, "ui", "icons") end)
    progress.load(game)
    settings.apply()
    escape.init(game)
    toast.init(game)
    progress.failed:listen(game, function() toast.show("The game could not be saved") end)
    if progress.unreadable then toast.show("The saved game could not be read") end
    screens.init(game)
    U.DestroyPatch()
    U.DestroySplash()
    screens.open(first_screen())
  end)
end

---@param deltaTime number seconds of game time since the last frame
---@param unscaledDeltaTime number the same, whatever the time scale
function Update(deltaTime, unscaledDeltaTime)
  game:update(deltaTime, unscaledDeltaTime)
end

function LateUpdate()
end

---@param paused boolean
function OnPause(paused)
  if paused then progress.save() end
end

function Exit()
  game:close()
  U.DebuggerLog("sample closed")
end
