using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using static Lua.Native;

namespace Lua;

/// <summary>One Lua 5.4 interpreter with its standard libraries. It belongs to the thread that made it.</summary>
public sealed unsafe class LuaState : IDisposable
{
    /// <summary>Begins the script error of a stub that threw; the exception's kind, message and trace follow.</summary>
    public const string FailurePrefix = "host exception: ";

    // Lua limits the nesting of native calls per coroutine; this limits it across coroutines and callbacks.
    private const int MaxNativeStackBytes = 512 * 1024;

    private readonly nint mainThread;
    private readonly int ownerThreadId = Environment.CurrentManagedThreadId;
    private readonly List<LuaStub> stubs = [];
    private GCHandle<LuaState> self;
    private int callDepth;
    private nint outermostCall;

    // When the outermost call from the host began, in ticks of the stopwatch; 0 between calls. Read by any thread.
    private long callStarted;

    // Taken by Interrupt and Dispose, so that no thread sets a hook on a closed interpreter.
    private readonly Lock hookGate = new();
    private volatile string? interruption;
    private long interruptedCall;
    private (Action Action, long Call)? visit;

    // Always this address, so that the host's hook is told from a script's.
    private static readonly nint HostHook = (nint)(delegate* unmanaged<nint, nint, void>)&Hook;

    // The hook that a script had set on a thread before the host's took its place, given back when the host's has run.
    private readonly Dictionary<nint, (nint Hook, int Mask, int Count)> scriptHooks = [];

    // The coroutines that scripts have resumed and that run now, the innermost last. Main thread; read under the gate.
    private readonly List<nint> runningCoroutines = [];

    public LuaState()
    {
        mainThread = luaL_newstate();
        self = new(this);
        HandleOf(mainThread) = GCHandle<LuaState>.ToIntPtr(self);
        luaL_openlibs(mainThread);

        var stack = new LuaStack(this, mainThread);
        References = new(this);
        Objects = new(stack);
        Prelude = new(stack);
        Classes = new(this);
        Globals = Prelude.Globals;
    }

    public LuaTable Globals { get; }

    public bool IsDisposed { get; private set; }

    /// <summary>How many host objects the scripts hold.</summary>
    public int WrappedObjectCount => Objects.Count;

    /// <summary>How many script values the host holds.</summary>
    public int ReferenceCount => References.Count;

    internal ReferenceCache References { get; }

    internal TextCache Texts { get; } = new();

    internal ObjectSlots Objects { get; }

    internal Prelude Prelude { get; }

    internal ClassRegistry Classes { get; }

    /// <summary>Compiles and runs a chunk.</summary>
    /// <returns>Its results, as <see cref="LuaStack.ToAny"/> gives them.</returns>
    /// <exception cref="LuaException">It does not compile, or it raised an error.</exception>
    public object?[] Run(string source, string chunkName = "chunk") => Load(Encoding.UTF8.GetBytes(source), chunkName).Call();

    /// <summary>Compiles a chunk without running it.</summary>
    /// <inheritdoc cref="LuaStack.Load" path="/param"/>
    public LuaFunction Load(ReadOnlySpan<byte> source, string chunkName)
    {
        using var frame = OpenFrame();
        frame.Stack.Load(source, chunkName);
        return frame.Stack.ToFunction(-1)!;
    }

    public LuaTable NewTable()
    {
        using var frame = OpenFrame();
        frame.Stack.NewTable();
        return frame.Stack.ToTable(-1)!;
    }

    public LuaFunction NewFunction(LuaStub stub)
    {
        using var frame = OpenFrame();
        frame.Stack.PushStub(stub);
        return frame.Stack.ToFunction(-1)!;
    }

    /// <summary>Registers a module whose opener runs, and pushes the module, when a script first requires it.</summary>
    public void AddModule(string name, LuaStub open) => Prelude.Preload.Set(name, NewFunction(open));

