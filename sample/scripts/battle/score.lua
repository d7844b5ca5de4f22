-- Counts each army's kills, and offers the way back.

local actors = require "world/actors"
local panel = require "ui/panel"
local screens = require "app/screens"

local U = Host.Game.LuaUtility

local score = {}

function score.start(scope)
  local ui = panel.open(scope, "battle")
  local losses = { goblins = 0, skeletons = 0 }
  local function show() U.TextSetTxt(ui.score, ("Goblins  %d : %d  Skeletons"):format(losses.skeletons, losses.goblins)) end

  show()
  actors.died:listen(scope, function(actor)
    losses[actor.side] = losses[actor.side] + 1
    show()
  end)
  panel.on_click(scope, ui.map, function() screens.open("map") end)
end

return score
