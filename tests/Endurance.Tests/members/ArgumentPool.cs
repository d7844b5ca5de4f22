/*
 * Supplies values for calling bound members from a test, drawn from a pool of objects found in the
 * scene and in Lua's registry. SoundFor picks an argument for each input, preferring a pooled
 * object and otherwise making one; HostileFor lists bad values for a single input, given the sound
 * value for it. Results passed to Add widen the pool, so the order of calls affects what later
 * ones receive. Names and simple values come from the given Random, so a seed repeats them.
 */
using Engine.Canvas;

namespace Outpost.Endurance.Tests;

/// <summary>Arguments for bound members: sound ones, taken from the running game, and hostile ones.</summary>
internal sealed class ArgumentPool
{
    /// <summary>
    /// 3e38 still fits a float, whose limit is about 3.4e38, but doubling it there gives infinity.
    /// </summary>
    private static readonly double[] ExtremeNumbers =
        [double.NaN, double.PositiveInfinity, double.NegativeInfinity, 3e38, -3e38, 1e9, 1e-30, 0, -1];

    private static readonly long[] ExtremeIntegers = [int.MaxValue, int.MinValue, long.MaxValue, 0, -1, 1000];

    private readonly TestHost host;
    private readonly Random random;
    private readonly LuaFunction callback;
    /// <summary>
    /// Find takes the first match, so the order decides which object is used.
    /// </summary>
    private readonly List<object> objects;

    private readonly string[] outsideNames;

    /// <param name="outsideNames">Names of files outside the run directory, which no member may write.</param>
    public ArgumentPool(TestHost host, Random random, string[] outsideNames)
    {
        (this.host, this.random, this.outsideNames) = (host, random, outsideNames);
        callback = host.RunLua<LuaFunction>("return function() end");
        // Collects the userdata held in the registry's tables with weak values. Assigning nil at
        // #found + 1 adds nothing, so the list has no gaps.
        var heldByScripts = host.RunLua<LuaTable>("""
            local found = {}
            for _, held in pairs(debug.getregistry()) do
              if type(held) == "table" and (getmetatable(held) or {}).__mode == "v" then
                for _, wrapper in pairs(held) do found[#found + 1] = type(wrapper) == "userdata" and wrapper or nil end
              end
            end
            return found
            """);
        // False sorts before true, so components of active objects come first and are preferred to
        // those of inactive ones.
        objects =
        [
            .. Scene.AllObjects(includeInactive: true).OrderBy(item => !item.ActiveInHierarchy)
                .SelectMany(item => item.GetComponents<Component>()),
            .. heldByScripts.Pairs<long, object>().Select(pair => pair.Value!),
        ];
    }

    /// <summary>The names of the sample, which are more likely than others to get past a look-up.</summary>
    private static string[] Names => ["idle", "atlas/icons/wood", "music_home"];

    /// <summary>
    /// A destroyed object does not count, so Add can replace it with a living one of its type.
    /// </summary>
    public bool Has(Type type) => Find(type) is not null;

    /// <summary>Keeps what a call gave, for the calls that need one.</summary>
    public void Add(object?[] results) => objects.AddRange(results.OfType<object>().Where(result => !Has(result.GetType())));

    /// <summary>One sound argument for each input.</summary>
    public object?[] SoundFor(BoundMember member)
    {
        // Types that the pool can supply come first. If Image is chosen and an input is declared
        // as Component, Sound is asked for an Image.
        var wanted = member.WantedComponents().OrderBy(type => !Has(type)).FirstOrDefault();
        return [.. member.Inputs.Select(type => Sound(wanted?.IsAssignableTo(type) == true ? wanted : type, member))];
    }

