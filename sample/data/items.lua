-- What the bag can hold, in the order in which it is shown. The name is also that of the icon.
return {
  { name = "sword", title = "Sword", quality = 2, about = "Plain steel, well kept." },
  { name = "axe", title = "Axe", quality = 3, about = "Made for trees. Goblins are softer." },
  { name = "armour", title = "Armour", quality = 3, about = "A little dented, and all the more trusted." },
  { name = "helmet", title = "Helmet", quality = 4, about = "Its last owner has no more use for it." },
  {
    name = "potion", title = "Potion", quality = 2, about = "Tastes of cherries and pond.",
    heals = require("skills").potion.heals,
  },
  { name = "wood", title = "Wood", quality = 0, about = "For floors, walls and doors at home." },
  { name = "stone", title = "Stone", quality = 0, about = "For building what has to last." },
  { name = "gold", title = "Gold", quality = 0, about = "Heavy, shiny, and welcome everywhere." },
}
