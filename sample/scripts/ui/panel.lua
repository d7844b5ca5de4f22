-- Opens the panels of panel/ and binds their buttons, each for the life of a scope.

local U = Host.Game.LuaUtility

local panel = {}

---Loads a panel; call it from a task. Returns the widgets that its injector names, and its handle as `view`.
---@param scope Scope
---@param top boolean? over the other panels
function panel.open(scope, name, top)
  local view = scope:await(function(done)
    U.LoadView(name, function(loaded)
      scope:defer(function() loaded:Release() end)
      done(loaded)
    end, top or false)
  end)
  local widgets = { view = view }
  view.injector:Inject(widgets)
  return widgets
end

---Runs `action` as a task whenever the button is clicked. A released panel is reused, so the binding must end with the scope.
---@param scope Scope
function panel.on_click(scope, button, action)
  local function clicked()
    U.PlaySound2D("click", false)
    scope:spawn(action)
  end
  U.ButtonBindOnClick(button, clicked)
  scope:defer(function() U.ButtonUnBindOnClick(button, clicked) end)
end

---The widgets that the injector of a list's row names.
function panel.widgets_of(item)
  local widgets = {}
  item.Data:Inject(widgets)
  return widgets
end

---Gives a plain list its rows, and parks them when the scope closes.
---@param scope Scope
---@param fill fun(row: table, index: integer, item: any) gets each row's widgets and its position, from 1
function panel.fill(scope, list, count, fill)
  U.BindOnItemAdd(list, function(item) fill(panel.widgets_of(item), item.Index + 1, item) end)
  scope:defer(function() U.ReleaseLuaSimpleList(list) end)
  U.SetLuaSimpleListCount(list, count)
  U.LuaSimpleListInit(list)
end

return panel
