-- While the player builds, the walls that stand between the camera and a floor are cut down to their footings, so that the
-- whole floor and what is put on it can be seen. The camera of the overview looks north, so those are the walls that run
-- east and west with a floor on their north side.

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
    local in_hand = builder.piece
    local wanted = {}
    for id, piece in pairs(base.pieces) do
      if building and piece ~= in_hand and piece.IsWall and hides_a_floor(grid, piece) then wanted[id] = piece end
    end
    for id, piece in pairs(cut) do
      if not wanted[id] and base.pieces[id] == piece then set_height(piece, FULL) end
    end
    for _, piece in pairs(wanted) do set_height(piece, CUT) end
    cut = wanted
  end

  builder.changed:listen(scope, refresh)
  base.changed:listen(scope, refresh)
  scope:defer(function()
    for _, piece in pairs(cut) do set_height(piece, FULL) end
  end)
end

return cutaway
