---@type GalleryPage
return {
  title = "Controls",
  about = "Buttons, toggles and dropdowns hold many listeners: a bind adds one, and an unbind removes them all. Panels are "
    .. "reused, so unbind when you close one.",
  code = [[
local function set_open(open)
  U.SingleToggleSetValue(ui.lamp, open)
  U.SetButtonInteractable(ui.buy, open)
  U.SetBtnExtendInteractable(ui.sell, open)
end
U.SetToggleValue(ui.toggle, true)
set_open(true)
U.ToggleBindEvent(ui.toggle, set_open)
panel.on_click(scope, ui.buy, function() say("Bought") end)

U.InitDropDown(ui.dropdown, 1)
U.SliderSetValue(ui.slider, 0.5)
U.BindDropDownValChanged(ui.dropdown, function(index)
  U.SliderSetValue(ui.slider, index / 2)
end)

local function greet()
  local name = U.InputFieldGetText(ui.input)
  U.TextSetHrefText(ui.greeting, "Hello, " .. name .. "!")
end
U.InputFieldSetText(ui.input, "stranger")
panel.on_click(scope, ui.greet, greet)
greet()

scope:defer(function()
  U.ToggleUnBindEvent(ui.toggle)
  U.UnBindDropDownValChanged(ui.dropdown)
end)]],
}
