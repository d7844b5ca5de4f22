-- How far the player has come: where a continued game starts, and what there is to do next.

local progress = require "app/progress"

local CHESTS_BEFORE_BUILDING = 2

local journey = {
  at_finale = false, -- while the hero is at the peak and the horde is not beaten
}

local function saved() return progress.section("journey") end

local function opened_chests()
  local count = 0
  for _ in pairs(progress.section("chests")) do count = count + 1 end
  return count
end

---The screen that the player was last on; nil in a new game.
function journey.last_screen() return saved().screen end

function journey.arrive(screen)
  saved().screen = screen
  progress.save()
end

---Whether the peak is open and has not been visited yet.
function journey.is_on_last_leg() return progress.section("map").unlocked and not saved().finished end

function journey.finish()
  saved().finished = true
  progress.save()
end

---The next step, as a line for the player; nil once the game is won.
function journey.next_step()
  if saved().finished and journey.at_finale and not progress.section("chests").hoard then
    return "Take the horde's hoard, behind the gate"
  end
  if saved().finished then return nil end
  if journey.is_on_last_leg() and journey.at_finale then return "Beat the horde under the mountain" end
  if journey.is_on_last_leg() then return "Open the map and sail to Goblin Peak" end
  if saved().screen == "home" then return "Build a room with a roof" end
  if opened_chests() >= CHESTS_BEFORE_BUILDING then return "Open the map and sail home to build" end
  return ("Follow the line to the chests (%d of %d)"):format(opened_chests(), CHESTS_BEFORE_BUILDING)
end

return journey
