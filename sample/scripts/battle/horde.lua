-- The finale: the hero lands under Goblin Peak, the gate's bars rise and the horde runs out, wave after wave. While the hero
-- lies fallen the horde falls back behind its gate, and it comes again a moment after he has come round at the landing. When
-- the last wave falls, the game is won, and the horde's hoard waits in the court behind the gate.

local Signal = require "app/signal"
local actors = require "world/actors"
local monsters = require "wilds/monsters"
local panel = require "ui/panel"
local sight = require "world/sight"
local toast = require "ui/toast"

local U = Host.Game.LuaUtility
local PAUSE_SECONDS = 3 -- between one wave falling and the next running in
local GRACE_SECONDS = 4 -- after the hero has come round, before the horde comes for him again
local BARS_RISE, BARS_SECONDS = 5.4, 1.5 -- units, and how long they take

-- Each musters in the court behind the gate, to the north, in a fan round a post.
local WAVES = {
  { post = { x = 0, z = 28 }, goblin = 5 },
  { post = { x = -2, z = 29 }, goblin = 6 },
  { post = { x = 2, z = 28 }, goblin = 6, ogre = 2 },
}
local SPREAD = 3

local CENTRE = { x = 0, z = 0 } -- of the field
local LEASH = 40 -- from the centre: the whole field and the court

local horde = {
  landing = { x = 0, z = -24, yaw = 0 }, -- where the hero comes ashore, and wakes after a fall
  hoard = { id = "hoard", x = 0, z = 30, yaw = 180, loot = { gold = 120, potion = 3 } },
  won = Signal.new(),
}

local function size_of(wave) return (wave.goblin or 0) + (wave.ogre or 0) end

local function raise_bars(scope, stage)
  local bars = stage.objects.gate_bars.Transform
  local x, y, z = U.TransformGetPos(bars)
  if y > 0.1 then return end
  U.PlaySound2D("unlock", false)
  local risen = 0
  scope:each_frame(function(dt)
    if risen >= BARS_RISE then return end
    risen = math.min(BARS_RISE, risen + dt * BARS_RISE / BARS_SECONDS)
    U.TransformSetPos(bars, x, y + risen, z)
  end)
end

local function send(scope, stage, wave, held)
  local count = 0
  for _, kind in ipairs { "ogre", "goblin" } do
    for _ = 1, wave[kind] or 0 do
      count = count + 1
      local angle = 2 * math.pi * count / size_of(wave)
      local post = {
        kind = kind, x = wave.post.x + SPREAD * math.cos(angle), z = wave.post.z + SPREAD * math.sin(angle), yaw = 180,
      }
      scope:spawn(function()
        local monster = monsters.spawn(scope, stage, post)
        if not monster then return end
        -- They have come for the hero, and need not see him first; one that has been led off the field comes back for more.
        monster.muster, monster.post, monster.leash = post, CENTRE, LEASH
        sight.keep(monster)
        monster.scope:each_frame(function()
          if monster.state == "wait" and not held() then monster.state = "chase" end
        end)
      end)
    end
  end
end

---@param stage Stage
function horde.start(scope, stage)
  local ui = panel.open(scope, "wave")
  local left, wave_number, hold_until = 0, 0, nil
  local clock = 0
  scope:each_frame(function(dt) clock = clock + dt end)
  local function held() return hold_until ~= nil and (hold_until == true or clock < hold_until) end

  local function show()
    U.TextSetTxt(ui.score, ("Wave %d of %d: %d left"):format(wave_number, #WAVES, left))
  end

  local function next_wave()
    wave_number = wave_number + 1
    stage.kept.wave = wave_number
    local wave = WAVES[wave_number]
    left = size_of(wave)
    show()
    if wave_number > 1 then toast.show("More of the horde is coming!", "sword") end
    send(scope, stage, wave, held)
    raise_bars(scope, stage)
  end

  actors.died:listen(scope, function(actor)
    if actor.kind.player then
      -- Every one of them goes back behind the gate, and waits there.
      hold_until = true
      for _, monster in pairs(actors.all) do
        if monster.muster and not monster.dead then monster.post, monster.state = monster.muster, "go_back" end
      end
      return
    end
    if not actor.post then return end
    sight.drop(actor)
    left = left - 1
    show()
    if left > 0 then return end
    if wave_number < #WAVES then return scope:after(PAUSE_SECONDS, next_wave) end
    U.TextSetTxt(ui.score, "The horde is beaten!")
    horde.won:fire()
  end)
  actors.revived:listen(scope, function(actor)
    if not actor.kind.player then return end
    hold_until = clock + GRACE_SECONDS
    -- They stop where they have got to on their way back, and stand there until the moment is up.
    for _, monster in pairs(actors.all) do
      if monster.muster and not monster.dead then
        monster.obj:CancelFollow()
        monster.post, monster.state, monster.walking = CENTRE, "wait", false
      end
    end
  end)
  -- After a look at the map, the wave that was running comes again.
  wave_number = stage.back and stage.back.kept.wave and stage.back.kept.wave - 1 or 0
  next_wave()
end

return horde
