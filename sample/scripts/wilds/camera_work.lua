-- The camera leans in on a chest that opens, ducks when an ogre has seen the hero, and punches in when the ogre falls.

local actors = require "world/actors"
local camera = require "game/camera"
local chests = require "wilds/chests"
local monsters = require "wilds/monsters"

local camera_work = {}

---@param stage Stage
function camera_work.start(scope, stage)
  chests.opened:listen(scope, function() camera.play(camera.FOCUS) end)
  monsters.noticed:listen(scope, function(monster)
    if monster.name == "ogre" and not stage.hero.dead then camera.play(camera.SNEAK) end
  end)
  actors.died:listen(scope, function(actor)
    if actor.name == "ogre" and not stage.hero.dead then camera.play(camera.PUSH) end
  end)
end

return camera_work
