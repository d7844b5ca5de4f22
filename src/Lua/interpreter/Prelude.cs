namespace Lua;

/// <summary>The part of the host that is written in Lua, because it raises errors or runs metamethods.</summary>
internal sealed class Prelude
{
    private static ReadOnlySpan<byte> Source => """
        local error, pairs, rawset, select, setmetatable, tostring = error, pairs, rawset, select, setmetatable, tostring
        local concat, find, gmatch, traceback = table.concat, string.find, string.gmatch, debug.traceback

        package.searchers = { package.searchers[1] }

        -- A compiled chunk is never checked by the interpreter, and a damaged one crashes it: every load takes text only.
        local rawLoad, rawLoadfile = load, loadfile
        function load(chunk, name, mode, ...) return rawLoad(chunk, name, "t", ...) end
        function loadfile(file, mode, ...) return rawLoadfile(file, "t", ...) end
        function dofile(file)
          local chunk, problem = rawLoadfile(file, "t")
          if not chunk then error(problem, 0) end
          return chunk()
        end
        local host = {}
        Host = host

        local function addTraceback(problem)
          local text = tostring(problem)
          if find(text, "\nstack traceback:", 1, true) then return text end
          return traceback(text, 2)
        end

        local function redirectPrint(writeLine)
          print = function(...)
            local parts = { ... }
            for i = 1, select("#", ...) do parts[i] = tostring(parts[i]) end
            writeLine(concat(parts, "\t"))
          end
        end

        local function inherit(members, base)
          for name, member in pairs(base) do
            if members[name] == nil then members[name] = member end
          end
        end

        local function noSetter(class, name)
          error(class .. " has no field or property '" .. tostring(name) .. "' that can be set", 3)
        end

        local function objectMetatable(name, methods, getters, setters)
          return {
            __name = name,
            __metatable = name,
            __index = function(object, key)
              local method = methods[key]
              if method then return method end
              local get = getters[key]
              if get then return (get(object)) end
            end,
            __newindex = function(object, key, value) (setters[key] or noSetter(name, key))(object, value) end,
          }
        end

        -- A nested class may be bound before its owner, whose table then exists already.
        local function classTable(name)
          local class = host
          for part in gmatch(name, "[^.]+") do
            if rawget(class, part) == nil then rawset(class, part, {}) end
            class = class[part]
          end
          return class
        end

        -- The groups come in the order of LuaMemberKind.
        local definitions = {}
        local function defineClass(name, baseName, construct, groups)
          for kind, members in pairs(definitions[baseName] or {}) do inherit(groups[kind], members) end
          definitions[name] = groups
          local methods, getters, setters, statics, staticGetters, staticSetters = table.unpack(groups)

          local class = classTable(name)
          inherit(class, statics)
          setmetatable(class, {
            __index = function(_, key)
              local get = staticGetters[key]
              if get then return (get()) end
            end,
            __newindex = function(_, key, value) (staticSetters[key] or noSetter(name, key))(value) end,
            __call = function(_, ...)
              if not construct then error(name .. " does not have a constructor!", 0) end
              return construct(...)
            end,
          })
          return class, objectMetatable(name, methods, getters, setters)
        end

        return _G, package.preload, package.searchers, addTraceback, redirectPrint, defineClass,
          { __close = function(failure) error(failure[1], 0) end },
          function(t, key) return t[key] end,
          function(t, key, value) t[key] = value end
        """u8;

    public Prelude(LuaStack stack)
    {
        stack.Load(Source, "=host");
        stack.Call(0, LuaStack.AllResults, traceback: false);
        Globals = stack.ToTable(1)!;
        Preload = stack.ToTable(2)!;
        Searchers = stack.ToTable(3)!;
        AddTraceback = stack.ToFunction(4)!;
        RedirectPrint = stack.ToFunction(5)!;
        DefineClass = stack.ToFunction(6)!;
        RaiseOnClose = stack.ToTable(7)!;
        Get = stack.ToFunction(8)!;
        Set = stack.ToFunction(9)!;
        stack.SetTop(0);
    }

    public LuaTable Globals { get; }
    public LuaTable Preload { get; }
    public LuaTable Searchers { get; }
    public LuaFunction AddTraceback { get; }
    public LuaFunction RedirectPrint { get; }
    public LuaFunction DefineClass { get; }
    public LuaTable RaiseOnClose { get; }
    public LuaFunction Get { get; }
    public LuaFunction Set { get; }
}
