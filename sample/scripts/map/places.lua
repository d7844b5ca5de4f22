-- The islands of the world map. The index is the area's number, and the id is the name of its object in the scene.

---@class Place
---@field id string
---@field area integer
---@field screen string what arriving there opens
---@field name string
---@field about string
---@field locked string? what its card says until it is unlocked

---@type table<integer|string, Place> by area, and by id
local places = {
  { id = "wilds", screen = "wilds", name = "The Wilds", about = "Woods and old ruins, rich in timber, stone and monsters." },
  { id = "home", screen = "home", name = "Home", about = "A quiet meadow, with room to build your outpost." },
  {
    id = "peak", screen = "battle", name = "Goblin Peak", about = "A horde has gathered under the mountain.",
    locked = "Lost in the clouds. Build a room with a roof at home to chart the way.",
  },
}

for area, place in ipairs(places) do
  place.area = area
  places[place.id] = place
end

return places
