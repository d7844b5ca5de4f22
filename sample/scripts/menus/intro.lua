-- The movie of the first launch. A click or Escape skips it.

local Scope = require "app/scope"
local escape = require "ui/escape"
local panel = require "ui/panel"
local progress = require "app/progress"

local FADE_SECONDS = 0.8

local intro = {}

function intro.was_seen() return progress.section("intro").seen == true end

---Starts the movie over a screen, and returns once its picture runs. Call it from a task.
---@param parent Scope
---@param on_reveal function called once, when the screen behind begins to show
function intro.start(parent, on_reveal)
  local scope = Scope.new(parent)
  local ui = panel.open(scope, "intro")
  ui.view:DisplayAsLast()

  local revealed = false
  local function reveal()
    if revealed then return end
    revealed = true
    progress.section("intro").seen = true
    progress.save()
    on_reveal()
  end
  local function finish()
    reveal()
    scope:close()
  end

  scope:await(function(running)
    ui.movie:BindCallback(running, reveal, finish)
    ui.movie:Play("intro", FADE_SECONDS)
    scope:defer(function()
      ui.movie:StopPlay()
      ui.movie:BindCallback(nil, nil, nil)
    end)
  end)
  panel.on_click(scope, ui.skip, finish)
  escape.claim(scope, finish)
end

return intro
