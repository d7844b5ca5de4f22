---@type GalleryPage
return {
  title = "Overhead bars",
  about = "Follow3DBy2D keeps a widget over a point of the world. BarManager pools such bars by owner, "
    .. "and a SpriteBar shows buffs and timed actions.",
  prepare = require "gallery/walker",
  code = [[
local id, it = 1, {}
U.BarManagerAddItem(ui.bars, id, ui.walker):Inject(it)
scope:defer(function()
  U.BarManagerRemoveItem(ui.bars, id)
end)

local bar = it.bar
bar:Init()            -- it may come from the pool
bar.textContainer:SetActive(true)
U.TextSetTxt(bar.text, "Wanderer")
U.ImgSetAmount(it.health, 0.8)

local icons, buffs = { "potion", "sword", "armour" }, 0
panel.on_click(scope, ui.buff, function()
  buffs = (buffs + 1) % 4
  if buffs > 0 then
    return bar:AddBuff(buffs, icons[buffs])
  end
  for buff = 1, 3 do bar:RemoveBuff(buff) end
end)

local function on(button, action)
  panel.on_click(scope, button, action)
end
on(ui.work, function() bar:PlayOp(2) end)
on(ui.repair, function() bar:PlayRepair(2, "axe") end)
on(ui.aim, function() bar:PlayArrowLoading(1, true) end)
on(ui.cancel, function()
  bar:CancelRepair()
  bar:CancelArrow()
end)]],
}
