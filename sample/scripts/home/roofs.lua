-- Roofs the closed rooms, and lifts the roofs while the player builds or the hero is under one. The first opens the next area.

local Signal = require "app/signal"
local base = require "home/base"
local builder = require "home/builder"
local progress = require "app/progress"

local U = Host.Game.LuaUtility
local SHOW_OFF_SECONDS = 2.5
local HALF_CELL = 1

local roofs = {
  count = 0,             -- of roofed cells
  covered = {},          -- the roofed cells, as keys
  raised = Signal.new(), -- (is_first)
}

local function celebrate()
  local map = progress.section("map")
  local is_first = not map.unlocked
  map.unlocked = true
  progress.save()
  U.PlaySound2D("unlock", false)
  roofs.raised:fire(is_first)
end

---@param stage Stage
function roofs.start(scope, stage)
  local controller, grid = Host.Game.BuilderHelper.theInstance, stage.objects.placeManager
  local covered, shown, showing_off = {}, false, 0
  local point = { x = 0, y = 0, z = 0 }

  local function survey()
    controller:RefreshRoof()
    local tiles = grid.ceils
    covered, roofs.count = {}, #tiles
    roofs.covered = covered
    for _, tile in ipairs(tiles) do covered[grid:GetPosIndex(tile.Transform.Position)] = true end
    if not shown then controller:ReleaseRoof() end
  end

  local function hero_is_indoors()
    point.x, point.y, point.z = stage.hero:position()
    local cell = grid:GetPosIndex(point)
    local x, _, z = U.GetBuildingPos(cell)
    return covered[cell] and math.abs(point.x - x) <= HALF_CELL and math.abs(point.z - z) <= HALF_CELL
  end

  -- A room that had its roof before, as when a wall is replaced, shows it again but is no new room.
  survey()
  local ever_covered = {}
  for cell in pairs(covered) do ever_covered[cell] = true end
  base.changed:listen(scope, function()
    local before = roofs.count
    survey()
    if roofs.count <= before then return end
    showing_off = SHOW_OFF_SECONDS
    local is_new = false
    for cell in pairs(covered) do
      is_new = is_new or not ever_covered[cell]
      ever_covered[cell] = true
    end
    if is_new then celebrate() end
  end)

  scope:each_frame(function(dt)
    showing_off = showing_off - dt
    local wanted = showing_off > 0 or (builder.mode == "closed" and not hero_is_indoors())
    if wanted ~= shown then controller:EnableRoof(wanted) end
    shown = wanted
  end)
end

return roofs
