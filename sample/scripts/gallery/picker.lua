---@type GalleryPage
return {
  title = "Picker wheel",
  about = "ScrollRectCenterProxy shrinks, fades and shifts each item by its distance from the centre, and reports the one "
    .. "that comes to rest there. It counts from 1, because child 0 is the list's template.",
  code = [[
local rows = {}
panel.fill(scope, ui.list, 12, function(row, level)
  rows[level] = row
  row.item:EnableHighLight(false)
  U.TextSetTxt(row.label, "Level " .. level)
end)

U.BindCenterIndex(ui.wheel, function(level)
  if not rows[level] then return end
  rows[level].item:EnableHighLight(true)
  say("Picked level %d", level)
end)
scope:defer(function() U.BindCenterIndex(ui.wheel, nil) end)

U.RectExtendRestPos(ui.wheel)
U.InitRectCenterProxy(ui.wheel, 5)]],
}
