-- What the player has achieved: one table, kept as JSON in the save store.

local Signal = require "app/signal"
local json = require "rapidjson"

local U = Host.Game.LuaUtility
local saver = Host.Game.Saver.theInstance
local FILE = "progress"

local progress = {
  data = {},
  changed = Signal.new(), -- whenever a save is asked for
  failed = Signal.new(), -- whenever one could not be written
  unreadable = false, -- the last save was there but could not be read
}
local saving, save_again = false, false
local waiting = {}

---The part of the saved table under a name, which starts as `fresh`.
function progress.section(name, fresh)
  progress.data[name] = progress.data[name] or fresh or {}
  return progress.data[name]
end

---Reads the last save. Call it from a task of the scope.
---@param scope Scope
function progress.load(scope)
  local _, text = scope:await(function(done)
    saver.loadCb = done
    saver:AddLoad(FILE, false, true)
    saver:StartLoad()
  end)
  local data, reason
  if text then data, reason = json.decode(text) end
  if text and type(data) ~= "table" then
    -- The store gives the newest save that is whole on the disk: this one was written so, by another game or key.
    progress.unreadable = true
    U.DebuggerLog("The saved progress cannot be read, so the game starts afresh: " .. (reason or "it holds no table"))
  end
  progress.data = type(data) == "table" and data or {}
  -- The store takes new work only once its callback has returned.
  scope:sleep(0)
end

---Forgets everything that the player has achieved, but for the settings and the intro having been seen, and saves that.
---@param done function? as for `save`
function progress.start_over(done)
  local data = progress.data
  progress.data = { settings = data.settings, intro = data.intro }
  -- The explored parts of the maps belong to the old game too.
  U.RemoveFow()
  progress.save(done)
end

---Starts a save. Call it when something has changed: a save that has not been committed at quit is lost.
---@param done function? called once everything up to now has been written, or has failed to be
function progress.save(done)
  progress.changed:fire()
  waiting[#waiting + 1] = done
  save_again = saving
  if saving then return end
  saving = true
  saver:AddSave(FILE, json.encode(progress.data), true)
  saver:StartSave()
end

function saver.saveCb(_, ok)
  U.DebuggerLog(ok and "progress saved" or "progress could not be saved")
  saving = false
  if not ok then progress.failed:fire() end
  if save_again then return progress.save() end
  local waited = waiting
  waiting = {}
  for _, done in ipairs(waited) do done() end
end

return progress
