local journey = require "game/journey"
local resume = require "world/resume"

-- Two armies fight for ever, with no input; the argument is the number of fighters.
local DEFAULT_FIGHTERS = 200
local SHOW = {
  "combat/moves",
  "combat/deaths",
  "battle/armies",
  "battle/score",
  "menus/pause",
}

-- The first visit to the peak is the finale instead: the hero against the horde, until it is beaten. The argument "finale"
-- plays it whatever the progress.
local FINALE = {
  "world/hud",
  "world/overhead",
  "world/hero",
  "world/targeting",
  "wilds/chests",
  "bag/feature",
  "combat/moves",
  "combat/deaths",
  "combat/actions",
  "wilds/fight",
  "battle/horde",
  "battle/ending",
  "world/last_breath",
  "menus/pause",
}
-- The camera looks ahead of the hero, to the gate that the horde comes from, so that it is seen on the way and not first
-- under the plates at the top of the screen.
local FINALE_VIEW = { xRot = 47, followDist = 20, minDist = 12, maxDist = 26, followOffset = { x = 0, y = 1, z = 3.5 } }

---@type Screen
local battle = { scene = "battle" }

function battle.enter(scope, objects, argument)
  local fighters = math.tointeger(tonumber(argument))
  local stage = { objects = objects, camera = objects.env.cameraFollow, fighters = fighters or DEFAULT_FIGHTERS }
  local features = SHOW
  resume.enter("battle", stage)
  -- A look at the map from the finale comes back to the finale.
  local back_to_finale = stage.back and stage.back.kept.finale
  if argument == "finale" or back_to_finale or (not fighters and journey.is_on_last_leg()) then
    features = FINALE
    stage.kept.finale = true
    stage.level = {
      hero = require("battle/horde").landing,
      fallen = "You have fallen! The horde falls back to its gate, and you will come round at the landing.",
      chests = {}, -- the hoard shows once the horde is beaten
    }
    for field, value in pairs(FINALE_VIEW) do stage.camera[field] = value end
    -- Not saved: a game that is quit meanwhile continues at home, and sails to the peak again.
    journey.at_finale = true
    scope:defer(function() journey.at_finale = false end)
  end
  battle.stage = stage
  Host.Game.LuaUtility.PlayBg("music_wilds")
  for _, feature in ipairs(features) do require(feature).start(scope, stage) end
end

return battle
