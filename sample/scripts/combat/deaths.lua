-- The dead fall as ragdolls, away from the blow that killed them. After a while they vanish in a puff of smoke.

local Signal = require "app/signal"
local actors = require "world/actors"

local U = Host.Game.LuaUtility
local REGIONS = 3 -- the head, the upper body and the lower body
local LIE_SECONDS = 4
local FALLS_PER_FRAME = 3

local deaths = { vanished = Signal.new() } -- (actor): remove it, or revive it

local function fall(actor)
  local blow, x, z = actor.last_blow, actor.blow_x or 0, actor.blow_z or 0
  local force = blow and blow.force or 0
  if blow and not actor.kind.player and math.random() < (blow.cuts or 0) then
    actor.obj:Dismember(math.random(REGIONS), force, actor.kind.brittle or 0, x, 0, z)
  else
    actor.obj:Ragdoll(math.random(REGIONS), force, x, 0, z)
  end
  if not actor.silent then U.PlaySound3DAtt("death", actor.obj:GetRootTrans(), false) end
end

local function vanish(actor)
  -- The model's root stays where it died; the pelvis is where the body has come to lie.
  local pelvis = actor.obj.info.boneRoot.Transform:GetChild(0)
  Host.Game.Effect.PlayEffectAtPos("poof", U.TransformGetPos(pelvis))
  deaths.vanished:fire(actor)
end

function deaths.start(scope)
  -- A blow that fells a crowd would start all their ragdolls in one physics step, which then takes as long as ten;
  -- those past the first few fall in the frames after, still before anyone could tell.
  local queue, started = {}, 0

  local function start_fall(actor)
    if actor.scope.closed or not actor.dead then return end
    started = started + 1
    fall(actor)
    actor.scope:after(LIE_SECONDS, function() vanish(actor) end)
  end

  scope:each_frame(function()
    started = 0
    while started < FALLS_PER_FRAME and #queue > 0 do start_fall(table.remove(queue, 1)) end
  end)
  actors.died:listen(scope, function(actor)
    if started < FALLS_PER_FRAME and #queue == 0 then start_fall(actor) else queue[#queue + 1] = actor end
  end)
end

return deaths
