-- Points from the edge of the screen at the level's next closed chest, and at each monster that is after the hero.

local Scope = require "app/scope"
local chests = require "wilds/chests"
local monsters = require "wilds/monsters"

local U = Host.Game.LuaUtility

local indicators = {}

-- A HintArrow places its arrows by itself.
local function point_at_treasure(scope, stage)
  local arrows, shown = stage.overhead.arrows, nil
  scope:defer(function() U.RemoveHintArrow(arrows, shown, false) end)
  local function point()
    local place = chests.next_closed(stage.level)
    local chest = place and chests.all[place.id]
    local target = chest and chest.obj:GetRootTrans()
    if target == shown then return end
    U.RemoveHintArrow(arrows, shown, false)
    U.AddHintArrow(arrows, target)
    shown = target
  end
  point()
  chests.spawned:listen(scope, point)
  chests.opened:listen(scope, point)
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
  point_at_treasure(scope, stage)
  monsters.noticed:listen(scope, function(monster) point_at_threat(stage.overhead.threats, monster) end)
end

return indicators
