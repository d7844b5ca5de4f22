---@type GalleryPage
return {
  title = "Gestures",
  about = "EventHandler reports taps, double clicks and drags, and forgets its callbacks when it is hidden. "
    .. "LongPressEventTrigger reports a hold and its end; UiEventHandler, a bare press and release.",
  code = [[
U.BindTapEvent(ui.pad, function() say("Tap") end)
U.BindDoubleClickEvent(ui.pad, function()
  say("Double click")
end)
U.BindDragEvent(ui.pad, nil,
  function(x, y) say("Dragging at %.0f, %.0f", x, y) end,
  function() say("Drag ended") end)

U.UiBindLongPress(ui.hold, function() say("Held...") end)
U.UiBindLongPressCancel(ui.hold, function()
  say("...and let go")
end)

U.UiBindOnPointerDown(ui.press, function()
  U.ImgSetRGBColor(ui.lamp, 0xf5c242)
end)
U.UiBindOnPointerUp(ui.press, function()
  U.ImgSetRGBColor(ui.lamp, 0x1b2440)
end)

scope:defer(function()
  U.UiUnBindLongPress(ui.hold)
  U.UiUnBindLongPressCancel(ui.hold)
  U.UiBindOnPointerDown(ui.press, nil)
  U.UiBindOnPointerUp(ui.press, nil)
end)]],
}
