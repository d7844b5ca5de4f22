---@type GalleryPage
return {
  title = "Connector lines",
  about = "DrawLine joins two nodes of a tree, each 90 units wide: with one bar when they are aligned, else with an elbow.",
  code = [[
local links = {
  { ui.wood, ui.hammer },
  { ui.wood, ui.axe },
  { ui.hammer, ui.stone },
  { ui.axe, ui.sword },
  { ui.stone, ui.sword },
}

for index, link in ipairs(links) do
  local line = ui["line" .. index]
  U.DrawTalentLine(line, link[1], link[2], ui.piece)
end]],
}
