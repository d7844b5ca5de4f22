-- What the hero wears: one item of the bag to a body part, saved with every change.

local Signal = require "app/signal"
local progress = require "app/progress"

local EquipPart = Host.Game.EquipPart
local PART_OF = { sword = "WEAPON", axe = "WEAPON", armour = "CLOTH", helmet = "HEAD" }

local gear = { changed = Signal.new() } -- (part name, item or nil)

local function worn() return progress.section("worn") end

local function set(part, item)
  worn()[part] = item
  progress.save()
  gear.changed:fire(part, item)
end

---@return string? part "HEAD", "CLOTH" or "WEAPON"
function gear.part_of(item) return PART_OF[item] end

function gear.can_wear(item) return PART_OF[item] ~= nil end

function gear.is_worn(item) return worn()[PART_OF[item]] == item end

---@return string?
function gear.weapon() return worn().WEAPON end

function gear.wear(item) set(PART_OF[item], item) end

function gear.take_off(item)
  if gear.is_worn(item) then set(PART_OF[item], nil) end
end

---Shows on an actor what is worn, for as long as it lasts.
---@param actor Actor
function gear.dress(actor)
  local function show(part, item)
    if item then actor.obj:WearOn(EquipPart[part], item) else actor.obj:WearOff(EquipPart[part]) end
  end
  for part, item in pairs(worn()) do show(part, item) end
  gear.changed:listen(actor.scope, show)
end

return gear