    /// <summary>
    /// Adds a source of modules. <c>require</c> asks the registered modules, then the loaders in order, and nothing else.
    /// </summary>
    public void AddLoader(LuaLoader loader) => Prelude.Searchers.Add(NewFunction(stack =>
    {
        string name = stack.ToText(1) ?? "";
        if (loader(ref name) is not { } source) return 0;
        stack.Load(LuaStack.FileText(source), "@" + name);
        stack.Push(name);
        return 2;
    }));

    /// <summary>Sends the lines that scripts <c>print</c> somewhere else than the standard output.</summary>
    public void RedirectPrint(Action<string> writeLine) => Prelude.RedirectPrint.Call(NewFunction(stack =>
    {
        writeLine(stack.ToText(1) ?? "");
        return 0;
    }));

    /// <summary>Publishes a class in the global <c>Host</c>. Its base class must have been bound before.</summary>
    public void Bind(LuaClass bound) => Classes.Add(bound);

    /// <summary>The housekeeping of one frame: lets go of the script values that the host has dropped.</summary>
    public void Tick()
    {
        using var frame = OpenFrame();
        References.ReleaseDropped(frame.Stack);
    }

    /// <summary>Lends the interpreter's stack to host code, with room for a number of values.</summary>
    public LuaFrame OpenFrame(int slots = 4)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        if (Environment.CurrentManagedThreadId != ownerThreadId)
            throw new InvalidOperationException("Scripts run on the main thread only. Hand the call over to it.");

