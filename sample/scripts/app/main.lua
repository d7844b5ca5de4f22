-- The entry module. The host runs it once, then calls the five globals that it defines.

local U = Host.Game.LuaUtility

function Start()
  U.DebuggerLog("sample started")
end

---@param deltaTime number seconds of game time since the last frame
---@param unscaledDeltaTime number the same, whatever the time scale
function Update(deltaTime, unscaledDeltaTime)
end

function LateUpdate()
end

---@param paused boolean
function OnPause(paused)
  U.DebuggerLog(paused and "sample paused" or "sample resumed")
end

function Exit()
  U.DebuggerLog("sample closed")
end
