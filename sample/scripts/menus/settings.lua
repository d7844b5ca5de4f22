-- The settings panel, which the title and the pause menu open.

local Scope = require "app/scope"
local escape = require "ui/escape"
local panel = require "ui/panel"
local progress = require "app/progress"
local settings = require "game/settings"

local U = Host.Game.LuaUtility
local Quality = Host.Game.GameQuality

local menu = {}

local function bind_toggle(scope, toggle, on, changed)
  U.SetToggleValue(toggle, on)
  U.ToggleBindEvent(toggle, changed)
  scope:defer(function() U.ToggleUnBindEvent(toggle) end)
end

local function bind_quality(scope, ui)
  for toggle, quality in pairs { [ui.low] = Quality.LOW, [ui.medium] = Quality.MID, [ui.high] = Quality.HIGH } do
    bind_toggle(scope, toggle, settings.quality() == quality, function(on)
      if on then settings.set("quality", quality) end
    end)
  end

  local meter = Host.FrameWork.Fps.theInstance
  Host.FrameWork.Fps.FPS_FORMAT = "{0:F0} frames a second"
  meter:SetLabel(ui.fps)
  scope:defer(function() meter:SetLabel(nil) end)
end

local function bind_sound(scope, ui)
  bind_toggle(scope, ui.effects, settings.get("effects"), function(on) settings.set("effects", on) end)

  U.SliderSetValue(ui.music, settings.get("music"))
  local shown = ui.music.Value
  scope:each_frame(function()
    if ui.music.Value == shown then return end
    shown = ui.music.Value
    settings.set("music", shown)
  end)
end

---Shows the panel, and returns when the player has closed it. Call it from a task.
---@param parent Scope
function menu.show(parent)
  local scope = Scope.new(parent)
  local ui = panel.open(scope, "settings", true)
  ui.view:DisplayAsLast()
  bind_quality(scope, ui)
  bind_sound(scope, ui)

  scope:await(function(done)
    panel.on_click(scope, ui.close, done)
    escape.claim(scope, done)
  end)
  scope:close()
  progress.save()
end

return menu
