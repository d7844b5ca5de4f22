-- While the hero lies dead, the world is grey and the camera sinks towards him.

local Scope = require "app/scope"
local actors = require "world/actors"
local camera = require "game/camera"

local last_breath = {}

---@param scope Scope
function last_breath.start(scope)
  actors.died:listen(scope, function(actor)
    if not actor.kind.player then return end
    local while_dead = Scope.new(actor.scope)
    camera.grey(while_dead)
    camera.play(camera.DEAD)
    while_dead:defer(camera.reset)
    while_dead:each_frame(function()
      if not actor.dead then while_dead:close() end
    end)
  end)
end

return last_breath
