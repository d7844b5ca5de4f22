local journey = require "game/journey"
local resume = require "world/resume"

local U = Host.Game.LuaUtility

local features = {
  "world/hud",
  "world/hero",
  "bag/feature",
  "home/base",
  "home/builder",
  "home/roofs",
  "home/cutaway",
  "home/overview",
  "home/menu",
  "home/thicket",
  "home/hints",
  "home/daylight",
  "menus/pause",
}

---@type Screen
local home = { scene = "home" }

function home.enter(scope, objects)
  local stage = { objects = objects, camera = objects.env.cameraFollow, level = require "levels/home" }
  resume.enter("home", stage)
  home.stage = stage
  journey.arrive("home")
  U.PlayBg("music_home")
  for _, feature in ipairs(features) do require(feature).start(scope, stage) end
end

return home
