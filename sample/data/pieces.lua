-- What can be built. A kind with three costs comes in three grades, whose templates are homebuild/NAME_GRADE.json.
-- One with a single cost has no grade and needs no floor. `runs` pieces follow one another.

return {
  structure = { "floor", "wall", "door" },
  furniture = { "bed", "table", "shelf", "stove", "lantern", "garden" },

  grades = { "timber", "stone", "brick" }, -- the names of grades 1 to 3

  kinds = {
    floor = {
      title = "Floor", runs = true, costs = { { wood = 2 }, { stone = 2 }, { stone = 2, gold = 2 } },
    },
    wall = { title = "Wall", runs = true, costs = { { wood = 2 }, { stone = 2 }, { stone = 3, gold = 2 } } },
    door = { title = "Door", costs = { { wood = 3 }, { wood = 2, stone = 2 }, { stone = 3, gold = 4 } } },
    bed = { title = "Bed", costs = { { wood = 4 }, { wood = 5, gold = 2 }, { wood = 6, gold = 8 } } },
    table = { title = "Table", costs = { { wood = 3 }, { wood = 4, gold = 2 }, { wood = 4, gold = 6 } } },
    shelf = { title = "Bookshelf", costs = { { wood = 3 }, { wood = 4, gold = 3 }, { wood = 6, gold = 6 } } },
    stove = { title = "Fireplace", costs = { { stone = 4 }, { stone = 5, gold = 2 }, { stone = 6, gold = 6 } } },
    lantern = { title = "Lantern", costs = { { wood = 1, stone = 1 } } },
    garden = { title = "Pumpkins", costs = { { wood = 2 } } },
  },
}
