-- Opens the panel with the stick, the hero's health, his resources and his next step, as `stage.ui`.

local actors = require "world/actors"
local bag = require "game/bag"
local journey = require "game/journey"
local panel = require "ui/panel"
local progress = require "app/progress"
local resume = require "world/resume"
local screens = require "app/screens"

local U = Host.Game.LuaUtility
local RESOURCES = { "wood", "stone", "gold" }

local hud = {}

local function show_resources(scope, ui)
  local function refresh()
    for _, item in ipairs(RESOURCES) do U.TextSetTxt(ui[item], bag.count(item)) end
  end
  refresh()
  bag.on_change(scope, refresh)
end

local function show_health(scope, ui)
  local function refresh(actor)
    if not actor.kind.player then return end
    U.ImgSetAmount(ui.health, actor.health / actor.max_health)
    U.TextSetTxt(ui.health_text, math.ceil(actor.health) .. " / " .. actor.max_health)
  end
  actors.each(scope, refresh)
  actors.hurt:listen(scope, refresh)
  actors.healed:listen(scope, refresh)
  actors.revived:listen(scope, refresh)
end

local function show_next_step(scope, ui)
  local function refresh()
    local step = journey.next_step()
    U.ComponentGameObjVisible(ui.step_plate, step ~= nil)
    U.TextSetTxt(ui.step, step)
  end
  refresh()
  progress.changed:listen(scope, refresh)
end

---@param stage Stage
function hud.start(scope, stage)
  local ui = panel.open(scope, "hud")
  stage.ui = ui
  show_resources(scope, ui)
  show_health(scope, ui)
  show_next_step(scope, ui)
  panel.on_click(scope, ui.map, function()
    if screens.is_switching() then return end
    resume.keep(screens.name, stage)
    screens.open("map")
  end)
end

return hud
