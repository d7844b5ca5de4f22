/*
 * Runs one Lua chunk when constructed and keeps the functions and tables that it returns. The
 * constructor passes in four stubs through which the chunk calls back: three deal with the running
 * coroutines and call in LuaState, one finds similar names. The chunk also changes globals in
 * place, replacing load, loadfile, dofile, coroutine.resume and coroutine.wrap and adding Host, so
 * it has to run before a script takes hold of those functions. Stubs and results are matched by
 * position alone.
 */
namespace Lua;

/// <summary>The part of the host that is written in Lua, because it raises errors or runs metamethods.</summary>
internal sealed class Prelude
{
    /// <summary>
    /// Functions taken into locals at the top stay the library's own when a script later overwrites
    /// the globals. In resume, the results of rawResume pass through resumed as its arguments, so
    /// that leaveCoroutine runs before they are handed on, however many there are. As rawResume
    /// returns false instead of raising, this also happens when the coroutine fails.
    /// </summary>
    private static ReadOnlySpan<byte> Source => """
        local nearestNames, enterCoroutine, leaveCoroutine, isRunningCall = ...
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

        -- The frames of this chunk, the call of error itself and the host's own call say nothing to a script's author.
        local function addTraceback(problem)
          local text = tostring(problem)
          if find(text, "\nstack traceback:", 1, true) then return text end
          local frames = {}
          for line in gmatch(traceback("", 2), "\n(\t[^\n]*)") do
            if not (find(line, "^\thost:%d") or line == "\t[C]: in function 'error'" or line == "\t[C]: in ?") then
              frames[#frames + 1] = line
            end
          end
          -- The outermost native frame is the host's own call, as of require for the main script.
          if #frames > 1 and find(frames[#frames], "^\t%[C%]:") then frames[#frames] = nil end
          return text .. "\nstack traceback:" .. (#frames > 0 and "\n" .. concat(frames, "\n") or "")
        end

        -- Set from the host's hook on the running coroutine; it lets go of itself before it raises, so that the handler that
        -- adds the traceback runs in peace.
        -- The error stands where the script was, and not in the host's own functions that it may have been passing through.
        local sethook, getinfo = debug.sethook, debug.getinfo
        -- A hook that the call ended before lets go of itself in the next call, or in a coroutine resumed later.
        local function interrupt(message, call)
          sethook(function()
            sethook()
            if not isRunningCall(call) then return end
            local level = 2
            while getinfo(level, "S") and getinfo(level, "S").source == "=host" do level = level + 1 end
            error(message, level)
          end, "", 1)
        end

        -- The host can set a hook only on a coroutine that it knows of, so the coroutines that are running are told to it, the
        -- innermost last: a loop inside one can then be stopped too. wrap is resume's, as the library's own does not pass here.
        local rawResume, create, status, close, type = coroutine.resume, coroutine.create, coroutine.status, coroutine.close, type
        local function resumed(...)
          leaveCoroutine()
          return ...
        end
        local function resume(co, ...)
          if type(co) ~= "thread" then return rawResume(co, ...) end
          enterCoroutine(co)
          return resumed(rawResume(co, ...))
        end
        local function unwrapped(co, ok, ...)
          if ok then return ... end
          local problem = ...
          if status(co) == "dead" then close(co) end
          error(problem, 2)
        end
        coroutine.resume = resume
        function coroutine.wrap(body)
          local co = create(body)
          return function(...) return unwrapped(co, resume(co, ...)) end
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

        -- A misspelt member would otherwise be a nil that fails further on, as "attempt to call a nil value".
        local function noMember(class, name, ...)
          local names = {}
          for i = 1, select("#", ...) do
            for member in pairs((select(i, ...))) do
              if type(member) == "string" then names[#names + 1] = member end
            end
          end
          local near = type(name) == "string" and nearestNames(name, names) or ""
          error(class .. " has no member '" .. tostring(name) .. "'." .. (near == "" and "" or " Did you mean " .. near .. "?"), 3)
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
              noMember(name, key, methods, getters)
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
            __index = function(self, key)
              local get = staticGetters[key]
              if get then return (get()) end
              noMember(name, key, self, staticGetters)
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
          function(t, key, value) t[key] = value end,
          interrupt
        """u8;

