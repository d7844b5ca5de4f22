---@type GalleryPage
return {
  title = "Carousels",
  about = "After a drag, the content glides until the nearest child is at the mark. The upper carousel also shrinks and "
    .. "fades each child by its steps from the centre.",
  code = [[
U.BindCenterIndexEvent(ui.carousel,
  function(index, has_previous, has_next)
    say("Card %d is at the centre", index)
    U.SetButtonInteractable(ui.previous, has_previous)
    U.SetButtonInteractable(ui.next, has_next)
  end)
scope:defer(function()
  U.BindCenterIndexEvent(ui.carousel, nil)
end)
U.CenterScrollInit(ui.carousel, 2)

panel.on_click(scope, ui.previous, function()
  U.CenterScrollPrevIndex(ui.carousel)
end)
panel.on_click(scope, ui.next, function()
  U.CenterScrollNextIndex(ui.carousel)
end)]],
}
