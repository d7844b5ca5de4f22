-- Tells the player what he has gained.

local bag = require "game/bag"
local toast = require "ui/toast"

local rewards = {}

function rewards.start(scope)
  bag.on_change(scope, function(item, change)
    if change > 0 then toast.reward(("+%d %s"):format(change, item), item) end
  end)
end

return rewards
