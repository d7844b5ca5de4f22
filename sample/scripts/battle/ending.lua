-- Beating the horde at the peak wins the game.

local Scope = require "app/scope"
local chests = require "wilds/chests"
local escape = require "ui/escape"
local horde = require "battle/horde"
local journey = require "game/journey"
local modal = require "ui/modal"
local panel = require "ui/panel"

local U = Host.Game.LuaUtility
local CHEER_SECONDS = 2 -- for the last one to fall before the card shows

local ending = {}

function ending.start(screen)
  horde.won:listen(screen, function()
    journey.finish()
    -- What the horde had gathered stays in the court behind the gate, for the player who keeps playing.
    screen:spawn(chests.place, screen, horde.hoard)
    screen:spawn(function()
      screen:sleep(CHEER_SECONDS)
      local scope = Scope.new(screen)
      modal.hold(scope)
      local function close() scope:close() end
      panel.on_click(scope, panel.open(scope, "ending").close, close)
      escape.claim(scope, close)
      U.PlaySound2D("unlock", false)
    end)
  end)
end

return ending
