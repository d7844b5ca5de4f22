-- Keeps `stage.goal`, the level's next unopened chest, and draws the guide line to it whenever the hero is not fighting.

local actors = require "world/actors"
local chests = require "wilds/chests"
local targeting = require "world/targeting"

local U = Host.Game.LuaUtility
local HEIGHT = 0.35 -- of the line, to clear the bumps of the ground

local goal = {}

---@param stage Stage
function goal.start(scope, stage)
  local hero, line = stage.hero, stage.objects.guide_line
  local start = U.AddEmptyPoint(hero.obj:GetRootTrans(), { x = 0, y = HEIGHT, z = 0 })
  hero.scope:defer(function() start.SceneObject:Destroy() end)

  local function draw()
    local place = stage.goal
    if not place or stage.target or hero.dead then return U.CancelGuideArrow(line) end
    U.SetGuideArrow(line, start, place.x, U.GetTerrainHeight(place.x, place.z) + HEIGHT, place.z)
  end
  local function choose()
    stage.goal = chests.next_closed(stage.level)
    draw()
  end

  choose()
  chests.opened:listen(scope, choose)
  for _, signal in ipairs { targeting.changed, actors.died, actors.revived } do signal:listen(scope, draw) end
end

return goal
