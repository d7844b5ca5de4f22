-- Walking into a trigger volume of the scene springs the level's ambush of the same number, once in each visit.

local camera = require "game/camera"
local monsters = require "wilds/monsters"
local toast = require "ui/toast"

local U = Host.Game.LuaUtility
local SECONDS_BETWEEN = 0.35

local ambush = {}

local function spring(scope, stage, posts)
  toast.show("An ambush!")
  camera.shake(camera.RUMBLE)
  for _, post in ipairs(posts) do
    local monster = monsters.spawn(scope, stage, post)
    if monster then
      monster.obj:PlayEffect("poof")
      U.PlaySound3DAtt("dash", monster.obj:GetRootTrans(), false)
      scope:sleep(SECONDS_BETWEEN)
    end
  end
end

---@param stage Stage
function ambush.start(scope, stage)
  local triggers, sprung = stage.objects.triggers, stage.back and stage.back.kept.sprung or {}
  stage.kept.sprung = sprung
  -- Those that had sprung before the map was looked at stand where they were, and spring no more.
  for trigger_id in pairs(sprung) do
    for _, post in ipairs(stage.level.ambushes[trigger_id]) do scope:spawn(monsters.spawn, scope, stage, post) end
  end
  U.RegisterPlayerTriggers(triggers, function(trigger_id, actor_id)
    if actor_id ~= stage.hero.id or sprung[trigger_id] then return end
    sprung[trigger_id] = true
    scope:spawn(spring, scope, stage, stage.level.ambushes[trigger_id])
  end, nil)
  scope:defer(function() U.RegisterPlayerTriggers(triggers, nil, nil) end)
end

return ambush
