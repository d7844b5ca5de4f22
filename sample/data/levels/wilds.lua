-- Where things start in the wilds. A yaw of 0 faces north, away from the camera.

return {
  id = 1,    -- names the file of its explored map
  size = 88, -- the side of the square that holds all the open land
  hero = { x = 1, z = -27, yaw = 150 },
  monsters = {
    { kind = "goblin", x = 2, z = -7, yaw = 190 },
    { kind = "goblin", x = -21.5, z = 9, yaw = 280 },
    { kind = "goblin", x = -24.5, z = 7.5, yaw = 20 },
    { kind = "goblin", x = -25.5, z = 11.8, yaw = 140 },
    { kind = "goblin", x = 23, z = -14.5, yaw = 250 },
    { kind = "goblin", x = 25.5, z = -11.5, yaw = 210 },
    { kind = "skeleton", x = 23, z = 14.5, yaw = 210 },
    { kind = "skeleton", x = -2.5, z = 19, yaw = 170 },
    { kind = "skeleton", x = 2.5, z = 19.5, yaw = 190 },
    { kind = "ogre", x = 0, z = 26, yaw = 180 },
  },
  -- By the number of the scene's trigger volume that springs them.
  ambushes = {
    {
      { kind = "goblin", x = 19, z = 14, yaw = 50 }, { kind = "goblin", x = 27.5, z = 13.5, yaw = 320 },
      { kind = "goblin", x = 20, z = 19, yaw = 110 }, { kind = "goblin", x = 22, z = 11.5, yaw = 20 },
    },
  },
  chests = {
    { id = "camp", x = 4.6, z = -23.4, yaw = 205, loot = { sword = 1, wood = 10 } },
    { id = "goblins", x = -24.4, z = 14.4, yaw = 175, loot = { armour = 1, wood = 25, gold = 10 } },
    { id = "quarry", x = 28, z = -12.6, yaw = 235, loot = { axe = 1, stone = 25 } },
    { id = "grove", x = 24.5, z = 18, yaw = 190, loot = { wood = 25, potion = 2 } },
    { id = "ruin", x = 0, z = 29.6, yaw = 180, loot = { helmet = 1, stone = 15, gold = 50 } },
  },
}
