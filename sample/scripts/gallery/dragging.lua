---@type GalleryPage
return {
  title = "Drag and drop",
  about = "A DragSupport sends a copy of itself along with the pointer, on the application's DragIn layer. A DropSupport "
    .. "hears which object was dropped on it.",
  code = [[
ui.potion.CanDrag = true
ui.bag.dropOn:AddListener(function(source)
  say("%s went into the bag", source.Name)
end)
ui.potion.onDropOff:AddListener(function()
  say("Missed")
end)
scope:defer(function()
  ui.bag.dropOn:RemoveAllListeners()
  ui.potion.onDropOff:RemoveAllListeners()
end)

panel.on_click(scope, ui.collect, function()
  U.PlayFlyAnimation(ui.stage, ui.coin, ui.bag, true, true)
end)

local function show_cursor(shown)
  return function() U.SetComponentEnabled(ui.cursor, shown) end
end
U.UiBindOnPointerDown(ui.pad, show_cursor(true))
U.UiBindOnPointerUp(ui.pad, show_cursor(false))
U.SetComponentEnabled(ui.cursor, false)
scope:defer(function()
  U.UiBindOnPointerDown(ui.pad, nil)
  U.UiBindOnPointerUp(ui.pad, nil)
end)]],
}
