-- Showers come and go: clouds gather, rain falls, and the sky clears again.

local U = Host.Game.LuaUtility
local RAIN_VOLUME, VOLUME_PER_SECOND = 0.7, 0.35

-- Each blends in from the one before, and then lasts.
local SPELLS = {
  { name = "overcast", blend = 6, lasts = 2 },
  { name = "rain", blend = 4, lasts = 22 },
  { name = "overcast", blend = 3, lasts = 0 },
  { name = "clear", blend = 6, lasts = 70 },
}
local FIRST_CLEAR_SECONDS = 45

local weather = {}

local function play_rain_sound(scope)
  local sound, volume = nil, 0
  local function stop()
    if sound then sound:ShutDown() end
    sound = nil
  end
  scope:defer(stop)
  scope:each_frame(function(dt)
    local change = (weather.name == "rain" and dt or -dt) * VOLUME_PER_SECOND
    volume = math.max(0, math.min(volume + change, RAIN_VOLUME))
    if volume == 0 then return stop() end
    sound = sound or U.PlaySound2D("rain", true)
    sound.Volume = volume
  end)
end

---@param stage Stage
function weather.start(scope, stage)
  weather.name = "clear"
  U.SetWeather(weather.name, nil)
  play_rain_sound(scope)

  scope:spawn(function()
    scope:sleep(FIRST_CLEAR_SECONDS)
    while true do
      for _, spell in ipairs(SPELLS) do
        weather.name = spell.name
        U.ChangeWeather(spell.name, stage.camera.followTarget, spell.blend)
        scope:sleep(spell.blend + spell.lasts)
      end
    end
  end)
end

return weather
