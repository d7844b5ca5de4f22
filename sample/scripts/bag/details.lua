-- The tip of the selected item, beside the bag so that it covers none of the slots, and the button that uses it.

local bag = require "game/bag"
local gear = require "world/gear"
local panel = require "ui/panel"

local U = Host.Game.LuaUtility
local BAG_LEFT, GAP = -470, 12 -- the bag window's left edge, from the right of the screen (panel/bag.json), and the tip's gap
local RIGHT_MIDDLE = { x = 1, y = 0.5 }

local details = {}

-- Returns the button's label and what it does, or nothing.
local function use_of(item, hero)
  if not item then return end
  if item.heals and not hero.dead and hero.health < hero.max_health then
    return "Drink", function()
      if bag.spend { [item.name] = 1 } then hero:heal(item.heals) end
    end
  end
  if not gear.can_wear(item.name) then return end
  if gear.is_worn(item.name) then return "Take off", function() gear.take_off(item.name) end end
  return "Put on", function() gear.wear(item.name) end
end

---@param scope Scope
---@param hero Actor
---@return fun(item: table?, at: any) show selects an item, at the level of the rect `at`, or nothing; selecting the selected
---one again puts its tip away
function details.start(scope, ui, hero)
  local tip, label, action, shown = {}, nil, nil, nil
  ui.tip:Inject(tip)
  panel.on_click(scope, ui.use, function() action() end)

  -- The tip keeps the height that it is given beside the item, but stands to the left of the whole window.
  local function place(at)
    local rect = ui.tip.Transform
    U.UiAdapt(tip.adapt, at)
    local y = rect.AnchoredPosition.y
    rect.AnchorMin, rect.AnchorMax = RIGHT_MIDDLE, RIGHT_MIDDLE
    rect.AnchoredPosition = { x = BAG_LEFT - GAP - rect.SizeDelta.x / 2, y = y }
  end

  local function show(item, at)
    if item and item == shown then item = nil end
    shown = item
    label, action = use_of(item, hero)
    U.TextSetTxt(ui.use_label, label or "Use")
    U.SetButtonInteractable(ui.use, action ~= nil)
    ui.tip.SceneObject:SetActive(item ~= nil)
    if not item then return end

    U.TextSetTxt(tip.name, item.title)
    U.TextSetTxt(tip.description, item.about)
    U.TextSetTxt(tip.attributes, item.heals and ("Restores " .. item.heals .. " health") or "")
    place(at)
  end
  show()
  return show
end

return details
