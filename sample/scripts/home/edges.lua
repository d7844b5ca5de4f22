-- The outer edges of the floor. The host offers any free side for a wall; the sample steers it to those that close a room.

local base = require "home/base"

local Side = Host.Game.FurnitureDirect
local SIDES = { Side.sourth, Side.west, Side.north, Side.east } -- the one that faces the camera first

local edges = {}

---@param grid Game.PlacementManager
function edges.is_outer(grid, cell, side)
  if side == Side.UNDEFINED then return false end
  local beyond = grid:GetNearDirIndex(cell, side)
  return beyond == cell or grid:CellFloorLayer(beyond) == 0
end

---An outer edge without a wall, if one is left.
---@param grid Game.PlacementManager
---@return integer? cell, integer? side
function edges.first_open(grid)
  local floors, walled = {}, {}
  for _, piece in pairs(base.pieces) do
    local cell, side = piece.PosIndex, piece.Direction
    if piece.IsFloor then floors[#floors + 1] = cell end
    if piece.IsWall then
      local beyond = grid:GetNearDirIndex(cell, side)
      walled[cell .. ":" .. side] = true
      if beyond ~= cell then walled[beyond .. ":" .. grid:GetNearWallDir(side)] = true end
    end
  end
  table.sort(floors)
  for _, side in ipairs(SIDES) do
    for _, cell in ipairs(floors) do
      if edges.is_outer(grid, cell, side) and not walled[cell .. ":" .. side] then return cell, side end
    end
  end
end

return edges
