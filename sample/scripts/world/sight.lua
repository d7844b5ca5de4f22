-- Keeps the hero, and the monsters that fight him, in sight: trees, tents and ruins open where they would hide one.

local SightLines = Host.Engine.Rendering.SightLines
local HEIGHT, RADIUS = 0.9, 1.5 -- of the point that is kept in sight, and of the hole round the line to it; for a size of 1

local sight = {}

---@param actor Actor
function sight.keep(actor)
  local scale = actor.kind.scale or 1
  SightLines.Watch(actor.obj:GetRootTrans(), HEIGHT * scale, RADIUS * math.max(scale, 1))
  if actor.kept_in_sight then return end
  actor.kept_in_sight = true
  actor.scope:defer(function() sight.drop(actor) end)
end

---@param actor Actor
function sight.drop(actor)
  SightLines.Unwatch(actor.obj:GetRootTrans())
end

return sight
