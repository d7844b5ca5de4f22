-- Keeps `stage.target`, the nearest enemy, and `stage.usable`, the nearest thing to use, and marks one of them.

local Signal = require "app/signal"
local actors = require "world/actors"

local U = Host.Game.LuaUtility
local ENEMY_COLOR, USABLE_COLOR = 0xF0483CE0, 0xFFE060E0

local targeting = {
  changed = Signal.new(),     -- (actor or nil)
  near_usable = Signal.new(), -- (id, distance), whenever the distance changes
}

local function load_mark(scope)
  return scope:await(function(done)
    U.LoadBasicModel("mark", Host.Game.AssetType.MODEL_DUMMY, function(mark)
      U.MarkFollow(mark, nil, 0)
      scope:defer(function() mark:Release() end)
      done(mark)
    end)
  end)
end

local function nearest(checkees, distances)
  local best, least = nil, math.huge
  for key, distance in pairs(distances) do
    if distance < least then best, least = checkees[key], distance end
  end
  return best, least
end

---@param stage Stage
function targeting.start(_, stage)
  local hero = stage.hero
  local mark = load_mark(hero.scope)
  local function move_mark()
    local enemy = stage.target and stage.target.obj:GetBodyCheckee()
    U.MarkFollow(mark, enemy or stage.usable, enemy and ENEMY_COLOR or USABLE_COLOR)
  end

  hero.obj:BindAtkSelect(function(_, id)
    stage.target = actors.get(id)
    move_mark()
    targeting.changed:fire(stage.target)
  end)

  local checkees, distances = {}, {}
  hero.obj:BindUseSelect(checkees, distances, function()
    local usable, distance = nearest(checkees, distances)
    stage.usable = usable
    move_mark()
    if usable then targeting.near_usable:fire(usable.id, distance) end
  end)

  hero.scope:defer(function()
    hero.obj:BindAtkSelect(nil)
    hero.obj:BindUseSelect(nil, nil, nil)
  end)
end

return targeting
