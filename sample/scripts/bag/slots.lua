-- The slots of the body parts: gear that is dropped on its slot is put on, and gear that is dragged off is taken off.

local gear = require "world/gear"
local items = require "items"

local U = Host.Game.LuaUtility
local PARTS = { "HEAD", "CLOTH", "WEAPON" }

local slots = {}

local function worn_on(part)
  for _, item in ipairs(items) do
    if gear.part_of(item.name) == part and gear.is_worn(item.name) then return item end
  end
end

local function start_slot(scope, slot, part, item_held_by)
  local function draw()
    local item = worn_on(part)
    slot.drag.CanDrag = item ~= nil
    U.SetIconEnable(slot.holder, item ~= nil)
    if item then U.SetIcon(slot.holder, item.name, nil, nil, false, item.quality) end
  end
  draw()
  gear.changed:listen(scope, draw)

  slot.drop.dropOn:AddListener(function(source)
    local item = item_held_by(source)
    if item and gear.part_of(item.name) == part then gear.wear(item.name) end
  end)
  slot.drag.onDropOff:AddListener(function() gear.take_off(worn_on(part).name) end)
  scope:defer(function()
    slot.drop.dropOn:RemoveAllListeners()
    slot.drag.onDropOff:RemoveAllListeners()
  end)
end

---@param scope Scope
---@param item_held_by fun(source: any): table?
function slots.start(scope, ui, item_held_by)
  for _, part in ipairs(PARTS) do
    local slot = {}
    ui[part]:Inject(slot)
    start_slot(scope, slot, part, item_held_by)
  end
end

return slots
