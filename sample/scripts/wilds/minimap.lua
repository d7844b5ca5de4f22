-- The minimap follows the hero and shows the markers of monsters and chests. Opens its panel as `stage.minimap`.

local actors = require "world/actors"
local chests = require "wilds/chests"
local panel = require "ui/panel"

local U = Host.Game.LuaUtility

local minimap = {}

-- A model from the pool still has the look that it was left with.
local function mark_chest(chest)
  chest.obj:InitRadar()
  if chest.open then chest.obj:ChangeRadar_Opened() end
end

---@param stage Stage
function minimap.start(scope, stage)
  local ui = panel.open(scope, "minimap")
  stage.minimap = ui
  U.SetMiniMapYRot(ui.minimap)
  U.SetMiniMapTarget(ui.minimap, stage.hero.obj)
  scope:defer(function() U.SetMiniMapTarget(ui.minimap, nil) end)

  U.ResetRadar()
  actors.each(scope, function(actor) actor.obj:InitRadar() end)
  actors.died:listen(scope, function(actor) actor.obj:ChangeRadar_Death() end)
  for _, chest in pairs(chests.all) do mark_chest(chest) end
  chests.spawned:listen(scope, mark_chest)
  chests.opened:listen(scope, mark_chest)
end

return minimap
