---@type GalleryPage
return {
  title = "Floating texts",
  about = "BubbleText queues the texts of each owner and kind, so that a burst of hits can be read. "
    .. "A kind's curves and its way of stacking are content.",
  prepare = require "gallery/walker",
  code = [[
local texts, id, who = ui.texts, 1, ui.walker
scope:defer(function() U.BubbleClear(texts) end)

local function on(button, pop, ...)
  local values = { ... }
  panel.on_click(scope, button, function()
    pop(texts, table.unpack(values))
  end)
end

-- These follow their owner.
on(ui.damage, U.PopHpDmg, id, who, 0xFFFFFFFF, 12)
on(ui.critical, U.PopCritDmg, id, who, 0xFFC838FF, 48)
on(ui.heal, U.PopHpAdd, id, who, 25)
on(ui.state, U.PopState, id, who, "Stunned")

-- These have their place on the screen.
on(ui.warning, U.Warning, "Your bag is full")
on(ui.tip, U.Tip, "Potions heal you")
on(ui.experience, U.PopExp, "+50 XP")

while true do
  U.PopHpDmg(texts, id, who, 0xFF6050FF, math.random(9))
  scope:sleep(0.7)
end]],
}
