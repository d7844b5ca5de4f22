-- The rules of the fight in the wilds: monsters hit back, gear counts, wounds mend, and a fallen hero wakes at the camp.

local actors = require "world/actors"
local camera = require "game/camera"
local deaths = require "combat/deaths"
local gear = require "world/gear"
local monsters = require "wilds/monsters"
local moves = require "combat/moves"
local toast = require "ui/toast"

local STRENGTH, BARE_HANDS = { sword = 1, axe = 1.3 }, 0.7
local PROTECTION = { armour = 0.25, helmet = 0.15 }
local REST_SECONDS, MEND_SECONDS, MEND_AMOUNT = 4, 1, 5

local fight = {}

local function count_gear(scope, hero)
  local function refresh()
    hero.strength, hero.frailty = STRENGTH[gear.weapon()] or BARE_HANDS, 1
    for item, share in pairs(PROTECTION) do
      if gear.is_worn(item) then hero.frailty = hero.frailty - share end
    end
  end
  refresh()
  gear.changed:listen(scope, refresh)
end

local function mend_at_rest(scope, stage)
  local hero, wait = stage.hero, 0
  scope:each_frame(function(dt)
    wait = (stage.target or hero.health == hero.max_health) and REST_SECONDS or wait - dt
    if wait > 0 then return end
    wait = MEND_SECONDS
    hero:heal(MEND_AMOUNT)
  end)
end

---@param stage Stage
function fight.start(scope, stage)
  local hero = stage.hero
  count_gear(scope, hero)
  mend_at_rest(scope, stage)
  monsters.in_reach:listen(scope, function(monster) moves.perform(monster, monster.kind.skill, hero) end)

  actors.hurt:listen(scope, function(actor)
    if actor == hero then camera.shake(camera.BLOW) end
  end)
  actors.died:listen(scope, function(actor)
    if actor == hero then toast.show(stage.level.fallen or "You have fallen! You will come round where you set out.") end
  end)
  deaths.vanished:listen(scope, function(actor)
    if actor ~= hero then return actor:remove() end
    hero:revive(stage.level.hero)
    hero.obj:PlayEffect("poof")
  end)
end

return fight
