/*
 * Runs scripts that recurse without end, never return, fail a million times or pass absurd values,
 * and checks that the host gets a script error and a state that still works. State, Show and
 * ErrorOf come from ScriptTest: Show gives the results of a piece of Lua as text, ErrorOf the text
 * of its error. The interruption and visit tests use a second thread, which watches State.CallTime
 * to learn whether a call is running. The last tests cover where modules and chunks are loaded
 * from and that compiled chunks are refused.
 */
namespace Lua.Tests;

public sealed class HostileScriptTests : ScriptTest
{
    /// <summary>
    /// The recursion must not be a tail call, hence the 1 + f() and Apply(f, 1) + 1: a tail call
    /// reuses its frame and would loop for ever instead of overflowing. The other cases grow the
    /// stack through host delegates, coroutines, gsub callbacks and an lpeg match-time function.
    /// The fourth nests 80 gsub callbacks in each coroutine before it goes through Apply again.
    /// </summary>
    [Theory]
    [InlineData("local function f() return 1 + f() end; f()")]
    [InlineData("local function f() return T.Calls.Apply(f, 1) + 1 end; f()")]
    [InlineData("local function f() return coroutine.wrap(T.Calls.Apply)(f, 1) end; f()")]
    [InlineData("""
        local f
        local function dive(n) if n == 0 then T.Calls.Apply(f, 1) else string.gsub("a", ".", function() dive(n - 1) end) end end
        function f() coroutine.wrap(dive)(80) end
        f()
        """)]
    [InlineData("local p; p = require('lpeg').P(function() return p:match('') end); p:match('')")]
    public void Endless_recursion_is_a_script_error(string code)
    {
        Assert.Contains("stack overflow", ErrorOf(code));
        // The same state must still run scripts and call bound methods after the overflow.
        Assert.Equal("woof", Show("T.Dog():Speak()"));
    }

