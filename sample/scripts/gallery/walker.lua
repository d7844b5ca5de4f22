-- Gives a page `ui.walker`, a transform that strolls through the world behind it, and has `ui.figure` follow that.

local U = Host.Game.LuaUtility
local X, Y, Z = -2.6, 1.2, 10 -- what the gallery's camera sees in the upper middle of a page

return function(scope, ui)
  local object, time = Host.Engine.Scenes.SceneObject("Walker"), 0
  scope:defer(function() object:Destroy() end)
  ui.walker = object.Transform
  U.TransformSetPos(ui.walker, X, Y, Z)
  U.Follow3DBy2DFollowTrans(ui.figure, ui.walker)
  scope:each_frame(function(dt)
    time = time + dt
    U.TransformSetPos(ui.walker, X + 1.5 * math.sin(time * 0.7), Y, Z)
  end)
end
