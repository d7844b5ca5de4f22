-- The dead fall as ragdolls, away from the blow that killed them. After a while they vanish in a puff of smoke.

local Signal = require "app/signal"
local actors = require "world/actors"

local U = Host.Game.LuaUtility
local REGIONS = 3 -- the head, the upper body and the lower body
local LIE_SECONDS = 4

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
  actors.died:listen(scope, function(actor)
    fall(actor)
    actor.scope:after(LIE_SECONDS, function() vanish(actor) end)
  end)
end

return deaths
