-- The rules of building: what is in hand, what it costs, and what may be done to a piece. The host moves and judges the piece.

local Signal = require "app/signal"
local bag = require "game/bag"
local base = require "home/base"
local catalogue = require "home/catalogue"
local doorsteps = require "home/doorsteps"
local edges = require "home/edges"
local refusals = require "home/refusals"

local U = Host.Game.LuaUtility

local builder = {
  ---@type "closed"|"choosing"|"placing"|"selected"|"moving"
  mode = "closed",
  ---@type Design? of the piece in hand or the selected one
  design = nil,
  ---@type Game.FurnitureItem? the selected one
  piece = nil,
  ---@type Game.FurnitureItem? the ghost of the piece that is being placed or moved
  in_hand = nil,
  changed = Signal.new(),
  moved = Signal.new(), -- the piece in hand has gone to another place
  refused = Signal.new(), -- (reason)
}
local grid, upgrade, was_placed, run_goes_on
local picks_structure = true

local function enter(mode, design, piece)
  builder.mode, builder.design, builder.piece = mode, design, piece
  builder.changed:fire()
end

local function can_pay(design)
  local cost = catalogue.cost(design)
  if bag.can_pay(cost) then return true end
  builder.refused:fire(("That takes %s. Find more in the wilds."):format(catalogue.describe(cost)))
end

local function refund(design)
  for item, count in pairs(catalogue.cost(design)) do bag.add(item, count) end
end

local function is_free_to_go()
  if U.CanDeleteSelectBuilding() then return true end
  builder.refused:fire("First take away what stands on this floor.")
end

---Puts away the piece in hand, takes back a move, or drops the selection.
function builder.cancel()
  if builder.mode == "moving" then
    local record = base.records[builder.piece.Id]
    U.LocFurnitureItem(builder.piece, record.dir, record.cell)
    builder.piece:EnableObstacle(true)
  end
  U.RecoverSelectBuilding()
  U.CancelBuilding()
  U.ClearBuildingCacheInfo()
  U.RefreshSceneFurnitures(picks_structure)
  builder.in_hand = nil
  enter("choosing")
end

---Starts building, with taps picking floors and walls, or else furniture.
function builder.open(structure)
  picks_structure = structure
  U.EnableBuilding(true)
  U.SetBuildRootVisible(grid, true)
  builder.cancel()
end

function builder.close()
  builder.cancel()
  U.EnableBuilding(false)
  U.RecoverSceneFurnitures()
  U.SetBuildRootVisible(grid, false)
  enter("closed")
end

---@param design Design
function builder.take(design)
  if not can_pay(design) then return end
  if builder.mode ~= "placing" then builder.cancel() end
  grid:RecoverMatrix()
  enter("placing", design)
  U.CreateFurnitureItem(catalogue.model(design), design.grade)
end

function builder.place()
  local design = builder.design
  local in_hand = builder.mode == "moving" and builder.piece or builder.in_hand
  if in_hand and in_hand.IsFurniture and doorsteps.blocked_by(grid, in_hand) then
    return builder.refused:fire("That would stand in a doorway. Leave the squares on both sides of a door free.")
  end
  was_placed, run_goes_on = false, false
  if builder.mode == "moving" then U.ModifySelectFurniture() else U.PlaceFurniture() end
  if not was_placed then return builder.refused:fire(refusals.explain(design) or "It cannot stand here yet.") end
  U.PlaySound2D("place", false)
  if not run_goes_on then builder.cancel() end
end

function builder.move()
  if not is_free_to_go() then return end
  builder.piece:EnableObstacle(false)
  U.EnableFurnitureMove(true)
  enter("moving", builder.design, builder.piece)
end

function builder.upgrade()
  local allowed, cell, dir = U.CanBuildUpdate(builder.piece)
  if not allowed then return builder.refused:fire("Upgrade the floor under it first.") end
  upgrade = catalogue.better(builder.design)
  if can_pay(upgrade) then U.UpdateFurnitureItem(catalogue.model(upgrade), upgrade.grade, cell, dir) end
end

function builder.delete()
  if not is_free_to_go() then return end
  U.DeleteSelectBuilding()
  U.PlaySound2D("remove", false)
  builder.cancel()
end

local function on_taken(piece)
  builder.in_hand = piece
  piece:EnableObstacle(false)
  if not piece.IsWall then return builder.moved:fire() end
  if builder.design.kind == "wall" and edges.is_outer(grid, piece.PosIndex, piece.Direction) then return end
  local cell, side = edges.first_open(grid)
  if cell then U.LocFurnitureItem(piece, side, cell) end
  builder.moved:fire()
end

local function on_placed(piece)
  local design = builder.design
  was_placed = true
  bag.spend(catalogue.cost(design))
  base.put(piece, design)
  run_goes_on = catalogue.kind(design).runs and bag.can_pay(catalogue.cost(design))
    and (piece.IsFloor or edges.first_open(grid) ~= nil)
  return run_goes_on
end

local function on_tapped(id)
  U.SelectFurniture(base.pieces[id])
  enter("selected", base.records[id], base.pieces[id])
end

local function on_moved(id)
  was_placed = true
  base.put(base.pieces[id], base.records[id])
end

local function on_upgraded(piece)
  bag.spend(catalogue.cost(upgrade))
  refund(base.records[piece.Id])
  base.put(piece, upgrade)
  U.PlaySound2D("place", false)
  builder.cancel()
end

local function on_deleted(id)
  refund(base.records[id])
  base.forget(id)
end

---@param stage Stage
function builder.start(scope, stage)
  grid = stage.objects.placeManager
  U.BindBuildingStart(on_taken)
  U.BindPlaceBuild(on_placed)
  U.BindBuildingSelect(on_tapped)
  U.BindBuildingModify(on_moved)
  U.BindBuildingUpdate(on_upgraded)
  U.BindBuildingDelete(on_deleted)
  U.BindFurnitureMoveCallBack(function() builder.moved:fire() end)
  builder.close()
  scope:defer(function()
    U.BindFurnitureMoveCallBack(nil)
    builder.close()
  end)
end

return builder
