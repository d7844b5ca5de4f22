-- The player's choice of picture and sound, kept with the progress.

local progress = require "app/progress"

local U = Host.Game.LuaUtility
local graphics = Host.Game.GameSetting.theInstance

local settings = {}

local function chosen() return progress.section("settings", { music = 0.8, effects = true }) end

---A GameQuality. Until the player picks one, it is what suits the device's score.
function settings.quality() return chosen().quality or graphics:GetDefaultQuality() end

---@param name "music"|"effects" the music's volume, 0..1, or whether sound effects are on
function settings.get(name) return chosen()[name] end

---Applies a choice at once; `progress.save` keeps it.
---@param name "quality"|"music"|"effects"
function settings.set(name, value)
  chosen()[name] = value
  settings.apply()
end

---Call it after each scene load too, as a preset also covers the scene's terrain.
function settings.apply()
  graphics:SetQuality(settings.quality())
  U.BgVolume(chosen().music)
  U.MuteSoundEffect(not chosen().effects)
end

return settings
