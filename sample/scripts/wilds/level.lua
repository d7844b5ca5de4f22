-- Where things start in the wilds, from the level data that the packer exports from levels/wilds.json.

local chests = require "chests"
local placed = require("levels/wilds").level

local MONSTERS = { "goblin", "skeleton", "ogre" } -- by their id in the level data

local function place_of(pos, dir) return { x = pos[1], z = pos[3], yaw = math.deg(math.atan(dir[1], dir[3])) } end

local level = {
  id = placed.id,
  size = placed.size,
  hero = place_of(placed.startPos, placed.startDir),
  fallen = "You have fallen! You will come round at the camp, with your bag.",
  monsters = {},
  ambushes = {}, -- by the number of the trigger volume that springs them
  chests = {},
}

for _, record in ipairs(placed.monsters) do
  local post, group = place_of(record.pos, record.dir), level.monsters
  post.kind = MONSTERS[record.id]
  if record.triggerConditions then
    local trigger = record.triggerConditions[1].triggerParam
    group = level.ambushes[trigger] or {}
    level.ambushes[trigger] = group
  end
  table.insert(group, post)
end

for index, record in ipairs(placed.mapItems) do
  local place, chest = place_of(record.pos, record.dir), chests[record.id]
  place.id, place.loot = chest.id, chest.loot
  level.chests[index] = place
end

return level
