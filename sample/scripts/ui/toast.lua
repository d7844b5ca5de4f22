-- Short messages at the top of the screen, for every screen to use. A message keeps to the clear band between the plates at
-- the top left and the buttons at the top right, wrapping onto more lines where it is long; one that comes while a card such as
-- the pause menu is open waits for the card to close.

local modal = require "ui/modal"
local panel = require "ui/panel"

local U = Host.Game.LuaUtility
local SECONDS = 2.8
local LINE_LENGTH = 34 -- characters, at the message's size: about 400 pixels of the 1280 that the panels are laid out for

local toast = {}
local ui, waiting

---Breaks a text between words into lines of at most `LINE_LENGTH` characters, but for a word that is longer by itself.
function toast.wrap(text)
  local lines, line = {}, ""
  for word in text:gmatch("%S+") do
    if line ~= "" and #line + 1 + #word > LINE_LENGTH then
      lines[#lines + 1], line = line, word
    else
      line = line == "" and word or line .. " " .. word
    end
  end
  lines[#lines + 1] = line
  return table.concat(lines, "\n")
end

local function show(text, icon)
  ui.view:DisplayAsLast()
  U.PopBarShow(ui.bar, SECONDS, toast.wrap(text), icon or "")
end

---Call it once, from a task of the scope that lasts as long as the game.
function toast.init(scope)
  ui = panel.open(scope, "toast", true)
  modal.closed:listen(scope, function()
    if not waiting then return end
    local text, icon = table.unpack(waiting)
    waiting = nil
    show(text, icon)
  end)
end

---Shows a message. A newer one cuts it short.
---@param icon string? a sprite's name, such as an item's
function toast.show(text, icon)
  if modal.is_open() then waiting = { text, icon } else show(text, icon) end
end

---Shows something won. These wait their turn, so that none is lost.
---@param icon string a sprite's name
function toast.reward(text, icon) U.ShowRewardTips(ui.rewards, text, icon) end

return toast
