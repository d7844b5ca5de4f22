-- What the player has achieved: one table, kept as JSON in the save store.

local json = require "rapidjson"

local U = Host.Game.LuaUtility
local saver = Host.Game.Saver.theInstance
local FILE = "progress"

local progress = { data = {} }
local saving, save_again = false, false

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
  progress.data = text and json.decode(text) or {}
  -- The store takes new work only once its callback has returned.
  scope:sleep(0)
end

---Starts a save. Call it when something has changed: a save that has not been committed at quit is lost.
function progress.save()
  save_again = saving
  if saving then return end
  saving = true
  saver:AddSave(FILE, json.encode(progress.data), true)
  saver:StartSave()
end

function saver.saveCb(_, ok)
  U.DebuggerLog(ok and "progress saved" or "progress could not be saved")
  saving = false
  if save_again then progress.save() end
end

return progress
