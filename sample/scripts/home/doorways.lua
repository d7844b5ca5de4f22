-- The rooms that have no door, which would wall in whoever is inside: the sample warns of them before the menu closes.

local base = require "home/base"

local Side = Host.Game.FurnitureDirect
local SIDES = { Side.east, Side.sourth, Side.west, Side.north }

local doorways = {}

local function edge(cell, side) return cell .. ":" .. side end

---How many of the roofed rooms no door leads into.
---@param grid Game.PlacementManager
---@param roofed table<integer, boolean> the cells under a roof
function doorways.rooms_without_one(grid, roofed)
  local walls, doors = {}, {}
  for id, piece in pairs(base.pieces) do
    local cell, side = piece.PosIndex, piece.Direction
    if piece.IsWall then
      local kind = base.records[id] and base.records[id].kind
      local beyond = grid:GetNearDirIndex(cell, side)
      local found = kind == "door" and doors or walls
      found[edge(cell, side)] = true
      if beyond ~= cell then found[edge(beyond, grid:GetNearWallDir(side))] = true end
    end
  end

  -- A room is what can be walked through from a roofed cell without passing a wall; a door counts as a way through.
  local seen, count = {}, 0
  for start in pairs(roofed) do
    if not seen[start] then
      local queue, has_door = { start }, false
      seen[start] = true
      while #queue > 0 do
        local cell = table.remove(queue)
        for _, side in ipairs(SIDES) do
          local key = edge(cell, side)
          if doors[key] then has_door = true end
          local beyond = grid:GetNearDirIndex(cell, side)
          if not walls[key] and not doors[key] and beyond ~= cell and roofed[beyond] and not seen[beyond] then
            seen[beyond] = true
            queue[#queue + 1] = beyond
          end
        end
      end
      if not has_door then count = count + 1 end
    end
  end
  return count
end

return doorways
