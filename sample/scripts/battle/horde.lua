-- The finale: the hero lands under Goblin Peak and meets the horde, wave after wave. When the last one falls, the game is won.

local Signal = require "app/signal"
local actors = require "world/actors"
local monsters = require "wilds/monsters"
local panel = require "ui/panel"
local sight = require "world/sight"
local toast = require "ui/toast"

local U = Host.Game.LuaUtility
local PAUSE_SECONDS = 3 -- between one wave falling and the next running in

-- Each comes down from the mountain, to the north, in a fan round a post.
local WAVES = {
  { post = { x = 0, z = 8 }, goblin = 5 },
  { post = { x = -6, z = 10 }, goblin = 6 },
  { post = { x = 4, z = 12 }, goblin = 6, ogre = 2 },
}
local SPREAD = 3

local CENTRE = { x = 0, z = 0 } -- of the field, which the horde does not leave

local horde = {
  landing = { x = 0, z = -7, yaw = 0 }, -- where the hero comes ashore, and wakes after a fall
  won = Signal.new(),
}

local function size_of(wave) return (wave.goblin or 0) + (wave.ogre or 0) end

local function send(scope, stage, wave)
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
        -- They have come for the hero, and need not see him first; one that has been led off the field comes back for more.
        monster.post = CENTRE
        sight.keep(monster)
        monster.scope:each_frame(function()
          if monster.state == "wait" then monster.state = "chase" end
        end)
      end)
    end
  end
end

---@param stage Stage
function horde.start(scope, stage)
  local ui = panel.open(scope, "battle")
  U.ComponentGameObjVisible(ui.map, false)
  local left, wave_number = 0, 0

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
    send(scope, stage, wave)
  end

  actors.died:listen(scope, function(actor)
    if not actor.post or actor.kind.player then return end
    sight.drop(actor)
    left = left - 1
    show()
    if left > 0 then return end
    if wave_number < #WAVES then return scope:after(PAUSE_SECONDS, next_wave) end
    U.TextSetTxt(ui.score, "The horde is beaten!")
    horde.won:fire()
  end)
  -- After a look at the map, the wave that was running comes again.
  wave_number = stage.back and stage.back.kept.wave and stage.back.kept.wave - 1 or 0
  next_wave()
end

return horde
