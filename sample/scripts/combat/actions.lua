-- The action buttons and their keys, as `stage.actions`. A player with one pointer cannot steer and aim at once, so every skill
-- aims itself at `stage.target`, and one press of the slash keeps the hero fighting until he is steered away.

local bag = require "game/bag"
local gear = require "world/gear"
local modal = require "ui/modal"
local moves = require "combat/moves"
local panel = require "ui/panel"
local toast = require "ui/toast"

local U = Host.Game.LuaUtility
local Keyboard, Key = Host.Engine.Input.Keyboard, Host.Engine.Input.Key
local KEYS = {
  slash = Key.Space, blast = Key.Digit1, dash = Key.Digit2, bolt = Key.Digit3, hurl = Key.Digit4, potion = Key.Digit5,
}
local PATIENCE_SECONDS = 0.7 -- how long a press waits for the hero to be free

local actions = {}

local function is_available(name, hero)
  if name == "potion" then return bag.count("potion") > 0 and hero.health < hero.max_health end
  return name ~= "hurl" or gear.weapon() ~= nil
end

local function perform(stage, name)
  local hero = stage.hero
  -- A dash on the run goes where he is heading, so that it can be a way out.
  local target = not (name == "dash" and hero.moving) and stage.target or nil
  return is_available(name, hero) and moves.perform(hero, name, target)
end

-- A press that cannot be obeyed says why, rather than doing nothing.
local function why_not(name, hero)
  if name ~= "potion" or hero.dead then return nil end
  if bag.count("potion") == 0 then return "No potions left. Monsters sometimes drop them." end
  if hero.health >= hero.max_health then return "You are not hurt." end
end

local function obey(scope, stage, ui)
  local wish, patience, fighting = nil, 0, false
  local function press(name)
    local reason = why_not(name, stage.hero)
    if reason then return toast.show(reason, "potion") end
    wish, patience = name, PATIENCE_SECONDS
    fighting = fighting or name == "slash"
  end
  for name in pairs(KEYS) do
    local function clicked() press(name) end
    U.ButtonBindOnClick(ui[name], clicked)
    scope:defer(function() U.ButtonUnBindOnClick(ui[name], clicked) end)
  end

  scope:each_frame(function(dt)
    if dt == 0 then return end
    for name, key in pairs(KEYS) do
      if Keyboard.WasPressed(key) and not modal.is_open() then press(name) end
    end

    local hero = stage.hero
    patience = patience - dt
    if wish then
      if patience < 0 or perform(stage, wish) then wish = nil end
    elseif hero.dead or hero.moving or not stage.target then
      fighting = false
    elseif fighting then
      perform(stage, "slash")
    end
  end)
end

local function show_cooldowns(scope, hero, ui)
  local shades = {}
  for name in pairs(KEYS) do shades[name] = ui[name .. "_shade"] end
  scope:each_frame(function()
    for name, shade in pairs(shades) do
      U.ImgSetAmount(shade, (hero.dead or not is_available(name, hero)) and 1 or moves.cooling(hero, name))
    end
  end)
end

local function count_potions(scope, hero, ui)
  local function refresh() U.TextSetTxt(ui.potions, bag.count("potion")) end
  refresh()
  bag.on_change(scope, refresh)
  moves.drank:listen(scope, function(actor)
    if actor == hero then bag.add("potion", -1) end
  end)
end

---@param stage Stage
function actions.start(scope, stage)
  local ui = panel.open(scope, "actions")
  stage.actions = ui
  obey(scope, stage, ui)
  show_cooldowns(scope, stage.hero, ui)
  count_potions(scope, stage.hero, ui)
end

return actions
