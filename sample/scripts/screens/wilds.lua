local journey = require "game/journey"
local resume = require "world/resume"

local U = Host.Game.LuaUtility

---What the features of a screen with a hero share. Each may rely on what those before it have set.
---@class Stage
---@field objects table what the scene's injector names
---@field camera FrameWork.CameraFollow
---@field level table where things start
---@field ui table the widgets of panel/hud.json
---@field minimap table the widgets of panel/minimap.json
---@field overhead table the widgets of panel/overhead.json
---@field wants_tutorial boolean?
---@field actions table the widgets of panel/actions.json
---@field goal table? the place that the guide line leads to
---@field hero Actor
---@field target Actor? the nearest enemy
---@field usable Game.Checkee? the nearest thing to use

local features = {
  "world/hud",
  "world/overhead",
  "world/hero",
  "world/targeting",
  "wilds/monsters",
  "wilds/chests",
  "bag/feature",
  "combat/moves",
  "combat/deaths",
  "combat/actions",
  "wilds/fight",
  "wilds/drops",
  "wilds/ambush",
  "wilds/goal",
  "wilds/fog",
  "wilds/minimap",
  "wilds/radar",
  "wilds/weather",
  "wilds/camera_work",
  "world/last_breath",
  "menus/pause",
  "wilds/chatter",
  "wilds/indicators",
  "wilds/rewards",
  "wilds/tutorial",
}

---@type Screen
local wilds = { scene = "wilds" }

---@param option string? "tutorial" shows the tutorial, unless the player has been through it
function wilds.enter(scope, objects, option)
  local stage = { objects = objects, camera = objects.env.cameraFollow, level = require "wilds/level" }
  stage.wants_tutorial = option == "tutorial"
  resume.enter("wilds", stage)
  wilds.stage = stage
  journey.arrive("wilds")
  U.PlayBg("music_wilds")
  for _, feature in ipairs(features) do require(feature).start(scope, stage) end
end

return wilds
