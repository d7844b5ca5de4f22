-- Asks the player to confirm something that cannot be undone. Escape, like the safe button, says no.

local Scope = require "app/scope"
local escape = require "ui/escape"
local modal = require "ui/modal"
local panel = require "ui/panel"

local U = Host.Game.LuaUtility

local confirm = {}

---Shows the question and returns whether the player said yes. Call it from a task.
---@param parent Scope
---@param text { heading: string, question: string, yes: string, no: string }
function confirm.ask(parent, text)
  local scope = Scope.new(parent)
  modal.hold(scope)
  local ui = panel.open(scope, "confirm", true)
  ui.view:DisplayAsLast()
  for _, name in ipairs { "heading", "question" } do U.TextSetTxt(ui[name], text[name]) end
  U.TextSetTxt(ui.yes_label, text.yes)
  U.TextSetTxt(ui.no_label, text.no)
  local answer = scope:await(function(done)
    panel.on_click(scope, ui.yes, function() done(true) end)
    panel.on_click(scope, ui.no, function() done(false) end)
    escape.claim(scope, function() done(false) end)
  end)
  scope:close()
  return answer
end

return confirm
