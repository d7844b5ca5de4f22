-- What can be built. A kind with three costs comes in three grades, whose templates are homebuild/NAME_GRADE.json.
-- One with a single cost has no grade and needs no floor. `runs` pieces follow one another; `needs` explains a red piece.

local WALL = "A wall needs a free edge of a floor that is at most one grade lower."
local INDOORS = "This needs free floor of its own grade or better."
local OUTDOORS = "This needs a free square."

return {
  structure = { "floor", "wall", "door" },
  furniture = { "bed", "table", "shelf", "stove", "lantern", "garden" },

  kinds = {
    floor = {
      title = "Floor", runs = true, needs = "A floor needs a free square.",
      costs = { { wood = 2 }, { stone = 2 }, { stone = 2, gold = 2 } },
    },
    wall = { title = "Wall", runs = true, needs = WALL, costs = { { wood = 2 }, { stone = 2 }, { stone = 3, gold = 2 } } },
    door = { title = "Door", needs = WALL, costs = { { wood = 3 }, { wood = 2, stone = 2 }, { stone = 3, gold = 4 } } },
    bed = { title = "Bed", needs = INDOORS, costs = { { wood = 4 }, { wood = 5, gold = 2 }, { wood = 6, gold = 8 } } },
    table = { title = "Table", needs = INDOORS, costs = { { wood = 3 }, { wood = 4, gold = 2 }, { wood = 4, gold = 6 } } },
    shelf = { title = "Bookshelf", needs = INDOORS, costs = { { wood = 3 }, { wood = 4, gold = 3 }, { wood = 6, gold = 6 } } },
    stove = { title = "Fireplace", needs = INDOORS, costs = { { stone = 4 }, { stone = 5, gold = 2 }, { stone = 6, gold = 6 } } },
    lantern = { title = "Lantern", needs = OUTDOORS, costs = { { wood = 1, stone = 1 } } },
    garden = { title = "Pumpkins", needs = OUTDOORS, costs = { { wood = 2 } } },
  },
}
