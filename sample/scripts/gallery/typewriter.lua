---@type GalleryPage
return {
  title = "Typewriter",
  about = "ZarvTypeWriter prints a text in a given time. White space takes none.",
  code = [[
local STORY = "The old outpost stood empty for a "
  .. "hundred years. Then, one morning, smoke rose "
  .. "from its chimney again, and the goblins of the "
  .. "valley began to count their spoons."

local function tell()
  U.TypeWriterShow(ui.story, STORY, 5)
end

tell()
panel.on_click(scope, ui.again, tell)
panel.on_click(scope, ui.faster, function()
  U.TypeWriterAccelerate(ui.story)
end)
panel.on_click(scope, ui.skip, function()
  U.TypeWriterSkip(ui.story)
end)]],
}
