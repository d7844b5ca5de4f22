-- Where things start at home.

return {
  hero = { x = 3, z = -6, yaw = 0 },
  -- What lies ready on the first visit: enough for one small room.
  supplies = { wood = 26, stone = 6 },
  -- The column and the row at which the overgrown land begins, and what clearing it costs.
  thicket = { column = 2, row = 9, cost = { gold = 20 } },
}
