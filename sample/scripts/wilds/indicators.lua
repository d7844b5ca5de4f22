-- Points from the edge of the screen at the nearest closed chest, and at each monster that is after the hero.

local Scope = require "app/scope"
local chests = require "wilds/chests"
local monsters = require "wilds/monsters"

local U = Host.Game.LuaUtility
local LOOK_SECONDS = 0.5

local indicators = {}

local function nearest_closed_chest(hero)
  local best, least = nil, math.huge
  for _, chest in pairs(chests.all) do
    local x, _, z = chest.obj:GetPosition(false)
    local distance = hero:distance(x, z)
    if not chest.open and distance < least then best, least = chest, distance end
  end
  return best and best.obj:GetRootTrans()
end

-- A HintArrow places its arrows by itself.
local function point_at_treasure(scope, stage)
  local arrows, shown = stage.overhead.arrows, nil
  scope:defer(function() U.RemoveHintArrow(arrows, shown, false) end)
  while true do
    local nearest = nearest_closed_chest(stage.hero)
    if nearest ~= shown then
      U.RemoveHintArrow(arrows, shown, false)
      U.AddHintArrow(arrows, nearest)
      shown = nearest
    end
    scope:sleep(LOOK_SECONDS)
  end
end

-- A HintManager only pools its indicators: the script places each, for as long as it likes.
local function point_at_threat(manager, monster)
  local scope, id, body, hint = Scope.new(monster.scope), monster.obj.oid, monster.obj:GetRootTrans(), {}
  U.HintManagerAddHintItem(manager, id, manager.Transform):Inject(hint)
  scope:defer(function() U.HintManagerRemoveHintItem(manager, id) end)
  U.HintManagerPositionHint(manager, hint.arrow, body)
  scope:each_frame(function()
    if monster.dead or monster.state ~= "chase" then return scope:close() end
    U.HintManagerPositionHint(manager, hint.arrow, body)
  end)
end

---@param stage Stage
function indicators.start(scope, stage)
  stage.hero.scope:spawn(point_at_treasure, stage.hero.scope, stage)
  monsters.noticed:listen(scope, function(monster) point_at_threat(stage.overhead.threats, monster) end)
end

return indicators