    /// <summary>
    /// The loops sit in different places: the main chunk, a function, a pcall, a host callback and
    /// coroutines. In the third case the inner pcall swallows an interruption that lands inside it,
    /// so the call ends when one lands outside. In the last, resume hands the error back as a
    /// value, and error(e, 0) raises it again without adding a position.
    /// </summary>
    [Theory]
    [InlineData("while true do end")]
    [InlineData("local function spin() while true do end end\nspin()")]
    [InlineData("while true do pcall(function() while true do end end) end")]
    [InlineData("while true do T.Calls.Apply(function(n) return n end, 1) end")]
    [InlineData("coroutine.wrap(function() while true do end end)()")]
    [InlineData("coroutine.wrap(function() coroutine.wrap(function() while true do coroutine.yield() end end)() while true do end end)()")]
    [InlineData("local ok, e = coroutine.resume(coroutine.create(function() while true do end end)); error(e, 0)")]
    public void A_call_that_never_returns_is_ended_by_an_interruption_from_another_thread(string code)
    {
        var stop = new CancellationTokenSource();
        // Interrupts until the call has ended: a script's own pcall may catch one.
        var watchdog = new Thread(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                // CallTime is zero when no call runs, and waiting for 20 ms gives the script time
                // to get into its loop.
                if (State.CallTime > TimeSpan.FromMilliseconds(20)) State.Interrupt("stopped from outside");
                Thread.Yield();
            }
        });
        watchdog.Start();

        string error = ErrorOf(code);
        // The call has ended by now. Without the cancellation the watchdog would loop on and Join
        // would never return; without the Join it could still interrupt the calls below.
        stop.Cancel();
        watchdog.Join();

        // The message has to start with the position in the script's own chunk and end in a Lua
        // traceback, with nothing in it marked as coming from the host.
        Assert.StartsWith("[string \"", error);
        Assert.Contains("]:", error);
        Assert.Contains(": stopped from outside\nstack traceback:\n\t", error);
        Assert.DoesNotContain("host:", error);
        Assert.Equal(TimeSpan.Zero, State.CallTime);
        // No call is running, so this request must be dropped. The loop of 100000 rounds gives a
        // leftover interruption time to show itself.
        State.Interrupt("too late");
        Assert.Equal("woof", Show("local n = 0; for i = 1, 100000 do n = n + i end; return T.Dog():Speak()"));
    }

    // The call is interrupted at its last instruction, so it ends before the error can be raised; the next call must not
    // inherit it.
    [Fact]
    public void An_interruption_that_comes_as_the_call_ends_is_not_raised_in_the_next_one()
    {
        ((LuaFunction)State.Run("return function(f) interruptNow = f end")[0]!).Call(State.NewFunction(_ =>
        {
            State.Interrupt("too late for this call");
            return 0;
        }));

        State.Run("interruptNow()");

        // Lua integers arrive as long, hence 1L.
        Assert.Equal(1L, State.Run("return 1")[0]);
    }

    /// <summary>
    /// A hook belongs to the coroutine that sets it. In the first case spin sets it on the main
    /// one, in the second on the coroutine that wrap made.
    /// </summary>
    [Theory]
    [InlineData("spin()")]
    [InlineData("coroutine.wrap(spin)()")]
    public void A_visit_runs_on_the_main_thread_inside_a_running_call_which_keeps_its_own_hook(string call)
    {
        int visits = 0, visitingThread = 0;
        var (stop, asked) = (new CancellationTokenSource(), new ManualResetEventSlim());
        // Visits as often as these would keep restarting the count of the script's hook. They begin once the script has set
        // its hook, as a hook set from two threads at once may be torn.
        ((LuaFunction)State.Run("return function(f) visited = f end")[0]!).Call(State.NewFunction(stack =>
        {
            asked.Set();
            // Ends the script's waiting loop, and the visitor's too, once at least one visit has
            // run.
            if (Volatile.Read(ref visits) > 0) stop.Cancel();
            stack.Push(stop.IsCancellationRequested);
            return 1;
        }));
        var visitor = new Thread(() =>
        {
            asked.Wait();
            while (!stop.IsCancellationRequested)
            {
                // A visit asked for while no call runs is dropped, as the end of this test shows,
                // so the visitor asks during a call.
                if (State.CallTime > TimeSpan.Zero)
                {
                    State.Visit(() =>
                    {
                        visitingThread = Environment.CurrentManagedThreadId;
                        Interlocked.Increment(ref visits);
                    });
                }
                Thread.Yield();
            }
        });
        visitor.Start();

        // The script's hook fires every 1000 instructions, so the loop of 100000 rounds should
        // raise counted many times over. If a visit had replaced the hook for good, counted would
        // equal before and the result would be false.
        string counted = Show($$"""
            (function()
              local counted = 0
              function spin()
                debug.sethook(function() counted = counted + 1 end, "", 1000)
                while not visited() do end
                local before = counted
                for i = 1, 100000 do end
                debug.sethook()
                return counted > before
              end
              return {{call}}
            end)()
            """);
        // After the Join no other thread asks for visits, so visits can be read and compared
        // plainly.
        visitor.Join();

        Assert.Equal("true", counted);
        Assert.Equal(Environment.CurrentManagedThreadId, visitingThread);
        int seen = visits;
        // Outside a call the visit must neither run at once nor wait for the next call, so the
        // count stays as it was.
        State.Visit(() => visits++);
        Show("1 + 1");
        Assert.Equal(seen, visits);
    }

    /// <summary>
    /// A round makes 102000 failing calls: 100000 with a number where Defaults takes text, and on
    /// every hundredth pass one exception thrown by the host and one Lua error that crosses a
    /// delegate. The script collects its garbage before it reports its size in bytes.
    /// </summary>
    [Fact]
    public void A_million_failing_calls_leave_memory_flat()
    {
        var round = (LuaFunction)State.Run("""
            local Calls = T.Calls
            local function fail() error("inner") end
            return function()
              for i = 1, 100000 do
                assert(not pcall(Calls.Defaults, i))
                if i % 100 == 0 then assert(not pcall(Calls.Throw) and not pcall(Calls.Apply, fail, i)) end
              end
              collectgarbage()
              return collectgarbage("count") * 1024
            end
            """)[0]!;

        // Adds the Lua heap to the managed heap, so a leak on either side shows. ToList makes the
        // ten rounds run here, in order.
        var bytes =
            Enumerable.Range(0, 10).Select(_ => (double)round.Call()[0]! + GC.GetTotalMemory(forceFullCollection: true)).ToList();

        // The first round is left out as warm-up. The eight rounds after bytes[1] hold 816000
        // failures, so a leak of a single byte per failure would already pass the limit of 500000.
        // Shrinking is allowed.
        Assert.InRange(bytes[^1] - bytes[1], double.MinValue, 500_000);
    }

    /// <summary>
    /// Passes 13 values in pairs to each function, 169 calls apiece, so more than 5000 calls means
    /// that at least 30 functions were found. table.pack keeps n, so the leading nil is counted
    /// too. The pattern in the last place is made anew after each function, so what one function
    /// did to it does not reach the next. Errors are welcome here, as pcall takes them; what counts
    /// is that the script gets to its end.
    /// </summary>
    [Fact]
    public void No_value_in_any_position_of_any_function_ends_the_process() => Assert.Equal("true", Show("""
        local cycle = {}; cycle[1] = cycle; cycle.a = cycle
        local trap = setmetatable({}, { __index = error, __newindex = error, __len = error, __pairs = error })
        local lpeg, json, pb, re = require "lpeg", require "rapidjson", require "pb", require "re"
        local values = table.pack(nil, true, -1, math.mininteger, 0 / 0, "\255", cycle, trap, error, io.stdout,
          coroutine.create(print), T.Dog(), lpeg.P(1))
        local calls = 0
        local doc = json.Document()
        local document = { json.Document, function(...) return doc:get(...) end, function(...) return doc:set(...) end,
          function(...) return doc:parse(...) end, function(...) return doc:stringify(...) end, doc.get }
        for _, functions in ipairs { T.Calls, lpeg, getmetatable(lpeg.P(1)), pb, re, { json.encode, json.decode, json.array },
          document } do
          for _, f in pairs(functions) do
            for i = 1, values.n do
              for j = 1, values.n do pcall(f, values[i], values[j], values[i]); calls = calls + 1 end
            end
            values[values.n] = lpeg.P(1)
          end
        end
        return calls > 5000
        """));

    [Fact]
    public void Modules_come_from_the_loaders_in_order_and_only_as_text()
    {
        // Knows one name and gives null for the rest, which passes the search on to the next
        // loader.
        State.AddLoader((ref name) => name == "first" ? "return 1"u8.ToArray() : null);
        // The loader changes name through the ref, and the new name is the one that error messages
        // carry, as in data/broken:2:.
        State.AddLoader((ref name) => (name = "data/" + name) switch
        {
            "data/first" or "data/second" => "\uFEFFreturn 2"u8.ToArray(),
            "data/broken" => "\nreturn return"u8.ToArray(),
            "data/compiled" => "\u001BLuaT"u8.ToArray(),
            "data/script" => "#!/usr/bin/env lua\nreturn 3"u8.ToArray(),
            "data/shebang" => "\uFEFF# only a comment"u8.ToArray(),
            "data/failing" => "#!lua\n\nerror('third line')"u8.ToArray(),
            _ => null,
        });

        // The second loader has a data/first too, which would give 2, so the 1 proves that the
        // loaders are asked in the order they were added. The parentheses cut require down to one
        // result.
        Assert.Equal("1 2", Show("(require 'first'), (require 'second')"));
        Assert.StartsWith("data/broken:2:", ErrorOf("require 'broken'"));
        Assert.Contains("binary chunk", ErrorOf("require 'compiled'"));
        Assert.Contains("module 'absent' not found", ErrorOf("require 'absent'"));
        // A first line that starts with # is skipped, also after a byte order mark. The shebang
        // module is then empty and returns nothing, for which require gives true.
        Assert.Equal("3 true", Show("(require 'script'), (require 'shebang')"));
        Assert.StartsWith("data/failing:3:", ErrorOf("require 'failing'"));
    }

    [Fact]
    public void The_base_library_loads_text_only()
    {
        using var folder = new TempFolder();
        string compiled = Path.Combine(folder.Path, "compiled.luac"), script = Path.Combine(folder.Path, "script.lua");
        File.WriteAllText(script, "#!/usr/bin/env lua\nreturn ...");
        // The paths go in as globals, so backslashes in them need no escaping in Lua source.
        State.Globals.Set("compiled", compiled);
        State.Globals.Set("script", script);
        // Writes a real compiled function to the file, then offers it to load and loadfile under
        // modes that ask for binary chunks. Both must answer nil and a message, not raise.
        State.Run("""
            local dumped = string.dump(function() return 1 end)
            local file = io.open(compiled, "wb"); file:write(dumped); file:close()
            for _, mode in ipairs { "b", "bt", nil } do
              local f, problem = load(dumped, "dumped", mode)
              assert(f == nil and problem:find("binary chunk"), problem)
              f, problem = loadfile(compiled, mode)
              assert(f == nil and problem:find("binary chunk"), problem)
            end
            """);

        Assert.Contains("binary chunk", ErrorOf("dofile(compiled)"));
        // An explicit nil as the fourth argument is not the same as leaving it out: the chunk then
        // has nil for its globals, so reading x fails and pcall gives false.
        Assert.Equal("7 1 false", Show("load('return ...')(7), load('return x', 'x', nil, { x = 1 })(), (pcall(load('return x', 'x', 't', nil)))"));
        // The first call returns nothing, which becomes nil in the middle of a list. The second
        // shows that mode 'b' does not keep a text script from loading.
        Assert.Equal("nil 2", Show("loadfile(script)(), loadfile(script, 'b', {})(2)"));
    }
}
