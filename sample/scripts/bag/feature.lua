-- A feature of the screens with a hero: the bag button, and the window that it and the key B open.

local Scope = require "app/scope"
local cells = require "bag/cells"
local details = require "bag/details"
local escape = require "ui/escape"
local modal = require "ui/modal"
local panel = require "ui/panel"
local slots = require "bag/slots"

local Keyboard, Key = Host.Engine.Input.Keyboard, Host.Engine.Input.Key

local feature = {}

local function open(scope, stage)
  local ui = panel.open(scope, "bag")
  ui.view:DisplayAsLast()
  local show_details = details.start(scope, ui, stage.hero)
  local item_held_by = cells.start(scope, ui.list, show_details)
  slots.start(scope, ui, item_held_by)
  local function close() scope:close() end
  panel.on_click(scope, ui.close, close)
  panel.on_click(scope, ui.shade, close)
  escape.claim(scope, close)
end

---@param scope Scope
---@param stage Stage
function feature.start(scope, stage)
  local window
  local function toggle()
    if window and not window.closed then return window:close() end
    window = Scope.new(scope)
    window:spawn(open, window, stage)
  end

  panel.on_click(scope, panel.open(scope, "bag_button").button, toggle)
  scope:each_frame(function()
    if Keyboard.WasPressed(Key.B) and not modal.is_open() then toggle() end
  end)
end

return feature
