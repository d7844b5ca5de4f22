using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using static System.Linq.Expressions.Expression;
using static Engine.Assets.StoredForm;

namespace Engine.Assets;

/// <summary>
/// For each component and record class, a compiled reader of its authored members: it reads each one from the stored form
/// straight into its field or property, typed, with no boxing and no reflection. It reads exactly what the reflection path
/// of <see cref="AssetReader.ReadMembers"/> reads and calls the same setters in the same order, only in a fraction of the
/// time.
/// </summary>
/// <remarks>
/// Readers are compiled on a worker and looked up from any thread. A read never waits for one: a type that has none yet, or
/// whose reader could not be compiled, takes the reflection path.
/// </remarks>
internal static class MemberReaders
{
    public delegate void Reader(AssetReader reader, object owner);

    private static readonly ConcurrentDictionary<Type, Reader> compiled = new();
    private static readonly ConcurrentDictionary<Assembly, bool> queued = new();

    private static readonly MethodInfo readStruct = typeof(AssetReader).GetMethod(nameof(AssetReader.ReadStruct))!;
    private static readonly MethodInfo readReference =
        typeof(AssetReader).GetMethod(nameof(AssetReader.ReadReference), BindingFlags.Instance | BindingFlags.NonPublic)!;
    private static readonly MethodInfo setValue = typeof(AuthoredMember).GetMethod(nameof(AuthoredMember.SetValue))!;
    private static readonly MethodInfo setItem = typeof(Array).GetMethod(nameof(Array.SetValue), [typeof(object), typeof(int)])!;
    private static readonly MethodInfo addItem = typeof(IList).GetMethod(nameof(IList.Add))!;

    /// <summary>False sends every read down the reflection path, so that the two can be compared.</summary>
    internal static bool AreUsed { get; set; } = true;

    /// <summary>The compiled reader of exactly this type, if it is ready.</summary>
    public static Reader? Find(Type type) => AreUsed && compiled.TryGetValue(type, out var reader) ? reader : null;

    /// <summary>Whether the reader of a type has been compiled.</summary>
    internal static bool IsPrepared(Type type) => compiled.ContainsKey(type);

    /// <summary>
    /// Compiles on a worker, once per process, the readers of every component and record class of an assembly. A reader
    /// takes from one to ten milliseconds to compile, so the main thread must not wait for one.
    /// </summary>
    /// <remarks>
    /// <see cref="AssetReader"/> calls it for each assembly whose types a stream names. So the first asset loaded starts the
    /// engine's, and the first scene (the title's, a small one) the game's, well before a large scene is read; an assembly
    /// added to <see cref="ContentTypes"/> later is still covered, and none is loaded whole that content never names.
    /// </remarks>
    public static void Prepare(Assembly assembly)
    {
        if (!queued.TryAdd(assembly, true)) return;
        Task.Run(() =>
        {
            foreach (var type in AuthoredMember.Holders(assembly))
            {
                try
                {
                    compiled.TryAdd(type, Compile(type));
                }
                catch (Exception)
                {
                    // Its reads keep the reflection path, which reports whatever makes its members unreadable.
                }
            }
        });
    }

    private static Reader Compile(Type type)
    {
        ParameterExpression reader = Parameter(typeof(AssetReader)), owner = Parameter(typeof(object));
        var target = Variable(type);
        List<Expression> steps = [Assign(target, Convert(owner, type))];
        foreach (var member in AuthoredMember.Of(type))
        {
            var value = ValueOf(member.Type, reader, found => Call(Constant(member), setValue, owner, found));
            steps.Add(Assign(MakeMemberAccess(target, member.Info), value));
        }
        return Lambda<Reader>(Block(typeof(void), [target], steps), reader, owner).Compile();
    }

