-- While the player builds, the walls that stand between the camera and a floor are cut down to their footings, so that the
-- whole floor and what is put on it can be seen. The camera of the overview looks north, so those are the walls that run
-- east and west with a floor on their north side; and, while a wall along the other way is in hand, those of its own line
-- that stand south of it, which would hide it.

local base = require "home/base"
local builder = require "home/builder"

local Side = Host.Game.FurnitureDirect
local FOOTING = 0.12 -- the share of a wall's height that is left standing
local FULL, CUT = { x = 1, y = 1, z = 1 }, { x = 1, y = FOOTING, z = 1 }

local cutaway = {}

---@param grid Game.PlacementManager
local function hides_a_floor(grid, piece)
  local cell, side = piece.PosIndex, piece.Direction
  if side == Side.sourth then return grid:CellFloorLayer(cell) > 0 end
  if side ~= Side.north then return false end
  local beyond = grid:GetNearDirIndex(cell, side)
  return beyond ~= cell and grid:CellFloorLayer(beyond) > 0
end

-- A wall that runs north and south, as the line between two columns and the row that it stands by; nil for another wall.
local function side_line(grid, piece)
  local side = piece.Direction
  if side ~= Side.east and side ~= Side.west then return nil end
  local x, z = piece.PosIndex % grid.width, piece.PosIndex // grid.width
  return side == Side.east and x + 1 or x, z
end

local function hides_the_wall_in_hand(grid, piece, in_hand)
  if not (in_hand and in_hand.IsWall) then return false end
  local line, row = side_line(grid, piece)
  local hand_line, hand_row = side_line(grid, in_hand)
  return line ~= nil and line == hand_line and row < hand_row
end

local function set_height(piece, scale)
  local info = piece.TheInfo
  if not info then return end
  for _, renderer in ipairs(info.renders) do renderer.Transform.LocalScale = scale end
end

---@param stage Stage
function cutaway.start(scope, stage)
  local grid = stage.objects.placeManager
  local cut = {}

  local function refresh()
    local building = builder.mode ~= "closed"
    -- The selected piece stands whole, so that it goes back whole to the pool if it is deleted or replaced.
    local in_hand, ghost = builder.piece, builder.mode == "moving" and builder.piece or builder.in_hand
    local wanted = {}
    for id, piece in pairs(base.pieces) do
      local hides = hides_a_floor(grid, piece) or hides_the_wall_in_hand(grid, piece, ghost)
      if building and piece ~= in_hand and piece.IsWall and hides then wanted[id] = piece end
    end
    for id, piece in pairs(cut) do
      if not wanted[id] and base.pieces[id] == piece then set_height(piece, FULL) end
    end
    for _, piece in pairs(wanted) do set_height(piece, CUT) end
    cut = wanted
  end

  builder.changed:listen(scope, refresh)
  builder.moved:listen(scope, refresh)
  base.changed:listen(scope, refresh)
  scope:defer(function()
    for _, piece in pairs(cut) do set_height(piece, FULL) end
  end)
end

return cutaway
