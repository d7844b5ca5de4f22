-- What characters can do in a fight. Times are seconds, lengths units and angles degrees.

---@class Skill
---@field move string how it is carried out: a function of scripts/combat/moves.lua
---@field clips string[] played in turn
---@field wind_up number? a pause before the clip, in which to get away
---@field lasts number how long the performer is busy, from the start of the clip
---@field cooldown number from the start of one use to the next
---@field damage number?
---@field knock_back number? how far it pushes
---@field lifts boolean? the push is an arc, and moves even those who are `steady`
---@field force integer? how hard it throws those it kills: 0 to 2, a column of combat/pushes.json
---@field cuts number? the chance that a kill takes pieces off

---@type table<string, Skill>
return {
  -- The hero's.
  slash = {
    move = "fan", clips = { "attack", "attack", "attack2" }, lasts = 0.5, cooldown = 0.5, sound = "swing",
    radius = 2.3, angle = 150, lunge = 4, damage = 14, knock_back = 0.5, force = 0, cuts = 0.6,
  },
  blast = {
    move = "circle", clips = { "cast" }, lasts = 0.7, cooldown = 7, sound = "blast", effect = "blast", shakes = true,
    radius = 4.2, damage = 22, knock_back = 3.5, lifts = true, force = 2,
  },
  dash = {
    move = "dash", clips = { "run" }, lasts = 0.4, cooldown = 3.5, sound = "dash",
    range = 7, speed = 20, radius = 1.2, damage = 14, knock_back = 1, force = 1, cuts = 0.5,
  },
  bolt = {
    move = "bolt", clips = { "throw" }, lasts = 0.5, cooldown = 2.5, sound = "swing",
    range = 11, speed = 18, radius = 1.4, damage = 18, knock_back = 0.8, force = 1,
  },
  hurl = {
    move = "hurl", clips = { "attack" }, lasts = 0.6, cooldown = 5, sound = "swing",
    range = 8, speed = 13, radius = 1.6, damage = 32, knock_back = 1.5, force = 1, cuts = 1,
  },
  potion = { move = "drink", clips = { "cast" }, lasts = 0.5, cooldown = 3, sound = "pickup", heals = 60 },

  -- The monsters'.
  swipe = {
    move = "fan", clips = { "attack" }, wind_up = 0.25, lasts = 0.7, cooldown = 1.8, sound = "swing",
    radius = 1.7, angle = 100, damage = 5, force = 0, cuts = 0.2,
  },
  chop = {
    move = "strip", clips = { "attack2" }, wind_up = 0.15, lasts = 0.9, cooldown = 2.1, sound = "swing",
    width = 1, length = 2, damage = 9, force = 0, cuts = 0.4,
  },
  smash = {
    move = "circle", clips = { "attack2" }, wind_up = 0.7, lasts = 1.3, cooldown = 3.4, sound = "blast", effect = "smash",
    warning = "warning", shakes = true, ahead = 1.9, radius = 1.8, damage = 22, knock_back = 3, force = 2,
  },
}
