-- Cards that hold the player's attention, such as the pause menu and the ending: while one is open, the game under it takes
-- no keys, and its messages wait until the last card has closed.

local Signal = require "app/signal"

local modal = { closed = Signal.new() } -- fires when the last open card closes
local open = 0

---Counts a card as open for the life of its scope.
---@param scope Scope
function modal.hold(scope)
  open = open + 1
  scope:defer(function()
    open = open - 1
    if open == 0 then modal.closed:fire() end
  end)
end

function modal.is_open() return open > 0 end

return modal
