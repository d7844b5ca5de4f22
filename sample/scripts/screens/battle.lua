-- Two armies fight for ever, with no input. The argument is the number of fighters.

local DEFAULT_FIGHTERS = 200

local features = {
  "combat/moves",
  "combat/deaths",
  "battle/armies",
  "battle/score",
  "menus/pause",
  "battle/ending",
}

---@type Screen
local battle = { scene = "battle" }

function battle.enter(scope, objects, argument)
  local fighters = math.tointeger(tonumber(argument)) or DEFAULT_FIGHTERS
  local stage = { objects = objects, camera = objects.env.cameraFollow, fighters = fighters }
  Host.Game.LuaUtility.PlayBg("music_wilds")
  for _, feature in ipairs(features) do require(feature).start(scope, stage) end
end

return battle
