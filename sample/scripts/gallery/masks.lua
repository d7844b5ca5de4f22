---@type GalleryPage
return {
  title = "Guide masks",
  about = "HoleMaskImg lets the player touch only what a lesson asks for; click beside it, or six times quickly to get out. "
    .. "The frame that follows the star is the plainer HoleMask.",
  code = [[
local Scope = require "app/scope"

local function lesson(text, show)
  local life = Scope.new(scope)
  local guide = panel.open(life, "guide", true)
  local function stop() life:close() end
  life:defer(function()
    U.MaskHole(guide.mask, nil, false, false, false)
    U.HideDirArrow(guide.arrow)
    U.BindCancelHole(guide.mask, nil)
  end)
  U.BindCancelHole(guide.mask, stop)
  panel.on_click(life, guide.skip, stop)
  panel.on_click(life, ui.left, stop)
  panel.on_click(life, ui.right, stop)
  U.TypeWriterShow(guide.caption, text, 0.4)
  show(guide.mask, guide.arrow)
end

panel.on_click(scope, ui.one, function()
  lesson("Press Right.", function(mask, arrow)
    -- not on the top canvas; follow it; animate
    U.MaskHole(mask, ui.right, false, true, true)
    U.ShowDirArrow(arrow, ui.one, ui.right, 28)
  end)
end)

panel.on_click(scope, ui.two, function()
  lesson("Press Left or Right.", function(mask)
    U.MaskHoles(mask, { a = ui.left, b = ui.right }, false)
  end)
end)]],
}
