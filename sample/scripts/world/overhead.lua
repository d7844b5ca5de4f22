-- Opens what follows the world, as `stage.overhead`, and shows health bars and the numbers of hits and heals.

local actors = require "world/actors"
local panel = require "ui/panel"

local U = Host.Game.LuaUtility
local OVERHEAD_MOUNT = 1
local BAR_HEIGHT = 0.25 -- over that mount
local HIT_COLOR, LAST_BLOW_COLOR, HERO_HIT_COLOR = 0xFFFFFFFF, 0xFFC838FF, 0xFF6050FF

local overhead = {}

---The point over an actor's head.
---@param actor Actor
function overhead.top_of(actor) return actor.obj:GetMount(OVERHEAD_MOUNT) end

-- An actor has a bar only while it is wounded, which keeps a crowd readable.
local function show_bars(scope, manager)
  local bars = {}

  local function remove(actor)
    bars[actor] = nil
    U.BarManagerRemoveItem(manager, actor.obj.oid)
  end

  local function add(actor)
    local bar = {}
    U.BarManagerAddItemByOffset(manager, actor.obj.oid, overhead.top_of(actor), 0, BAR_HEIGHT, 0):Inject(bar)
    bar.bar:Init()
    bars[actor] = bar
    return bar
  end

  local function refresh(actor)
    if actor.dead or actor.health == actor.max_health then return remove(actor) end
    U.ImgSetAmount((bars[actor] or add(actor)).health, actor.health / actor.max_health)
  end

  actors.hurt:listen(scope, refresh)
  actors.healed:listen(scope, refresh)
  actors.revived:listen(scope, refresh)
  actors.removed:listen(scope, remove)
  scope:defer(function()
    for actor in pairs(bars) do remove(actor) end
  end)
end

local function show_numbers(scope, texts)
  actors.hurt:listen(scope, function(actor, amount)
    local pop = actor.dead and U.PopCritDmg or U.PopHpDmg
    local color = actor.kind.player and HERO_HIT_COLOR or actor.dead and LAST_BLOW_COLOR or HIT_COLOR
    pop(texts, actor.obj.oid, overhead.top_of(actor), color, math.ceil(amount))
  end)
  actors.healed:listen(scope, function(actor, amount)
    if amount > 0 then U.PopHpAdd(texts, actor.obj.oid, overhead.top_of(actor), math.ceil(amount)) end
  end)
  scope:defer(function() U.BubbleClear(texts) end)
end

---@param stage Stage
function overhead.start(scope, stage)
  local ui = panel.open(scope, "overhead")
  -- These move in every frame. On a canvas of their own, they leave the batches of the other panels alone.
  ui.view:SetRoot(Host.Engine.Scenes.SceneObject.Find("App/WorldCanvas/Panels").Transform)
  stage.overhead = ui
  show_bars(scope, ui.bars)
  show_numbers(scope, ui.texts)
end

return overhead
