---@type GalleryPage
return {
  title = "Colour effects",
  about = "TextSpacing spreads letters and ColorChange colours a bar by its fill. ZarvColorAnim blends a colour, "
    .. "ZarvMatEffect greys a group, and EquipDurationShow shows wear by slot.",
  code = [[
local CLOTH, HAT, WEAPON = 2, 1, 7
U.SetDurationImg(ui.gear, HAT, "helmet", false)
U.SetDurationImg(ui.gear, CLOTH, "armour", false)
U.SetDurationImg(ui.gear, WEAPON, "sword", false)
U.ShowEquipDuration(ui.gear, CLOTH, 0xFFC838FF)
U.ShowEquipDuration(ui.gear, WEAPON, 0xFF5040FF)

local time = 0
scope:each_frame(function(dt)
  time = time + dt
  U.ImgSetAmount(ui.fill, 0.55 + 0.45 * math.cos(time))
end)

U.SetZarvColorAnim(ui.star, 0xFF5040FF)
panel.on_click(scope, ui.pulse, function()
  U.SetZarvColorAnim(ui.star, 0x60C0FFFF)
end)
panel.on_click(scope, ui.stop, function()
  U.StopZarvColorAnim(ui.star, 0xF5C242FF)
end)

local grey = false
panel.on_click(scope, ui.grey, function()
  grey = not grey
  U.SetZarvMatEffect(ui.group, grey)
end)
scope:defer(function()
  U.SetZarvMatEffect(ui.group, false)
end)]],
}
