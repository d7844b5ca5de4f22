-- The squares on either side of a door, which furniture may not take: a table there would leave the hero stuck in the doorway.

local base = require "home/base"

local Side = Host.Game.FurnitureDirect

local doorsteps = {}

-- The cells of a footprint of `span` cells along one axis, from its anchor cell; even spans reach one further up the axis.
local function reach(span) return -((span - 1) // 2), span // 2 end

---The cells that a piece covers, by index, from its anchor cell, its footprint and its facing.
---@param grid Game.PlacementManager
function doorsteps.cells_of(grid, piece)
  local info, cells = piece.TheInfo, {}
  if not info then return cells end
  local turned = info.direction == Side.east or info.direction == Side.west
  local span_x, span_z = info.cellHeight, info.cellWidth
  if turned then span_x, span_z = info.cellWidth, info.cellHeight end
  local anchor_x, anchor_z = piece.PosIndex % grid.width, piece.PosIndex // grid.width
  local from_x, to_x = reach(span_x)
  local from_z, to_z = reach(span_z)
  for z = anchor_z + from_z, anchor_z + to_z do
    for x = anchor_x + from_x, anchor_x + to_x do cells[#cells + 1] = z * grid.width + x end
  end
  return cells
end

---Whether a piece would stand on a square at a door, inside or out.
---@param grid Game.PlacementManager
function doorsteps.blocked_by(grid, piece)
  local steps = {}
  for id, door in pairs(base.pieces) do
    if door ~= piece and base.records[id] and base.records[id].kind == "door" then
      steps[door.PosIndex] = true
      steps[grid:GetNearDirIndex(door.PosIndex, door.Direction)] = true
    end
  end
  for _, cell in ipairs(doorsteps.cells_of(grid, piece)) do
    if steps[cell] then return true end
  end
  return false
end

return doorsteps
