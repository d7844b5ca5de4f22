-- Speech bubbles: monsters call out when they notice the hero, and he remarks on what he finds.

local actors = require "world/actors"
local chests = require "wilds/chests"
local monsters = require "wilds/monsters"
local overhead = require "world/overhead"

local U = Host.Game.LuaUtility
local SECONDS = 1.8
local QUIET_SECONDS = 3 -- between two calls, so that a pack does not shout all at once

local CALLS = {
  goblin = { "Shiny things!", "Get him!", "Mine! Mine!" },
  skeleton = { "Turn back...", "Join us..." },
  ogre = { "WHO WAKES ME?" },
}
local FINDS = { "Just what I need.", "This will come in handy.", "Finders keepers." }

local chatter = {}

---@param stage Stage
function chatter.start(scope, stage)
  local speech, quiet = stage.overhead.speech, false

  local function hush(actor) U.DestroyDialog(speech, overhead.top_of(actor)) end
  local function say(actor, lines) U.DialogShow(speech, overhead.top_of(actor), lines[math.random(#lines)], SECONDS, 0.3) end

  monsters.noticed:listen(scope, function(monster)
    if quiet or not CALLS[monster.name] then return end
    say(monster, CALLS[monster.name])
    quiet = true
    scope:after(QUIET_SECONDS, function() quiet = false end)
  end)
  chests.opened:listen(scope, function() say(stage.hero, FINDS) end)

  actors.died:listen(scope, hush)
  actors.each(scope, function(actor) actor.scope:defer(function() hush(actor) end) end)
end

return chatter
