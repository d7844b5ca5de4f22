-- The chests, by their id in the level data. `id` names one in the save.

return {
  { id = "camp", loot = { sword = 1, wood = 10 } },
  { id = "goblins", loot = { armour = 1, wood = 25, gold = 10 } },
  { id = "quarry", loot = { axe = 1, stone = 25 } },
  { id = "grove", loot = { wood = 25, potion = 2 } },
  { id = "ruin", loot = { helmet = 1, stone = 15, gold = 50 } },
}
