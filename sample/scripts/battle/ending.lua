-- Reaching the peak wins the game.

local Scope = require "app/scope"
local escape = require "ui/escape"
local journey = require "game/journey"
local panel = require "ui/panel"

local U = Host.Game.LuaUtility

local ending = {}

function ending.start(screen)
  if not journey.is_on_last_leg() then return end
  journey.finish()
  local scope = Scope.new(screen)
  local function close() scope:close() end
  panel.on_click(scope, panel.open(scope, "ending").close, close)
  escape.claim(scope, close)
  U.PlaySound2D("unlock", false)
end

return ending
