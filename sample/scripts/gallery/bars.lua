---@type GalleryPage
return {
  title = "Bars and spinners",
  about = "Two kinds of double bar, a fill that crops where a plain one would squeeze, and two spinners. U.Waiting covers "
    .. "the whole screen with the application's own busy indicator.",
  code = [[
local health = 0.7
local function change_health(by)
  health = math.max(0, math.min(1, health + by))
  U.SliderExSetValue(ui.health, health, true)
end
U.SliderExSetValue(ui.health, health, false)
panel.on_click(scope, ui.hurt, function() change_health(-0.3) end)
panel.on_click(scope, ui.heal, function() change_health(0.3) end)

local steps = 2
U.SetProgressBarCurValue(ui.level, steps / 5)
U.SetProgressBarNextValue(ui.level, (steps + 1) / 5)
panel.on_click(scope, ui.train, function()
  steps = (steps + 1) % 6
  U.SetProgressBarCurValue(ui.level, steps / 5, true)
  U.SetProgressBarNextValue(ui.level, (steps + 1) / 5, true)
end)

U.SliderSetValue(ui.cropped, 0.6)
ui.loading:Show(true)]],
}
