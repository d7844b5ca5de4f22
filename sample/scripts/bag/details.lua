-- The tip beside the selected item, and the button that uses it.

local bag = require "game/bag"
local gear = require "world/gear"
local panel = require "ui/panel"

local U = Host.Game.LuaUtility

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
---@return fun(item: table?, at: any) show selects an item, whose tip goes beside the rect `at`, or nothing
function details.start(scope, ui, hero)
  local tip, label, action = {}, nil, nil
  ui.tip:Inject(tip)
  panel.on_click(scope, ui.use, function() action() end)

  local function show(item, at)
    label, action = use_of(item, hero)
    U.TextSetTxt(ui.use_label, label or "Use")
    U.SetButtonInteractable(ui.use, action ~= nil)
    ui.tip.SceneObject:SetActive(item ~= nil)
    if not item then return end

    U.TextSetTxt(tip.name, item.title)
    U.TextSetTxt(tip.description, item.about)
    U.TextSetTxt(tip.attributes, item.heals and ("Restores " .. item.heals .. " health") or "")
    U.UiAdapt(tip.adapt, at)
  end
  show()
  return show
end

return details
