-- The build menu, as `stage.menu`: a card for each piece, and the buttons for the piece in hand or the selected one.

local Scope = require "app/scope"
local bag = require "game/bag"
local builder = require "home/builder"
local base = require "home/base"
local catalogue = require "home/catalogue"
local doorways = require "home/doorways"
local escape = require "ui/escape"
local panel = require "ui/panel"
local pieces = require "pieces"
local roofs = require "home/roofs"

local U = Host.Game.LuaUtility
local CARDS, GRADES = 6, 3
local CHOSEN, NOT_CHOSEN = 0xffffffff, 0xffffff40
local AFFORDABLE, TOO_DEAR = 0xfbf3dfff, 0xff8a80ff

local menu = {}

local function show(widget, visible) U.ComponentGameObjVisible(widget, visible or false) end

local function light(face, is_chosen) U.ImgSetColor(face, is_chosen and CHOSEN or NOT_CHOSEN) end

local function show_card(card, design)
  show(card.button, design ~= nil)
  if not design then return end
  local cost = catalogue.cost(design)
  U.ImgSetSprite(card.picture, catalogue.model(design), false)
  U.TextSetTxt(card.title, catalogue.kind(design).title)
  U.TextSetTxt(card.cost, catalogue.describe(cost))
  U.TextSetColor(card.cost, bag.can_pay(cost) and AFFORDABLE or TOO_DEAR)
  show(card.frame, builder.mode == "placing" and builder.design.kind == design.kind)
end

local function show_actions(ui)
  local mode, design = builder.mode, builder.design
  local in_hand, selected = mode == "placing" or mode == "moving", mode == "selected"
  local better = selected and catalogue.better(design)
  show(ui.build, mode == "closed")
  show(ui.workshop, mode ~= "closed")
  show(ui.place, in_hand)
  show(ui.rotate, in_hand and design.kind ~= "floor")
  show(ui.move, selected)
  show(ui.delete, selected)
  show(ui.upgrade, better)
  show(ui.cancel, in_hand or selected)
  if better then U.TextSetTxt(ui.upgrade_cost, catalogue.describe(catalogue.cost(better))) end
end

-- While the menu is open, Escape puts down the piece in hand, and then closes the menu.
local function step_back_on_escape(scope, close)
  local claim
  builder.changed:listen(scope, function()
    if claim then claim:close() end
    if builder.mode == "closed" then return end
    claim = Scope.new(scope)
    escape.claim(claim, builder.mode == "choosing" and close or builder.cancel)
  end)
end

-- Closes the menu, but first warns once of a room that nobody could walk into or out of.
local function closer(scope, grid)
  local warned = false
  base.changed:listen(scope, function() warned = false end)
  return function()
    if not warned and doorways.rooms_without_one(grid, roofs.covered) > 0 then
      warned = true
      return builder.refused:fire("This room has no door, so it walls in whoever is inside. Press Done again to leave it so.")
    end
    warned = false
    builder.close()
  end
end

---@param stage Stage
function menu.start(scope, stage)
  scope:await(function(done) U.CommonResCache(done, "building") end)
  local ui = panel.open(scope, "build")
  stage.menu = ui
  local cards, tab, grade = {}, "structure", 1

  local function design_at(i) return pieces[tab][i] and catalogue.design(pieces[tab][i], grade) end

  local function refresh()
    show_actions(ui)
    for i, card in ipairs(cards) do show_card(card, design_at(i)) end
    light(ui.structure_face, tab == "structure")
    light(ui.furniture_face, tab == "furniture")
    for i = 1, GRADES do light(ui["grade_face" .. i], grade == i) end
  end

  local function open(new_tab, new_grade)
    tab, grade = new_tab, new_grade
    builder.open(tab == "structure")
  end

  for i = 1, CARDS do
    cards[i] = {}
    ui["card" .. i]:Inject(cards[i])
    panel.on_click(scope, cards[i].button, function() builder.take(design_at(i)) end)
  end
  for i = 1, GRADES do panel.on_click(scope, ui["grade" .. i], function() open(tab, i) end) end
  for _, name in ipairs { "structure", "furniture" } do panel.on_click(scope, ui[name], function() open(name, grade) end) end
  for _, name in ipairs { "place", "move", "upgrade", "delete", "cancel" } do panel.on_click(scope, ui[name], builder[name]) end
  panel.on_click(scope, ui.rotate, U.RotateFurniture)
  panel.on_click(scope, ui.build, function() open(tab, grade) end)
  local close = closer(scope, stage.objects.placeManager)
  panel.on_click(scope, ui.done, close)

  refresh()
  builder.changed:listen(scope, refresh)
  bag.on_change(scope, refresh)
  step_back_on_escape(scope, close)
end

return menu
