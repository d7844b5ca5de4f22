---@type GalleryPage
return {
  title = "Recycling list",
  about = "LoopList shows 100,000 entries with ten rows, which it fills anew as they scroll. The data stays in the script. "
    .. "With a grid on the content, it recycles lines of cells: see the bag in the wilds.",
  code = [[
local loot = { "wood", "stone", "gold", "potion", "sword" }
local rows = {}   -- widgets by row: inject each only once

U.BindLoopListEvent(ui.list, function(index, item)
  rows[item] = rows[item] or panel.widgets_of(item)
  local row = rows[item]
  U.TextSetTxt(row.label, "Entry " .. index)
  U.ImgSetSprite(row.icon, loot[index % #loot + 1], false)
end)
U.BindLoopListClick(ui.list, function(index)
  say("Clicked entry %d", index)
end)
ui.list:Init(100000)

panel.on_click(scope, ui.jump, function()
  ui.list:Init(100000)
  ui.list:LocPos(50000)
end)
panel.on_click(scope, ui.shrink, function()
  ui.list:ResetList(3)
end)

scope:defer(function()
  U.UnBindLoopListEvent(ui.list)
  U.UnBindLoopListClick(ui.list)
end)]],
}
