-- An event between modules. Each listener lasts as long as its scope.

---@class Signal
local Signal = {}
Signal.__index = Signal

function Signal.new() return setmetatable({ entries = {} }, Signal) end

---@param scope Scope
function Signal:listen(scope, listener)
  -- A new list each time, so that a listener may come or go while the signal fires.
  local entries = { { scope = scope, listener = listener } }
  for _, entry in ipairs(self.entries) do
    if not entry.scope.closed then table.insert(entries, #entries, entry) end
  end
  self.entries = entries
end

function Signal:fire(...)
  for _, entry in ipairs(self.entries) do
    if not entry.scope.closed then entry.listener(...) end
  end
end

return Signal
