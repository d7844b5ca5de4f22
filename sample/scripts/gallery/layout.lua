---@type GalleryPage
return {
  title = "Layout and sizing",
  about = "Small components that size one rect by another, and the operations that change a grid. StretchAdapter, which "
    .. "lets a backdrop cover the insets of a wide screen, is behind the bag in the wilds.",
  code = [[
local columns, open = 3, false

local function arrange()
  U.SetGridChildLimit(ui.grid, 1, columns)
  U.SetLayoutCell(ui.grid, 80, 80, 8, 8)
  U.TextSetTxt(ui.label, ("column "):rep(columns))
  U.SyncSizeByTarget(ui.ruler)
  if open then U.UnFoldRect(ui.folder) else U.FoldRect(ui.folder) end
end

local function toggle()
  open = not open
  arrange()
end

panel.on_click(scope, ui.fold, toggle)
panel.on_click(scope, ui.columns, function()
  columns = 5 - columns
  arrange()
end)

ui.screen:KeepSize()
scope:sleep(0.1)   -- RectAnim is ready after its first frame
toggle()]],
}
