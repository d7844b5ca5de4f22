-- A screen with a hero, as it was when the map was opened over it: closing the map goes back to it as it stood, with the hero
-- where he was and as hurt as he was, and the monsters that had fallen still gone. Features note what else they need in
-- `stage.kept`, and find it again in `stage.back.kept`.

local resume = {}
local kept

local function place_of(actor)
  local x, _, z = actor:position()
  local facing_x, _, facing_z = actor:facing()
  return { x = x, z = z, yaw = math.deg(math.atan(facing_x, facing_z)), health = actor.health }
end

---Keeps the hero, and each monster by the post that it was spawned for (false once it has fallen).
---@param stage Stage
function resume.keep(screen, stage)
  kept = { screen = screen, monsters = {}, kept = stage.kept }
  if stage.hero and not stage.hero.dead then kept.hero = place_of(stage.hero) end
  for post, monster in pairs(stage.posts or {}) do
    kept.monsters[post] = not monster.dead and not monster.scope.closed and place_of(monster)
  end
end

---Starts a stage's notes, and gives it what was kept for its screen, once: nil when the screen is entered afresh.
---@param stage Stage
function resume.enter(screen, stage)
  stage.kept = {}
  stage.back = kept and kept.screen == screen and kept or nil
  kept = nil
end

---The hero's place on a stage: where he stood, or where the stage starts him.
function resume.hero_place(stage) return stage.back and stage.back.hero or stage.level.hero end

---The place that a monster is spawned at for a post: nil when it had fallen, and the post itself on a fresh screen.
function resume.monster_place(stage, post)
  local place = stage.back and stage.back.monsters[post]
  if place == nil then return post end
  return place or nil
end

---Forgets what was kept, when the player goes on elsewhere.
function resume.forget() kept = nil end

return resume