    /// <summary>Nil, values of the wrong type, a destroyed object and extreme numbers.</summary>
    public IEnumerable<(string Text, object? Value)> HostileFor(Type type, object? sound)
    {
        // An int? is treated as an int, since nil is tried for each type anyway.
        type = Nullable.GetUnderlyingType(type) ?? type;
        yield return ("nil", null);
        yield return type == typeof(string) ? ("a function", callback) : ("a text", "{0} <b %s");
        if (type == typeof(bool)) yield break;

        // Float and double are primitive too, so they must be tested before the branch for
        // integers, which also gives enums values outside their range.
        if (type == typeof(string))
            foreach (string name in Names.Append("").Append("{9}<color=").Concat(outsideNames)) yield return ($"'{name}'", name);
        else if (type == typeof(float) || type == typeof(double))
            foreach (double number in ExtremeNumbers) yield return ($"{number}", number);
        else if (type.IsPrimitive || type.IsEnum)
            foreach (long number in ExtremeIntegers) yield return ($"{number}", number);
        else if (type.IsValueType)
            foreach (double number in ExtremeNumbers) yield return ($"all {number}", Record(number));
        else
            yield return ("a table of numbers", host.RunLua<LuaTable>("return { 0 / 0, -1, 1e300 }"));

        if (sound is not (Component or SceneObject)) yield break;
        // As this is an iterator, the objects below are created only when the caller gets this
        // far. For a component, the value is the Transform of an object to which nothing was
        // added.
        yield return ("a bare object", PartOf(new SceneObject("bare"), sound is Component ? typeof(Transform) : type));
        var gone = SceneObject.CreateDormant("gone");
        // The part is taken while its owner still lives. It is made from the sound value's own
        // type, because the declared type may be only a base of it.
        object part = sound is Transform or SceneObject ? PartOf(gone, type) : Make(sound.GetType(), gone);
        gone.DestroyNow();
        yield return ("a destroyed object", part);
    }

    /// <summary>
    /// Types that accept a SceneObject get the object itself, others its Transform.
    /// </summary>
    private static object PartOf(SceneObject item, Type type) => type.IsInstanceOfType(item) ? item : item.Transform;

    private static object Make(Type component, SceneObject owner)
    {
        // A component that refuses to be added is replaced by the owner's Transform, so the caller
        // still gets a part of that owner.
        try { return owner.AddComponent(component); }
        catch (Exception exception) when (exception is ArgumentException or InvalidOperationException) { return owner.Transform; }
    }

    private object? Sound(Type type, BoundMember member)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        // The order of these tests matters: bool is primitive and would otherwise get a number.
        if (type == typeof(bool)) return random.Next(2) == 0;
        if (type == typeof(string)) return random.Pick(Names);
        // The upper bound is exclusive, so this gives 1 or 2.
        if (type.IsPrimitive || type.IsEnum) return random.NextInt64(1, 3);
        if (type.IsValueType) return Record(1);
        if (type == typeof(Type)) return nameof(ClickHandler);
        if (type.IsAssignableTo(typeof(Delegate)) || type == typeof(LuaFunction)) return callback;
        if (type == typeof(LuaTable) || type.IsAssignableTo(typeof(System.Collections.ICollection)))
            return host.Interpreter().NewTable();

        // Where any object will do, it is one that the game does not need, and that is drawn.
        if (type.IsAssignableFrom(typeof(RectTransform)) || type == typeof(SceneObject)) return PartOf(Spare(), type);
        // Types that a RectTransform fits were answered above with a spare, so only narrower ones
        // take an object from the pool.
        if (Find(type) is { } found) return found;
        if (type.IsSubclassOf(typeof(Component))) return Make(type, Spare());
        // New calls SoundFor for the constructor's inputs, which leads back here. Giving null for
        // a constructor's own inputs ends that recursion after one level.
        return member.Kind == BoundMember.Use.Construct ? null : New(type);
    }

    /// <summary>
    /// Uses the first bound constructor whose class fits, and gives null if there is none or if the
    /// call returns nothing.
    /// </summary>
    private object? New(Type type) =>
        BoundMember.All.FirstOrDefault(member => member.Kind == BoundMember.Use.Construct && member.Class.IsAssignableTo(type))
            is { } constructor && new MemberCaller(host).Call(constructor, SoundFor(constructor)) is [var made, ..] ? made : null;

    /// <summary>
    /// Each call builds a new canvas and image, so a member that changes or destroys its argument
    /// leaves the game's objects alone.
    /// </summary>
    private SceneObject Spare() => host.AddUi<Image>(host.CreateCanvas(), new(0f, 0f, 50f, 50f)).SceneObject;

    private object? Find(Type type) =>
        objects.Find(item => type.IsInstanceOfType(item) && item is not EngineObject { IsAlive: false });

    /// <summary>
    /// The table has the keys of both vectors and colors, so one shape serves either kind of
    /// struct.
    /// </summary>
    private LuaTable Record(double number) =>
        host.RunLua<LuaTable>("local n = ...; return { x = n, y = n, z = n, w = n, r = n, g = n, b = n, a = n }", number);
}
