-- Three short lessons for a new player. None can trap him: each ends by itself after a while, and Skip, six quick clicks
-- on the mask or a monster's blow ends them all.

local Scope = require "app/scope"
local actors = require "world/actors"
local chests = require "wilds/chests"
local panel = require "ui/panel"
local pause = require "menus/pause"
local progress = require "app/progress"
local toast = require "ui/toast"

local U = Host.Game.LuaUtility
local LESSON_SECONDS, TYPING_SECONDS = 15, 0.6
local WALK_DISTANCE = 2

local tutorial = {}

-- Lets the player touch only one widget, and the pause button. Darkness closes in on the widget if he clicks elsewhere.
local function allow_only(scope, ui, widget)
  U.MaskHoles(ui.mask, { widget = widget, pause = pause.button }, false)
  U.MaskHole(ui.mask, widget, false, true, true)
  scope:defer(function() U.MaskHole(ui.mask, nil, false, false, false) end)
end

local function walk(scope, stage, ui, done)
  U.TypeWriterShow(ui.caption, "Drag the stick to walk,\nor use the keys W, A, S and D.", TYPING_SECONDS)
  local base = stage.ui.stick.Transform:Find("Base")
  allow_only(scope, ui, base)
  U.SetPosExchange(base, ui.arrow_end, ui.arrow_end.Parent, 130, 150)
  U.ShowDirArrow(ui.arrow, base, ui.arrow_end, 28)
  scope:defer(function() U.HideDirArrow(ui.arrow) end)

  local x, _, z = stage.hero:position()
  scope:each_frame(function()
    if stage.hero:distance(x, z) > WALK_DISTANCE then done() end
  end)
end

local function open_chest(scope, _, ui, done)
  if next(progress.section("chests")) then return done() end
  U.TypeWriterShow(ui.caption, "Walk up to the chest to open it.", TYPING_SECONDS)
  chests.opened:listen(scope, done)
end

local function attack(scope, stage, ui, done)
  U.TypeWriterShow(ui.caption, "Monsters guard the other chests. Press this button, or Space, to attack.", TYPING_SECONDS)
  allow_only(scope, ui, stage.actions.slash)
  scope:each_frame(function()
    if stage.hero.busy then done() end
  end)
end

local function teach(scope, stage)
  local ui = panel.open(scope, "guide", true)
  local function finish()
    scope:close()
    progress.section("tutorial").done = true
    progress.save()
  end
  panel.on_click(scope, ui.skip, finish)
  U.BindCancelHole(ui.mask, finish)
  scope:defer(function() U.BindCancelHole(ui.mask, nil) end)
  actors.hurt:listen(scope, function(actor)
    if actor == stage.hero then finish() end
  end)

  for _, lesson in ipairs({ walk, open_chest, attack }) do
    local lesson_scope = Scope.new(scope)
    lesson_scope:await(function(done)
      lesson_scope:after(LESSON_SECONDS, done)
      lesson(lesson_scope, stage, ui, done)
    end)
    lesson_scope:close()
  end
  finish()
  toast.show("You are ready. Good luck!", "sword")
end

---@param stage Stage
function tutorial.start(scope, stage)
  if not stage.wants_tutorial or progress.section("tutorial").done then return end
  local lessons = Scope.new(scope)
  lessons:spawn(teach, lessons, stage)
end

return tutorial
