-- Why the piece in hand is red, in words: the host tells what its rule found in the way, and which piece that was.

local base = require "home/base"
local catalogue = require "home/catalogue"
local pieces = require "pieces"

local Refusal = Host.Game.PlaceRefusal

local refusals = {}

local function title_of(design) return catalogue.kind(design).title:lower() end

local function grade_of(design) return pieces.grades[design.grade] or "" end

---The reason that the piece in hand may not stand where it is, as a line for the player; nil if it may.
---@param design Design of the piece in hand
function refusals.explain(design)
  local refusal, id = Host.Game.BuilderHelper.theInstance:GetPlaceRefusal()
  local blocker = id and base.records[id]
  local in_way = blocker and ("the " .. title_of(blocker)) or "something"
  local is_wall, what = design.kind == "wall" or design.kind == "door", title_of(design)

  if refusal == Refusal.NONE then return nil end
  if refusal == Refusal.OBSTACLE then return "Something stands in the way. Tap a clear spot." end
  if refusal == Refusal.FLOOR then return "This square has a floor already." end
  if refusal == Refusal.WALL and design.kind == "door" then
    return "A wall stands on this edge. Tap it, delete it, then put the door in its place."
  end
  if refusal == Refusal.WALL and is_wall then return "This edge has a wall already." end
  if refusal == Refusal.WALL then return "A wall runs across this spot. Turn the " .. what .. ", or tap another square." end
  if refusal == Refusal.FURNITURE and is_wall then return ("A %s cannot go here: %s is in the way."):format(what, in_way) end
  if refusal == Refusal.FURNITURE then return ("This square is taken by %s."):format(in_way) end
  if refusal == Refusal.LOW_FLOOR and is_wall then
    return ("A %s %s needs a floor beside it of at most one grade lower."):format(grade_of(design), what)
  end
  if refusal == Refusal.LOW_FLOOR then
    return ("A %s %s needs %s floor or better under it."):format(grade_of(design), what, grade_of(design))
  end
  if refusal == Refusal.NO_FLOOR and is_wall then return "A " .. what .. " goes on an edge of a floor." end
  if refusal == Refusal.NO_FLOOR then return "The " .. what .. " needs floor under all of it." end
  if refusal == Refusal.BORDER then return "The " .. what .. " must stand inside the fence." end
  return "The " .. what .. " cannot stand here."
end

return refusals
