-- The kinds of character. `model` is a template of character/; speeds are units per second, `sight` and `reach` units.
-- `skill` is one of data/skills.lua. Few blows push a `steady` one back, and a `brittle` one loses so many more pieces.

return {
  hero = { model = "hero", player = true, health = 100, speed = 5.5 },
  goblin = {
    model = "goblin", health = 30, speed = 3.8, scale = 0.85, sight = 8, reach = 1, skill = "swipe",
    loot = { { item = "wood", count = 3 }, { item = "gold", count = 2 }, { item = "potion", count = 1, chance = 0.15 } },
  },
  skeleton = {
    model = "skeleton", health = 50, speed = 3.3, sight = 8, reach = 1.1, skill = "chop", brittle = 3,
    loot = { { item = "stone", count = 3 }, { item = "gold", count = 4 }, { item = "potion", count = 1, chance = 0.3 } },
  },
  ogre = {
    model = "ogre", health = 160, speed = 2.4, scale = 1.5, sight = 7, reach = 1.6, gait = "walk", skill = "smash", steady = true,
    loot = {
      { item = "wood", count = 10 }, { item = "stone", count = 10 }, { item = "gold", count = 25 },
      { item = "potion", count = 1 },
    },
  },
}