    /// <summary>What the reflection path's <c>ReadValue</c> reads for a type, as an expression of that type.</summary>
    /// <param name="refuse">
    /// Given an object of another type that was read as a reference, does what throws on the reflection path: storing it.
    /// Damaged data then fails with the same message on both paths.
    /// </param>
    private static Expression ValueOf(Type type, ParameterExpression reader, Func<Expression, Expression> refuse)
    {
        if (IsRaw(type)) return Call(reader, Prepared(readStruct.MakeGenericMethod(type)));
        if (type.IsAssignableTo(typeof(EngineObject))) return ReferenceOf(type, reader, refuse);
        if (type == typeof(string)) return Call(Method(nameof(ReadString)), reader);
        if (type == typeof(Curve)) return Call(Method(nameof(ReadCurve)), reader);
        if (AuthoredMember.ElementType(type) is not { } element) return Call(Method(nameof(ReadRecord), type), reader);
        if (type.IsArray && IsRaw(element)) return Call(Method(nameof(ReadRawArray), element), reader);

        var itemReader = Parameter(typeof(AssetReader));
        var item = ValueOf(element, itemReader, found => type.IsArray
            ? Call(NewArrayBounds(element, Constant(1)), setItem, found, Constant(0))
            : Call(Convert(New(type), typeof(IList)), addItem, found));
        var readItem = Lambda(typeof(Func<,>).MakeGenericType(typeof(AssetReader), element), item, itemReader).Compile();
        return Call(Method(type.IsArray ? nameof(ReadArray) : nameof(ReadList), element), reader, Constant(readItem));
    }

    private static BlockExpression ReferenceOf(Type type, ParameterExpression reader, Func<Expression, Expression> refuse)
    {
        var found = Variable(typeof(EngineObject));
        var typed = Variable(type);
        var isOtherType = AndAlso(ReferenceEqual(typed, Constant(null, type)), ReferenceNotEqual(found, Constant(null)));
        return Block(type, [found, typed],
            Assign(found, Call(reader, readReference)),
            Assign(typed, TypeAs(found, type)),
            IfThen(isOtherType, Block(refuse(found), Throw(New(typeof(UnreachableException))))),
            typed);
    }

    private static string? ReadString(AssetReader reader) => reader.ReadBoolean() ? reader.ReadString() : null;

    private static Curve? ReadCurve(AssetReader reader) =>
        reader.ReadBoolean() ? new Curve(reader.ReadArray<CurveKey>()) : null;

    private static T[]? ReadRawArray<T>(AssetReader reader) where T : unmanaged =>
        reader.ReadBoolean() ? reader.ReadArray<T>() : null;

    // A record reads its own members, through its own reader once that is ready. A struct has no null flag.
    private static T? ReadRecord<T>(AssetReader reader) =>
        typeof(T).IsValueType || reader.ReadBoolean()
            ? (T)reader.ReadMembers(Activator.CreateInstance(typeof(T), nonPublic: true)!)
            : default;

    private static T[]? ReadArray<T>(AssetReader reader, Func<AssetReader, T> readItem)
    {
        if (!reader.ReadBoolean()) return null;
        var items = new T[reader.ReadCount()];
        for (int i = 0; i < items.Length; i++) items[i] = readItem(reader);
        return items;
    }

    private static List<T>? ReadList<T>(AssetReader reader, Func<AssetReader, T> readItem)
    {
        if (!reader.ReadBoolean()) return null;
        int count = reader.ReadCount();
        List<T> items = [];
        for (int i = 0; i < count; i++) items.Add(readItem(reader));
        return items;
    }

    private static MethodInfo Method(string name, Type? typeArgument = null)
    {
        var method = typeof(MemberReaders).GetMethod(name, BindingFlags.Static | BindingFlags.NonPublic)!;
        return typeArgument is null ? method : Prepared(method.MakeGenericMethod(typeArgument));
    }

    // Each value type that a generic method is made for needs code of its own, which would otherwise be compiled on the
    // thread that first reads such a value.
    private static MethodInfo Prepared(MethodInfo method)
    {
        RuntimeHelpers.PrepareMethod(method.MethodHandle);
        return method;
    }
}
