-- What has been built: the saved layout, and the pieces that show it.

local Signal = require "app/signal"
local bag = require "game/bag"
local catalogue = require "home/catalogue"
local progress = require "app/progress"

local U = Host.Game.LuaUtility

---@class Record: Design
---@field dir integer a Game.FurnitureDirect
---@field cell integer

local base = {
  ---@type table<string, Record> by id; this is what is saved
  records = {},
  ---@type table<string, Game.FurnitureItem> by id
  pieces = {},
  changed = Signal.new(),
}
local saved

---Notes where a piece stands and what it is, and saves.
---@param piece Game.FurnitureItem
---@param design Design
function base.put(piece, design)
  if not piece.Id then
    saved.last_id = saved.last_id + 1
    piece:SetId(tostring(saved.last_id))
  end
  piece:EnableObstacle(true)
  base.pieces[piece.Id] = piece
  base.records[piece.Id] = { kind = design.kind, grade = design.grade, dir = piece.Direction, cell = piece.PosIndex }
  U.DebuggerLog(("built %s on cell %d"):format(piece.res, piece.PosIndex))
  progress.save()
  base.changed:fire()
end

function base.forget(id)
  base.pieces[id], base.records[id] = nil, nil
  progress.save()
  base.changed:fire()
end

function base.count(kind)
  local count = 0
  for _, record in pairs(base.records) do
    if record.kind == kind then count = count + 1 end
  end
  return count
end

local function load_pieces(scope)
  if not next(base.records) then return end
  scope:await(function(done)
    local missing = 0
    for _ in pairs(base.records) do missing = missing + 1 end
    U.BindPlaceBuild(function(piece, _, _, id)
      piece:EnableObstacle(true)
      base.pieces[id], missing = piece, missing - 1
      if missing == 0 then done() end
    end)
    for id, record in pairs(base.records) do
      U.CreateFurByConfig(catalogue.model(record), record.grade, id, record.dir, record.cell)
    end
  end)
  U.RecoverSceneFurnitures()
end

---@param stage Stage
function base.start(scope, stage)
  saved = progress.section("home")
  if not saved.records then
    saved.records, saved.last_id = {}, 0
    for item, count in pairs(stage.level.supplies) do bag.add(item, count) end
  end
  base.records, base.pieces = saved.records, {}

  U.SetDoorSound("door_open", "door_close")
  U.BuilderSet(stage.objects.placeManager)
  Host.Game.BuilderHelper.theInstance:CreateWallGraph()
  scope:defer(function()
    U.ReleaseSceneBuilding()
    U.BuilderSet()
    for _, piece in pairs(base.pieces) do piece:Release() end
    base.pieces = {}
  end)
  load_pieces(scope)
end

return base
