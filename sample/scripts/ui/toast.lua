-- Short messages at the top of the screen, for every screen to use.

local panel = require "ui/panel"

local U = Host.Game.LuaUtility
local SECONDS = 2.8

local toast = {}
local ui

---Call it once, from a task of the scope that lasts as long as the game.
function toast.init(scope) ui = panel.open(scope, "toast", true) end

---Shows a message. A newer one cuts it short.
---@param icon string? a sprite's name, such as an item's
function toast.show(text, icon)
  ui.view:DisplayAsLast()
  U.PopBarShow(ui.bar, SECONDS, text, icon or "")
end

---Shows something won. These wait their turn, so that none is lost.
---@param icon string a sprite's name
function toast.reward(text, icon) U.ShowRewardTips(ui.rewards, text, icon) end

return toast
