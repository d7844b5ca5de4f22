-- Day and night take turns by themselves, or when the player presses the button that shows what comes next.

local panel = require "ui/panel"

local U = Host.Game.LuaUtility
local DAY_SECONDS, NIGHT_SECONDS, DUSK_SECONDS = 150, 45, 0.6

local daylight = {}

---@param stage Stage
function daylight.start(scope, stage)
  local ui, cycle = panel.open(scope, "daylight"), stage.objects.day_night
  local seconds_left, is_turning = 0, false

  local function show(night)
    U.SetWeather(night and "night" or "day", stage.hero.obj:GetRootTrans())
    if night then cycle:Night() else cycle:Day() end
    U.ImgSetSprite(ui.icon, night and "sun" or "moon", false)
    seconds_left = night and NIGHT_SECONDS or DAY_SECONDS
  end

  local function fade_dusk(to) scope:await(function(done) U.DoFade(ui.dusk, to, DUSK_SECONDS, done) end) end

  -- Lightmaps cannot blend, so they are swapped in the dark.
  local function turn()
    if is_turning then return end
    is_turning = true
    U.ComponentGameObjVisible(ui.dusk, true)
    fade_dusk(1)
    show(not cycle.isNight)
    fade_dusk(0)
    U.ComponentGameObjVisible(ui.dusk, false)
    is_turning = false
  end

  show(false)
  panel.on_click(scope, ui.button, turn)
  scope:defer(function() U.ComponentGameObjVisible(ui.dusk, false) end)
  scope:each_frame(function(dt)
    seconds_left = seconds_left - dt
    if seconds_left <= 0 and not is_turning then scope:spawn(turn) end
  end)
end

return daylight