        var stack = new LuaStack(this, mainThread);
        stack.Reserve(slots);
        return new(stack);
    }

    /// <summary>Closes the interpreter. Callbacks that the host still holds do nothing from then on.</summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        if (callDepth > 0) throw new InvalidOperationException("The interpreter cannot be closed from inside a script call.");
        lock (hookGate)
        {
            IsDisposed = true;
            lua_close(mainThread);
        }
        self.Dispose();
    }

    /// <summary>How long the host's outermost call of a script has been running; zero between calls. Any thread.</summary>
    public TimeSpan CallTime => Volatile.Read(ref callStarted) is var started and not 0
        ? Stopwatch.GetElapsedTime(started)
        : TimeSpan.Zero;

    /// <summary>
    /// Ends the script call that is running, on the main coroutine, with an error of this message and its traceback, as
    /// though the script had raised it; nothing when no call is running by the time the script is reached. Any thread.
    /// </summary>
    public void Interrupt(string message)
    {
        lock (hookGate)
        {
            long call = Volatile.Read(ref callStarted);
            if (IsDisposed || call == 0) return;
            interruption = message;
            Volatile.Write(ref interruptedCall, call);
            ArmRunningThreads();
        }
    }

    /// <summary>
    /// Runs an action on the main thread between two instructions of the script call that is running, and lets the call go on;
    /// nothing when no call is running. A hook that the script set for itself is kept. The action may call no script, and
    /// what it throws is dropped. Any thread.
    /// </summary>
    public void Visit(Action action)
    {
        lock (hookGate)
        {
            long call = Volatile.Read(ref callStarted);
            if (IsDisposed || call == 0) return;
            visit = (action, call);
            ArmRunningThreads();
        }
    }

    // The innermost running coroutine is reached first; the main thread only once it is back. Under the gate.
    private void ArmRunningThreads()
    {
        Arm(mainThread);
        if (runningCoroutines is [.., var innermost]) Arm(innermost);
    }

    private void Arm(nint thread)
    {
        var hook = lua_gethook(thread);
        if ((nint)hook != HostHook) scriptHooks[thread] = ((nint)hook, lua_gethookmask(thread), lua_gethookcount(thread));
        lua_sethook(thread, (delegate* unmanaged<nint, nint, void>)HostHook, HookEveryCount, 1);
    }

    // Main thread, from the hook.
    private void GiveBackHook(nint thread)
    {
        (nint Hook, int Mask, int Count) saved;
        lock (hookGate)
        {
            if (!scriptHooks.Remove(thread, out saved)) saved = default;
        }
        lua_sethook(thread, (delegate* unmanaged<nint, nint, void>)saved.Hook, saved.Mask, saved.Count);
    }

    // Whether the host's outermost call that began at this tick of the stopwatch is still running.
    internal bool IsRunningCall(long started) => started != 0 && Volatile.Read(ref callStarted) == started;

    internal void EnterCoroutine(nint coroutine)
    {
        lock (hookGate) runningCoroutines.Add(coroutine);
    }

    internal void LeaveCoroutine()
    {
        lock (hookGate)
        {
            if (runningCoroutines.Count > 0) runningCoroutines.RemoveAt(runningCoroutines.Count - 1);
        }
    }

    internal void EnterCall(nint stackAddress)
    {
        if (callDepth == 0)
        {
            outermostCall = stackAddress;
            Volatile.Write(ref callStarted, Stopwatch.GetTimestamp());
        }
        else if (outermostCall - stackAddress > MaxNativeStackBytes) throw new LuaException("C stack overflow");
        callDepth++;
    }

    internal void LeaveCall()
    {
        if (--callDepth == 0) Volatile.Write(ref callStarted, 0);
    }

    // Runs at the script's next instruction. An error may not be raised here, with a managed frame below it, so it hands
    // the interruption to a hook of the interpreter's own debug library, which raises it at the instruction after.
    [UnmanagedCallersOnly]
    private static void Hook(nint thread, nint debug)
    {
        var state = GCHandle<LuaState>.FromIntPtr(HandleOf(thread)).Target;
        state.GiveBackHook(thread);
        (Action Action, long Call)? visit;
        lock (state.hookGate) (visit, state.visit) = (state.visit, null);
        if (visit is { } due && due.Call == Volatile.Read(ref state.callStarted))
        {
            try
            {
                due.Action();
            }
            catch (Exception)
            {
                // Nothing may be thrown into the interpreter, and the script is not the one to blame.
            }
        }

        if (state.interruption is not { } message || Volatile.Read(ref state.callStarted) != state.interruptedCall) return;
        if (IsHostCode(thread, debug))
        {
            lock (state.hookGate) state.Arm(thread);
            return;
        }
        state.interruption = null;
        var stack = new LuaStack(state, thread);
        int top = stack.Top;
        stack.Push(state.Prelude.Interrupt);
        stack.Push(message);
        stack.Push(state.interruptedCall);
        lua_pcallk(thread, 2, 0, 0, 0, 0);
        stack.SetTop(top);
    }

    // The host's own functions in Lua, through which a coroutine's error passes on its way out, are no place to raise one:
    // the script's error would be lost for one that names the host.
    private static bool IsHostCode(nint thread, nint debug)
    {
        fixed (byte* what = "S\0"u8)
        {
            if (lua_getinfo(thread, what, (byte*)debug) == 0) return false;
        }
        // The record of lua_Debug: an int, then the name, its kind, the kind of function and its source.
        byte* source = ((byte**)((byte*)debug + sizeof(nint)))[3];
        return source != null
            && System.Runtime.InteropServices.MemoryMarshal.CreateReadOnlySpanFromNullTerminated(source).SequenceEqual("=host"u8);
    }

    internal void PushStub(LuaStack stack, LuaStub stub)
    {
        stack.Push(stubs.Count);
        stubs.Add(stub);
        lua_pushcclosure(stack.Thread, &Enter, 1);
    }

    // Lua keeps one pointer for the host in front of each thread, and copies it to every coroutine.
    private static ref nint HandleOf(nint thread) => ref ((nint*)thread)[-1];

    // The one door from Lua into managed code. Nothing may be thrown through it.
    [UnmanagedCallersOnly]
    private static int Enter(nint thread)
    {
        var state = GCHandle<LuaState>.FromIntPtr(HandleOf(thread)).Target;
        var stack = new LuaStack(state, thread);
        object error;
        try
        {
            return state.stubs[(int)lua_tointegerx(thread, FirstUpvalue, null)](stack);
        }
        catch (LuaException exception)
        {
            error = exception.Value is LuaReference value && value.State == state ? value : exception.Message;
        }
        catch (Exception exception)
        {
            error = FailurePrefix + exception;
        }
        return stack.Raise(error);
    }
}
