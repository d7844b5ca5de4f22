-- Beating the horde at the peak wins the game.

local Scope = require "app/scope"
local escape = require "ui/escape"
local horde = require "battle/horde"
local journey = require "game/journey"
local panel = require "ui/panel"

local U = Host.Game.LuaUtility
local CHEER_SECONDS = 2 -- for the last one to fall before the card shows

local ending = {}

function ending.start(screen)
  horde.won:listen(screen, function()
    journey.finish()
    screen:spawn(function()
      screen:sleep(CHEER_SECONDS)
      local scope = Scope.new(screen)
      local function close() scope:close() end
      panel.on_click(scope, panel.open(scope, "ending").close, close)
      escape.claim(scope, close)
      U.PlaySound2D("unlock", false)
    end)
  end)
end

return ending
