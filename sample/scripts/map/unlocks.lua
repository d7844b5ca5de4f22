-- Which islands are open, and the parting of the clouds over those that have been unlocked since the map was last seen.

local places = require "map/places"
local progress = require "app/progress"

local U = Host.Game.LuaUtility

local unlocks = {}

---How many areas the player has been shown as open.
local function charted()
  return progress.section("map").charted or 1
end

---@param place Place
function unlocks.is_open(place)
  return place.area <= charted()
end

local function show(objects)
  U.MapStaticArea(objects.areas, charted(), true)
  for _, place in ipairs(places) do
    U.MapDynamicArea(objects.areas, objects.marker[place.id], unlocks.is_open(place))
  end
end

---@param scope Scope
function unlocks.start(scope, objects)
  show(objects)
  scope:defer(function() U.ReleaseMapArea(objects.areas) end)
end

---Opens the next area that the player has earned, and returns it; nil when there is none. Call it from a task.
---@param scope Scope
---@param look_at fun(place: Place)
---@return Place?
function unlocks.open_next(scope, objects, look_at)
  local saved, place = progress.section("map"), places[charted() + 1]
  if not place or place.locked and not saved.unlocked then return nil end

  scope:sleep(0.3)
  look_at(place)
  U.PlaySound2D("unlock", false)
  scope:await(function(done) U.UnlockAreaAnim(objects.areas, charted(), done) end)
  saved.charted = place.area
  progress.save()
  show(objects)
  return place
end

return unlocks
