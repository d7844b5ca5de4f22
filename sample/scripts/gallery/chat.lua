---@type GalleryPage
return {
  title = "Chat",
  about = "DlgChat adds rows of any height. In each, a TextSizeFitter wraps a long message and a SimpleEnvelopContent fits "
    .. "the bubble around it.",
  code = [[
local function add(from_other, name, message)
  U.DlgChatAddItem(ui.chat, from_other, name, message)
  -- To the bottom, once the new row has been laid out.
  U.ScrollRectSetPos(ui.scroll, 0, true, true)
end

add(true, "Mira", "Anyone there?")
add(false, "You", "Just back from the wilds.")
add(true, "Mira", "Bring wood and stone if you can. "
  .. "The roof will not build itself, and it looks like rain.")

panel.on_click(scope, ui.send, function()
  local message = U.InputFieldGetText(ui.input)
  if message == "" then return say("Type something first") end
  U.InputFieldSetText(ui.input, "")
  add(false, "You", message)
  scope:sleep(1)
  add(true, "Mira", "If you say so.")
end)]],
}
