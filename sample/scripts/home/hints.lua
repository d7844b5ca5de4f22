-- The line at the top of the screen that says what to do next, or why something was refused.

local base = require "home/base"
local builder = require "home/builder"
local catalogue = require "home/catalogue"
local roofs = require "home/roofs"

local U = Host.Game.LuaUtility
local NOTICE_SECONDS = 4
local PLAIN, GOOD, BAD = 0xfbf3dfff, 0xb8f59aff, 0xffb0a0ff

local hints = {}

local function next_step()
  if roofs.count > 0 then return "Pick a card, or tap something you built to change it." end
  if base.count("floor") == 0 then return "Start with a floor: pick its card below." end
  if base.count("door") == 0 then return "Now pick the door, and put it on an edge of the floor." end
  return "Put walls on all the other edges to get a roof."
end

local function advice()
  local mode = builder.mode
  if mode == "closed" then return roofs.count == 0 and "Press Build, and make a room with a roof." or nil end
  if mode == "choosing" then return next_step() end
  local title = catalogue.kind(builder.design).title
  if mode == "selected" then return title .. " selected. Deleting it gives back what it cost." end
  if builder.design.kind == "floor" and roofs.count == 0 and base.count("floor") >= 2 then
    return "Two floors make a small room. Pick the door next."
  end
  return title .. ": tap the ground to move it. Place it when it is green."
end

---@param stage Stage
function hints.start(scope, stage)
  local ui, end_notice = stage.menu, nil

  local function say(text, color)
    U.ComponentGameObjVisible(ui.banner, text ~= nil)
    U.TextSetTxt(ui.hint, text)
    U.TextSetColor(ui.hint, color)
  end

  local function refresh()
    if not end_notice then say(advice(), PLAIN) end
  end

  local function notice(text, color)
    if end_notice then end_notice() end
    say(text, color)
    end_notice = scope:after(NOTICE_SECONDS, function()
      end_notice = nil
      refresh()
    end)
  end

  refresh()
  builder.changed:listen(scope, refresh)
  base.changed:listen(scope, refresh)
  builder.refused:listen(scope, function(reason)
    U.DebuggerLog("refused: " .. reason)
    notice(reason, BAD)
  end)
  roofs.raised:listen(scope, function(is_first)
    notice(is_first and "A roof! A new place has opened on the map." or "Another room has its roof.", GOOD)
  end)
end

return hints
