-- What the player owns: counts by item name, saved with every change.

local Signal = require "app/signal"
local progress = require "app/progress"

local bag = {}
local changed = Signal.new()

---@return table<string, integer>
function bag.items() return progress.section("bag") end

function bag.count(item) return bag.items()[item] or 0 end

function bag.add(item, count)
  local total = bag.count(item) + count
  bag.items()[item] = total > 0 and total or nil
  progress.save()
  changed:fire(item, count)
end

---@param cost table<string, integer>
function bag.can_pay(cost)
  for item, count in pairs(cost) do
    if bag.count(item) < count then return false end
  end
  return true
end

---Takes all of a cost, or nothing.
---@param cost table<string, integer>
---@return boolean paid
function bag.spend(cost)
  if not bag.can_pay(cost) then return false end
  for item, count in pairs(cost) do bag.add(item, -count) end
  return true
end

---@param scope Scope
---@param listener fun(item: string, change: integer)
function bag.on_change(scope, listener) changed:listen(scope, listener) end

return bag
