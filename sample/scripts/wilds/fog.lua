-- The fog of war opens round the hero. What he has explored is saved when the screen closes, which it also does at quit.

local chests = require "wilds/chests"

local fow = Host.FOW.FOWLogic.theInstance
local GLIMPSE_RADIUS, GLIMPSE_MILLISECONDS = 2, 3000

local fog = {}

-- Each chest holds a clue to the next, whose place then shows on the minimap.
local function glimpse_next_chest(level)
  local place = chests.next_closed(level)
  if place then fow:AddTempRevealer({ x = place.x, y = 0, z = place.z }, GLIMPSE_RADIUS, GLIMPSE_MILLISECONDS) end
end

-- A full disk costs what was explored on this visit. It must not keep the screen from closing.
local function leave(level)
  local ok, problem = pcall(fow.LeaveStage, fow, level.id)
  if not ok then print("the explored map could not be saved: " .. problem:match("[^\n]*")) end
end

---@param stage Stage
function fog.start(scope, stage)
  fow:InitSavePath()
  fow:EnterStage(stage.level.id)
  scope:defer(function() leave(stage.level) end)

  fow:AddCharactor(stage.hero.id, stage.hero.obj:GetRootTrans())
  scope:each_frame(function(dt) fow:Update(dt) end)
  chests.opened:listen(scope, function() glimpse_next_chest(stage.level) end)
end

return fog
