-- The land beyond the fence: locked until the player pays to have it cleared.

local bag = require "game/bag"
local builder = require "home/builder"
local catalogue = require "home/catalogue"
local panel = require "ui/panel"
local progress = require "app/progress"

local U = Host.Game.LuaUtility
local NO_LOCK = -1

local thicket = {}

---@param stage Stage
function thicket.start(scope, stage)
  local saved, land, objects, ui = progress.section("home"), stage.level.thicket, stage.objects, stage.menu
  local price = catalogue.describe(land.cost)

  local function refresh()
    local locked = not saved.cleared
    U.SetBuildLockRange(objects.placeManager, locked and land.column or NO_LOCK, locked and land.row or NO_LOCK)
    objects.thicket:SetActive(locked)
    objects.locked_cells:SetActive(builder.mode ~= "closed")
    U.ComponentGameObjVisible(ui.clear, locked and builder.mode == "choosing")
  end

  U.TextSetTxt(ui.clear_cost, price)
  panel.on_click(scope, ui.clear, function()
    if not bag.spend(land.cost) then return builder.refused:fire("Clearing the land beyond the fence takes " .. price .. ".") end
    saved.cleared = true
    progress.save()
    U.PlaySound2D("unlock", false)
    refresh()
  end)
  refresh()
  builder.changed:listen(scope, refresh)
end

return thicket