    public Prelude(LuaStack stack)
    {
        // The chunk relies on this name: Lua shows it without the "=", so addTraceback drops lines
        // that start with "host:", and interrupt skips levels whose source is "=host". Under
        // another name the host's own frames would turn up in script errors.
        stack.Load(Source, "=host");
        stack.PushStub(NearestNames);
        stack.PushStub(EnterCoroutine);
        stack.PushStub(LeaveCoroutine);
        stack.PushStub(IsRunningCall);
        // The function that builds tracebacks is the fourth result of this very call, so none can
        // be asked for yet.
        stack.Call(4, LuaStack.AllResults, traceback: false);
        // Slots 1 to 10 match the chunk's return list only if the stack was empty on entry. The !
        // quiets the compiler and checks nothing at run time.
        Globals = stack.ToTable(1)!;
        Preload = stack.ToTable(2)!;
        Searchers = stack.ToTable(3)!;
        AddTraceback = stack.ToFunction(4)!;
        RedirectPrint = stack.ToFunction(5)!;
        DefineClass = stack.ToFunction(6)!;
        RaiseOnClose = stack.ToTable(7)!;
        Get = stack.ToFunction(8)!;
        Set = stack.ToFunction(9)!;
        Interrupt = stack.ToFunction(10)!;
        stack.SetTop(0);
    }

    private static int EnterCoroutine(LuaStack stack)
    {
        stack.State.EnterCoroutine(stack.ToCoroutine(1));
        return 0;
    }

    /// <summary>
    /// Asked by the hook that interrupt sets, when it fires. If it was set for call 7 and its
    /// coroutine is resumed only after that call ended, the answer is false and the hook goes
    /// without an error.
    /// </summary>
    private static int IsRunningCall(LuaStack stack)
    {
        stack.Push(stack.State.IsRunningCall(stack.ToInteger(1)));
        return 1;
    }

    /// <summary>
    /// Needs no argument because resumes nest: if A resumes B, B was entered last and is left
    /// first, whether it yielded, ended or failed.
    /// </summary>
    private static int LeaveCoroutine(LuaStack stack)
    {
        stack.State.LeaveCoroutine();
        return 0;
    }

    // (name, list of names): the few that the name may be a slip for, as "A or B", or the empty text.
    private static int NearestNames(LuaStack stack)
    {
        string name = stack.ToText(1) ?? "";
        List<string> names = [];
        for (long i = 1; stack.GetItem(2, i) != LuaType.Nil; i++)
        {
            names.Add(stack.ToText(-1) ?? "");
            // Without this the stack would grow by one slot per name. The list's index 2 counts
            // from the bottom, so pushes do not move it.
            stack.Pop();
        }
        var slips = NearNames.Nearest(name, names, 3).Where(near => NearNames.IsSlip(name, near));
        // Two names left give "A or B", which noMember puts into "Did you mean A or B?"; none left
        // gives the empty text, and it then leaves the question out.
        stack.Push(string.Join(" or ", slips));
        return 1;
    }

    public LuaTable Globals { get; }
    /// <summary>
    /// The chunk keeps only the first of the standard searchers, the one that looks here, so
    /// require finds nothing else until Searchers gets more entries.
    /// </summary>
    public LuaTable Preload { get; }
    public LuaTable Searchers { get; }
    /// <summary>
    /// Has to run as a message handler, while the failed frames are still on the stack. A text that
    /// already has a traceback comes back unchanged, so nested calls add only one; an error value
    /// that is a table becomes its tostring text.
    /// </summary>
    public LuaFunction AddTraceback { get; }
    /// <summary>
    /// Counts arguments with select, so nils survive: print(1, nil) writes "1", a tab and "nil".
    /// </summary>
    public LuaFunction RedirectPrint { get; }
    /// <summary>
    /// Takes name, base name, constructor and six member groups, and returns the class table and
    /// the metatable for its objects. Members of the base are copied where the class has none of
    /// that name, so the base must be defined first; an unknown base adds nothing and raises no
    /// error. The name "A.B" lands in Host.A.B, found with rawget because a bound A raises on a
    /// missing member.
    /// </summary>
    public LuaFunction DefineClass { get; }
    /// <summary>
    /// A metatable: closing a table that has it raises that table's first item, unchanged, as level
    /// 0 adds no position.
    /// </summary>
    public LuaTable RaiseOnClose { get; }
    /// <summary>
    /// Expects the table first. LuaTable has table and key on the stack and inserts this function
    /// below them, so Top - First counts 2 arguments.
    /// </summary>
    public LuaFunction Get { get; }
    public LuaFunction Set { get; }
    /// <summary>
    /// Only sets a hook on the current coroutine and returns; the error comes at a following
    /// instruction, from Lua code. Level 2 is the function that the hook broke into, and the search
    /// goes outwards from there to the first one that is not the host's.
    /// </summary>
    public LuaFunction Interrupt { get; }
}
