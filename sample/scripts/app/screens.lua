-- Shows one screen at a time. A screen is a module of screens/ that returns a Screen.

local Scope = require "app/scope"
local camera = require "game/camera"
local panel = require "ui/panel"
local settings = require "game/settings"

---@class Screen
---@field scene string a scene of scenebasic/
---@field enter fun(scope: Scope, objects: table, argument: any) runs as a task; `objects` is what the scene's injector names

local U = Host.Game.LuaUtility
local Graphics = Host.Engine.Rendering.Graphics
local FADE_SECONDS = 0.25
local PLAYING_RATE, LOADING_RATE = 30, 240
-- Long enough for a dozen new pipelines where the driver has none of them on disk yet.
local MOST_PREPARING_FRAMES = 600

local screens = {}
local game, curtain, current, switching

local function fade_curtain(to)
  local shade = curtain.shade
  shade.SceneObject:SetActive(true)
  curtain.view:DisplayAsLast()
  game:await(function(done) U.DoFade(shade, to, FADE_SECONDS, done) end)
  shade.SceneObject:SetActive(to > 0)
end

---Each step of a load takes a frame, so frames are short from now until the next screen shows.
function screens.hurry() U.SetFrameRate(LOADING_RATE) end

local function switch(name, argument)
  local screen = require("screens/" .. name)
  switching = true
  if current then
    -- The curtain falls in game time, which a menu that was opened in the same frame has stopped.
    Host.Engine.Core.Clock.TimeScale = 1
    fade_curtain(1)
    current:close()
  end

  screens.hurry()
  game:await(function(done) U.LoadScene(screen.scene, done, false) end)
  -- The scene's arrival has a frame of its own, before the screen's features add theirs.
  game:sleep(0)
  local objects = { env = {} }
  U.InjectSceneSet(objects)
  U.InitGlobalSetting(objects.env.mainCamera, objects.env.cameraFollow)

  current = Scope.new(game)
  settings.apply()
  camera.attach(current, objects.env.mainCamera)
  screen.enter(current, objects, argument)
  -- What the driver is still preparing for the screen's first draws would appear late, after the curtain has gone.
  for _ = 1, MOST_PREPARING_FRAMES do
    if Graphics.PreparingPipelines == 0 then break end
    game:sleep(0)
  end
  U.SetFrameRate(PLAYING_RATE)
  fade_curtain(0)
  switching, screens.name = false, name
  U.DebuggerLog("screen " .. name)
end

---Call it once, from a task of the scope that lasts as long as the game.
function screens.init(scope)
  game = scope
  curtain = panel.open(game, "curtain", true)
end

---Fades to a screen; the curtain lifts when its `enter` has returned. Does nothing while another switch is under way.
function screens.open(name, argument)
  if not switching then game:spawn(switch, name, argument) end
end

function screens.is_switching() return switching == true end

return screens
