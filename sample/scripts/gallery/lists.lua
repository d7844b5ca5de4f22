---@type GalleryPage
return {
  title = "Plain list",
  about = "LuaSimpleList clones a LuaItem for each row and parks the rows that are removed. "
    .. "On the content, a VerticalAnimateLayout lets the others glide into the gap.",
  code = [[
local made = 0

U.BindOnItemAdd(ui.list, function(item)
  local row = {}
  item.Data:Inject(row)   -- the row's widgets, by name
  made = made + 1
  U.TextSetTxt(row.label, "Quest " .. made)
  row.remove.onClick = function()
    say("Removed row %d", item.Index)
    U.DynamicRemoveItem(ui.list, item)
  end
  scope:defer(function() row.remove.onClick = nil end)
end)
scope:defer(function() U.ResetLuaSimpleList(ui.list) end)

U.SetLuaSimpleListCount(ui.list, 5)
U.LuaSimpleListInit(ui.list)

panel.on_click(scope, ui.add, function()
  U.DynamicAddItem(ui.list)
end)]],
}
