-- The grid of what the player owns, on a recycling list.

local bag = require "game/bag"
local gear = require "world/gear"
local items = require "items"
local panel = require "ui/panel"

local U = Host.Game.LuaUtility
local CELL_COUNT = 24

local cells = {}

local function draw(cell, item)
  cell.item = item
  U.SetIconEnable(cell.holder, item ~= nil)
  if item then U.SetIcon(cell.holder, item.name, nil, nil, false, item.quality) end

  local count = item and bag.count(item.name) or 0
  U.TextSetTxt(cell.count, count > 1 and count or "")
  local is_gear = item ~= nil and gear.can_wear(item.name)
  cell.worn:SetActive(is_gear and gear.is_worn(item.name))
  -- A disabled source leaves the drag to the list, which then scrolls.
  cell.drag.CanDrag, cell.drag.Enabled = is_gear, is_gear
end

---@param scope Scope
---@param on_select fun(item: table?, at: any) gets a clicked cell's item and rect; nothing when the cells change
---@return fun(source: any): table? item_held_by the item of the cell that a dragged object belongs to
function cells.start(scope, list, on_select)
  local owned, widgets = {}, {}

  local function cell_where(test)
    for _, cell in pairs(widgets) do
      if cell.item and test(cell) then return cell end
    end
    return {}
  end

  local function refresh()
    owned = {}
    for _, item in ipairs(items) do
      if bag.count(item.name) > 0 then owned[#owned + 1] = item end
    end
    list:Init(CELL_COUNT)
  end

  U.BindLoopListBeforeRefresh(list, on_select)
  U.BindLoopListEvent(list, function(index, row)
    widgets[row] = widgets[row] or panel.widgets_of(row)
    draw(widgets[row], owned[index + 1])
  end)
  U.BindLoopListClick(list, function(index)
    local clicked = cell_where(function(cell) return cell.item == owned[index + 1] end)
    on_select(clicked.item, clicked.holder)
  end)
  scope:defer(function()
    U.UnBindLoopListBeforeRefresh(list)
    U.UnBindLoopListEvent(list)
    U.UnBindLoopListClick(list)
  end)

  refresh()
  bag.on_change(scope, refresh)
  gear.changed:listen(scope, refresh)
  return function(source) return cell_where(function(cell) return cell.holder.SceneObject == source end).item end
end

return cells
