-- Escape goes to whatever claimed it last and is still open, so that it closes one thing at a time.

local Keyboard, Key = Host.Engine.Input.Keyboard, Host.Engine.Input.Key

local escape = {}
local claims = {}

---Call it once, with the scope that lasts as long as the game.
---@param game Scope
function escape.init(game)
  game:each_frame(function()
    local claim = claims[#claims]
    if claim and Keyboard.WasPressed(Key.Escape) then claim.scope:spawn(claim.action) end
  end)
end

---Runs `action` as a task when Escape is pressed, for the life of the scope.
---@param scope Scope
function escape.claim(scope, action)
  local claim = { scope = scope, action = action }
  table.insert(claims, claim)
  scope:defer(function()
    for index, other in ipairs(claims) do
      if other == claim then return table.remove(claims, index) end
    end
  end)
end

return escape
