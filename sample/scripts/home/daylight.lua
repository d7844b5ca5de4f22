-- Day and night take turns by themselves, or when the player presses the button that shows what comes next.

local panel = require "ui/panel"

local U = Host.Game.LuaUtility
local DAY_SECONDS, NIGHT_SECONDS, DUSK_SECONDS = 150, 45, 0.6
local DUSK_DEPTH = 0.8 -- enough to hide the swap of the lightmaps, and the controls show above it

local daylight = {}

---@param stage Stage
function daylight.start(scope, stage)
  local ui, cycle = panel.open(scope, "daylight"), stage.objects.day_night
  -- Only the world darkens: the controls, and a menu that is open, stay as they are.
  local dusk = panel.open(scope, "dusk")
  local seconds_left, is_turning = 0, false

  local function show(night)
    U.SetWeather(night and "night" or "day", stage.hero.obj:GetRootTrans())
    if night then cycle:Night() else cycle:Day() end
    U.ImgSetSprite(ui.icon, night and "sun" or "moon", false)
    seconds_left = night and NIGHT_SECONDS or DAY_SECONDS
  end

  local function fade_dusk(to) scope:await(function(done) U.DoFade(dusk.shade, to, DUSK_SECONDS, done) end) end

  -- Lightmaps cannot blend, so they are swapped in the dark.
  local function turn()
    if is_turning then return end
    is_turning = true
    dusk.view:DisplayAsFirst()
    U.ComponentGameObjVisible(dusk.shade, true)
    fade_dusk(DUSK_DEPTH)
    show(not cycle.isNight)
    fade_dusk(0)
    U.ComponentGameObjVisible(dusk.shade, false)
    is_turning = false
  end

  show(false)
  panel.on_click(scope, ui.button, turn)
  scope:defer(function() U.ComponentGameObjVisible(dusk.shade, false) end)
  scope:each_frame(function(dt)
    seconds_left = seconds_left - dt
    if seconds_left <= 0 and not is_turning then scope:spawn(turn) end
  end)
end

return daylight
