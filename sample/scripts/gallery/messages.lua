---@type GalleryPage
return {
  title = "Speech, toasts, tips",
  about = "A speaker's bubbles open one after another. A new toast cuts the last one short. "
    .. "Tips wait their turn: one at a time, or in several slots.",
  prepare = require "gallery/walker",
  code = [[
local function speak()
  U.DialogShow(ui.speech, ui.walker, "Fine day.", 1.5, 0)
  U.DialogShow(ui.speech, ui.walker, "Or not?", 1.5, 0)
end
speak()
panel.on_click(scope, ui.speak, speak)
scope:defer(function()
  U.DestroyDialog(ui.speech, ui.walker)
end)

-- scripts/ui/toast.lua wraps U.PopBarShow and
-- U.ShowRewardTips for the whole game.
local toast = require "ui/toast"
panel.on_click(scope, ui.toast, function()
  toast.show("A storm is coming", "map")
end)
panel.on_click(scope, ui.rewards, function()
  toast.reward("+10 wood", "wood")
  toast.reward("+5 stone", "stone")
end)

local count = 0
panel.on_click(scope, ui.tip, function()
  count = count + 1
  U.ShowTips(ui.tips, "Quest " .. count .. " done")
end)]],
}
