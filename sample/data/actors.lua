-- The kinds of character. `model` is a template of character/; speeds are units per second, `sight` and `reach` units.

return {
  hero = { model = "hero", player = true, health = 100, speed = 5.5 },
  goblin = { model = "goblin", health = 30, speed = 3.8, scale = 0.85, sight = 8, reach = 1 },
  skeleton = { model = "skeleton", health = 50, speed = 3.3, sight = 8, reach = 1.1 },
  ogre = { model = "ogre", health = 160, speed = 2.4, scale = 1.5, sight = 7, reach = 1.6, gait = "walk" },
}
