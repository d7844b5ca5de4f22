-- The card of the chosen island, and the voyage there.

local escape = require "ui/escape"
local panel = require "ui/panel"
local places = require "map/places"
local resume = require "world/resume"
local screens = require "app/screens"
local unlocks = require "map/unlocks"

local U = Host.Game.LuaUtility

local travel = {}

---@param scope Scope
---@param here Place where the player is
function travel.start(scope, objects, here)
  local ui = panel.open(scope, "map")
  local camera, traffic = objects.env.cameraControl, objects.traffic
  local chosen, sailing = here, false
  local boat

  local function calls_here(item) return item.areas[1].index == here.area or item.areas[2].index == here.area end

  -- One boat shows, at the dock of the chosen route, or else of the last one chosen from here: each route has a vehicle of
  -- its own, and those of the other routes would stand at the docks of other islands.
  local function show_boat(place)
    local route = place ~= here and unlocks.is_open(place) and traffic:GetTraffice(here.area, place.area) or nil
    boat = route or boat
    for _, item in ipairs(traffic.traffics) do
      boat = boat or (calls_here(item) and item or nil)
    end
    for _, item in ipairs(traffic.traffics) do item.SceneObject:SetActive(item == boat) end
  end

  local function look_at(place)
    U.DragCameraFocus(camera, U.TransformGetPos(objects.loc[place.id]))
  end

  local function choose(place)
    local open = unlocks.is_open(place)
    traffic:EnablePath(here.area, chosen.area, false)
    traffic:EnablePath(here.area, place.area, open)
    chosen = place
    show_boat(place)
    U.TextSetTxt(ui.name, place.name)
    U.TextSetTxt(ui.about, not open and place.locked or place.about)
    U.TextSetTxt(ui.go_label, place == here and "Go ashore" or open and "Set sail" or "Locked")
    U.SetButtonInteractable(ui.go, open)
  end

  local function sail()
    sailing = true
    U.TextSetTxt(ui.go_label, "Skip")
    traffic:Move(here.area, chosen.area)
    scope:sleep(traffic:GetTraffice(here.area, chosen.area).moveTime)
  end

  panel.on_click(scope, ui.go, function()
    if sailing then traffic:ForceFinish() elseif chosen ~= here then sail() end
    -- Going ashore where the player was is the same as closing the map.
    if chosen ~= here then resume.forget() end
    screens.open(chosen.screen)
  end)

  -- Closing the map goes back ashore where the player was; under sail, it lands at once where the boat is bound.
  local function close()
    if sailing then
      traffic:ForceFinish()
      resume.forget()
    end
    screens.open(sailing and chosen.screen or here.screen)
  end
  panel.on_click(scope, ui.close, close)
  escape.claim(scope, close)

  U.BindClickScene(objects.taps, function(id)
    if sailing then return end
    U.PlaySound2D("click", false)
    look_at(places[id])
    choose(places[id])
  end)
  U.EnableSceneClick(objects.taps, true)
  scope:defer(function()
    U.EnableSceneClick(objects.taps, false)
    U.BindClickScene(objects.taps, nil)
  end)

  U.DragCameraSetPos(camera, U.TransformGetPos(objects.loc[here.id]))
  traffic:InitPos(here.area)
  choose(here)

  scope:spawn(function()
    repeat
      local opened = unlocks.open_next(scope, objects, look_at)
      if opened and not sailing then choose(opened) end
    until not opened
  end)
end

return travel
