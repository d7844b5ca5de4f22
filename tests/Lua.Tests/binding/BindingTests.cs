/*
 * Tests the binding between Lua and .NET objects: conversion of values, member access, errors, and
 * the lifetime of wrappers and callbacks. Most tests run a script through Show or ErrorOf of
 * ScriptTest and compare text. The lifetime tests count references or allocated bytes instead, and
 * call CollectBothSides first so that garbage from earlier work does not blur the count. Each test
 * has its own LuaState.
 */
namespace Lua.Tests;

public sealed class BindingTests : ScriptTest
{
    /// <summary>
    /// Arguments of Plain that are missing or of the wrong kind become false, 0 or null instead of
    /// raising an error, and extra ones are ignored. 0 converts to True, as only nil and false are
    /// false in Lua, and 7.9 is cut to 7. Pick shows that an overload is chosen by the kind of the
    /// value, with integers and floats kept apart. Reverse shows that the bytes 255 and 0 pass
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData("T.Calls.Plain(0, 7.9, 0xFF0000FF, 0.5, 12, T.Dog())", "True 7 FF0000FF 0.5 12 woof")]
    [InlineData("T.Calls.Plain()", "False 0 0 0 null null")]
    [InlineData("T.Calls.Plain(false, '3', 0, {}, {}, nil, 'extra')", "False 3 0 0 null null")]
    [InlineData("T.Calls.Defaults('a'), T.Calls.Defaults(nil, false, print)", "a True True  False False")]
    [InlineData("T.Calls.Pick(1), T.Calls.Pick(1.5), T.Calls.Pick(nil), T.Calls.Pick(T.Dog()), T.Calls.Pick(true)",
        "int float text dog object")]
    [InlineData("T.Calls.Results('hi')", "true 1 hi! {x=2.0,y=3.0}")]
    [InlineData("T.Calls.Rest(1), T.Calls.Rest(2, 'a', 3)", "1: 2:a+3")]
    [InlineData("T.Calls.Echo({ r = 0.5 })", "{a=1.0,r=0.5}")]
    [InlineData("T.Calls.Nested({ { { x = 1 } }, {} })", "{1={1={x=1.0,y=0.0,z=0.0}},2={}}")]
    [InlineData("T.Calls.Map({ a = 1, [2] = 3 }), T.Calls.Map(nil)", "{2=3,a=1} nil")]
    [InlineData("T.Calls.Reverse('\\255\\0a') == 'a\\0\\255'", "true")]
    [InlineData("T.Calls.NameOf(T.Dog), T.Calls.NameOf('Collar'), T.Calls.NameOf('Lua.Tests.Mood')", "Dog Collar Mood")]
    [InlineData("T.Calls.Split(function(text) return true, #text end)", "True 3")]
    [InlineData("local t = {}; T.Calls.Fill(t); return t", "{a={b=5}}")]
    public void Values_are_converted_by_the_kind_of_their_parameter(string call, string expected) =>
        Assert.Equal(expected, Show(call));

    /// <summary>
    /// A static set through Dog is the one that Animal holds. An object or function that crosses
    /// over and comes back is the same Lua value. In the last case the second Bark must not count,
    /// which needs remove_Barked to find the delegate that add_Barked was given for the same
    /// function.
    /// </summary>
    [Theory]
    [InlineData("local d = T.Dog('Rex', T.Mood.Wild); d.name = d.name .. '!'; return d.name, d.Mood, d.Age", "Rex! 4 3")]
    [InlineData("local d = T.Dog(); return d:Speak(), d:Greet(), d:Greet('you'), d:get_Item(2)", "woof hello hello you trick 2")]
    [InlineData("T.Dog.Census = 5; return T.Animal.Census, T.Dog.Legs", "5 4")]
    [InlineData("rawequal(T.Dog.Instance, T.Animal.Instance), T.Dog() == T.Dog()", "true false")]
    [InlineData("T.Calls.Unlisted():Speak(), T.Dog.Collar() ~= nil", "woof true")]
    [InlineData("local c = T.Counter(); c:Increase(); c:Increase(); return c.Value", "2")]
    [InlineData("local d = T.Dog(); d.onCall = print; return d.onCall == print", "true")]
    [InlineData("""
        local d, n = T.Dog(), 0
        local function f(x) n = n + x end
        d:add_Barked(f); d:Bark(); d:remove_Barked(f); d:Bark()
        return n
        """, "1")]
    public void Classes_have_their_own_and_their_inherited_members(string code, string expected) =>
        Assert.Equal(expected, Show(code));

    /// <summary>
    /// Defaults accepts a missing second argument but refuses an explicit nil there. Entries with
    /// "]:1:" also check that the place in the script is named, and the one for Hidden ends at the
    /// full stop, so no similar name is suggested. Errors must also pass through callbacks,
    /// coroutines and metamethods that run inside a host call.
    /// </summary>
    [Theory]
    [InlineData("T.Calls.Defaults('a', nil)", "invalid arguments to Lua.Tests.Calls.Defaults!")]
    [InlineData("T.Calls.Defaults(1)", "invalid arguments to Lua.Tests.Calls.Defaults!")]
    [InlineData("T.Calls.Defaults()", "invalid arguments to Lua.Tests.Calls.Defaults!")]
    [InlineData("T.Calls()", "Lua.Tests.Calls does not have a constructor!")]
    [InlineData("T.Calls.Throw()", "host exception: System.InvalidOperationException: broken\n   at Lua.Tests.Calls.Throw()")]
    [InlineData("T.Calls.Plain(1, 1, 1, 1, 1, io.stdout)", "Cannot cast userdata to Lua.Tests.Animal")]
    [InlineData("T.Calls.Plain(1, 1, 1, 1, 1, T.Counter())", "InvalidCastException")]
    [InlineData("T.Dog().Speak()", "with a colon")]
    [InlineData("T.Dog().Age = 1", "Lua.Tests.Dog has no field or property 'Age' that can be set")]
    [InlineData("T.Calls.plian()", "]:1: Lua.Tests.Calls has no member 'plian'. Did you mean Plain?")]
    [InlineData("T.Dog():Speek()", "]:1: Lua.Tests.Dog has no member 'Speek'. Did you mean Speak?")]
    [InlineData("return T.Mood.Wilde", "Lua.Tests.Mood has no member 'Wilde'. Did you mean Wild?")]
    [InlineData("return T.Dog().Hidden", "Lua.Tests.Dog has no member 'Hidden'.\n")]
    [InlineData("return T.Dog.Colar", "Did you mean Collar?")]
    [InlineData("T.Calls.Apply(function() error('inner') end, 1)", "inner")]
    [InlineData("T.Calls.Apply(function() coroutine.yield() end, 1)", "yield")]
    [InlineData("coroutine.wrap(T.Calls.Throw)()", "broken")]
    [InlineData("T.Calls.Fill(setmetatable({}, { __newindex = function() error('read-only') end }))", "read-only")]
    public void A_failure_is_a_script_error_with_a_traceback(string code, string expected)
    {
        string error = ErrorOf(code);

        // The .NET stack trace uses the line ends of the platform, the expected text plain
        // newlines.
        Assert.Contains(expected, error.ReplaceLineEndings("\n"));
        Assert.Contains("stack traceback:", error);
        // A further call must still work, which shows that the failure left the state usable.
        Assert.Equal("2", Show("T.Calls.Apply(function(n) return n + 1 end, 1)"));
    }

    [Fact]
    public void A_function_passed_again_makes_no_new_delegate_and_each_type_still_gets_its_own()
    {
        // The function gets a number from Apply but a string from onCall, so it adds only when it
        // is given a number.
        var dogs = State.Run("""
            local function f(x) return type(x) == "number" and x + 1 or nil end
            local a, b = T.Dog(), T.Dog()
            a.onCall, b.onCall = f, f
            return a, b, T.Calls.Apply(f, 1)
            """);
        var (a, b) = ((Dog)dogs[0]!, (Dog)dogs[1]!);

        Assert.Same(a.onCall, b.onCall);
        Assert.Equal(2, Convert.ToInt32(dogs[2]));
        // Calling the shared delegate shows that Apply, with a delegate type of its own, did not
        // displace it.
        b.onCall!("", true);
    }

    [Fact]
    public void Objects_and_functions_are_freed_when_the_other_side_drops_them()
    {
        CollectBothSides();
        int references = State.ReferenceCount;
        // Each closure captures its own i, so there are 1000 distinct functions and as many
        // references beside the 1000 objects.
        State.Run("kept = {}; for i = 1, 1000 do kept[i] = T.Dog(); kept[i].onCall = function() return i end end");
        CollectBothSides();
        Assert.Equal((1000, references + 1000), (State.WrappedObjectCount, State.ReferenceCount));

        State.Run("kept = nil");
        CollectBothSides();

        Assert.Equal((0, references), (State.WrappedObjectCount, State.ReferenceCount));
    }

    [Fact]
    public void Callbacks_dropped_one_after_another_are_freed_though_nothing_else_is_allocated()
    {
        State.Run("dog = T.Dog()");
        CollectBothSides();
        int references = State.ReferenceCount;
        for (int round = 0; round < 10; round++)
        {
            State.Run("for i = 1, 1000 do dog.onCall = function() return i end end");
            // This only waits for finalizers and starts no collection, so without one from
            // elsewhere all 10000 callbacks would stay referenced.
            GC.WaitForPendingFinalizers();
            State.Tick();
        }
        // At least one reference remains, as the dog still holds the last callback. The upper
        // bound allows for about two rounds of 1000.
        Assert.InRange(State.ReferenceCount - references, 1, 2100);
    }

    [Fact]
    public void Functions_dropped_while_the_finalizers_are_held_up_do_not_grow_the_table_of_references()
    {
        const string Callbacks = "for i = 1, 3000 do dog.onCall = function() return i end end; dog.onCall = nil";
        State.Run("dog = T.Dog()");
        // This first run is not measured: it lets the table of references grow to its working
        // size, so that the growth does not count in the steady figure.
        State.Run(Callbacks);
        CollectBothSides();
        long steady = AllocatedBy(Callbacks);
        CollectBothSides();

        long held;
        // Leaving the block releases the finalizer thread even if a script fails; otherwise it
        // would stay blocked for the tests that follow.
        using (FinalizerStall.Begin())
        {
            // Collected, but their finalizers have not run.
            State.Run(Callbacks);
            GC.Collect();
            held = AllocatedBy(Callbacks);
        }
        CollectBothSides();

        // A table that grew because dead functions still held their places would allocate far more
        // than the tenth allowed here.
        Assert.True(held < steady * 1.1, $"{held} bytes against {steady} with the finalizers running.");

        long AllocatedBy(string code)
        {
            // Only this thread's allocations are counted, so work on the finalizer thread does not
            // disturb the comparison.
            long before = GC.GetAllocatedBytesForCurrentThread();
            State.Run(code);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    /// <summary>
    /// The first wrapper and the table die in the same collection. Lua runs finalizers in the
    /// reverse order of their marking, so the table's comes first and fetches the object while the
    /// old wrapper still awaits its own. That later finalizer must not invalidate the new wrapper.
    /// </summary>
    [Fact]
    public void An_object_fetched_again_while_its_old_wrapper_awaits_collection_stays_valid() =>
        Assert.Equal("true woof", Show("""
        local _ = T.Dog.Instance
        _ = setmetatable({}, { __gc = function() again = T.Dog.Instance end })
        _ = nil
        collectgarbage(); collectgarbage()
        return rawequal(again, T.Dog.Instance), again:Speak()
        """));

    [Fact]
    public void A_callback_runs_on_the_owning_thread_only_and_does_nothing_after_the_close()
    {
        var dog = (Dog)State.Run("local d = T.Dog(); d.onCall = function() error('called') end; return d")[0]!;
        Exception? thrown = null;
        // The exception is caught on the other thread, where it would otherwise end the process,
        // and Join ensures that it is stored before it is read.
        var other = new Thread(() => thrown = Record.Exception(() => dog.onCall!("", true)));
        other.Start();
        other.Join();
        Assert.IsType<InvalidOperationException>(thrown);
        // On the owning thread the function does run, as its own error shows.
        Assert.Throws<LuaException>(() => dog.onCall!("", true));

        // The base class disposes the state again after the test, so a second Dispose must do no
        // harm.
        State.Dispose();

        dog.onCall!("", true);
    }

    [Fact]
    public void A_short_name_passed_again_is_the_same_string_and_every_text_arrives_whole()
    {
        // The dog is kept in a global so that later chunks rename the same object that is read
        // here.
        var dog = (Dog)State.Run("D = T.Dog(); return D")[0]!;
        string Named(string code)
        {
            State.Run(code);
            return dog.name;
        }

        // The second name is joined at run time in another chunk, yet must give the very same .NET
        // string, not just an equal one.
        Assert.Same(Named("D.name = 'idle'"), Named("D.name = 'id' .. 'le'"));
        Assert.Equal("12", Named("D.name = 12"));
        Assert.Equal("héllo", Named("D.name = 'héllo'"));
        Assert.Equal(new string('x', 200), Named("D.name = string.rep('x', 200)"));

        // Far more names than the cache has room for, so that many share a place in it.
        State.Run("N = {}; for i = 1, 5000 do D.name = 'n' .. i; N[i] = D.name end");
        // A cache that took a name for another in the same place would return a wrong text
        // somewhere in this sequence.
        Assert.Equal(Enumerable.Range(1, 5000).Select(i => $"n{i}"), State.Run("return table.unpack(N, 1, 5000)").Cast<string>());
    }
}
