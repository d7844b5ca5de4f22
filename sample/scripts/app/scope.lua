-- A scope owns what a screen, a panel or a creature has started, and undoes all of it when it closes.

---@class Scope
---@field closed boolean
local Scope = {}
Scope.__index = Scope

---Makes a scope, which closes with its parent at the latest.
---@param parent Scope?
function Scope.new(parent)
  local self = setmetatable({ closed = false, cleanups = {}, steps = {} }, Scope)
  if parent then
    self.stop = parent:each_frame(function(...) self:update(...) end, self)
    if parent.closed then self:close() end
  end
  return self
end

---Runs `cleanup` when the scope closes, the newest first; at once if it has closed already.
function Scope:defer(cleanup)
  if self.closed then return cleanup() end
  self.cleanups[#self.cleanups + 1] = cleanup
end

---Calls `step` every frame with the game time and the real time that have passed.
---@param step fun(dt: number, real_dt: number)
---@return function stop
function Scope:each_frame(step, child)
  local entry = { step = step, child = child }
  self.steps[#self.steps + 1] = entry
  return function() entry.step, entry.child = nil, nil end
end

---Calls `action` once, after so many seconds of game time.
---@return function cancel
function Scope:after(seconds, action)
  local stop
  stop = self:each_frame(function(dt)
    seconds = seconds - dt
    if seconds > 0 then return end
    stop()
    action()
  end)
  return stop
end

local function resume(task, ...)
  local ok, problem = coroutine.resume(task, ...)
  if not ok then error(debug.traceback(task, problem), 0) end
end

---Runs `body` as a task, in which `await` and `sleep` may be used.
function Scope:spawn(body, ...)
  if not self.closed then resume(coroutine.create(body), ...) end
end

---Hands `start` a callback, waits until that is called and returns its arguments. If the scope closes first, the task ends here.
---@param start fun(done: function)
function Scope:await(start)
  local task, early, waiting = coroutine.running(), nil, false
  start(function(...)
    if not waiting then
      early = early or table.pack(...)
    elseif not self.closed then
      waiting = false
      resume(task, ...)
    end
  end)
  if early and not self.closed then return table.unpack(early, 1, early.n) end
  waiting = true
  return coroutine.yield()
end

function Scope:sleep(seconds)
  self:await(function(done) self:after(seconds, done) end)
end

function Scope:update(dt, real_dt)
  local steps, any_stopped = self.steps, false
  for i = 1, #steps do
    local step = steps[i].step
    if self.closed then return end
    if step then step(dt, real_dt) else any_stopped = true end
  end
  if not any_stopped then return end
  self.steps = {}
  for _, entry in ipairs(steps) do
    if entry.step then self.steps[#self.steps + 1] = entry end
  end
end

function Scope:close()
  if self.closed then return end
  self.closed = true
  if self.stop then self.stop() end
  for i = #self.steps, 1, -1 do
    local child = self.steps[i].child
    if child then child:close() end
  end
  for i = #self.cleanups, 1, -1 do self.cleanups[i]() end
  self.steps, self.cleanups = {}, {}
end

return Scope
