local places = require "map/places"
local screens = require "app/screens"
local travel = require "map/travel"
local unlocks = require "map/unlocks"

local U = Host.Game.LuaUtility

---@type Screen
local map = { scene = "map" }

-- While a screen is being entered, `screens.name` is still the one before it.
local function place_just_left()
  for _, place in ipairs(places) do
    if place.screen == screens.name then return place end
  end
  return places.wilds
end

function map.enter(scope, objects)
  objects.loc, objects.marker = {}, {}
  objects.injector:InjectMap()
  objects.injector:Inject(objects)

  -- The camera hangs far above the islands.
  local shadow_distance = U.GetShadowDistance()
  U.SetShadowDistance(190)
  scope:defer(function() U.SetShadowDistance(shadow_distance) end)

  U.PlayBg("music_home")
  unlocks.start(scope, objects)
  travel.start(scope, objects, place_just_left())
end

return map
