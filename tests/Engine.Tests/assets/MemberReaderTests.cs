/*
 * Stores a scene whose component has authored members of many kinds, then loads the bytes with the
 * compiled readers switched on or off and expects the same values, setter calls and failures.
 * Store builds the scene, packs it and waits until the readers of Everything and Part are ready,
 * and Read loads the result on the chosen path. The choice is the static MemberReaders.AreUsed,
 * which Read sets and puts back around each load. Everything notes its own setter calls and
 * whether reflection made them, so a test can tell the two paths apart.
 */
using System.Diagnostics;
using Engine.Assets;

namespace Engine.Tests;

/// <summary>The compiled readers of authored members against the reflection path that they replace.</summary>
public sealed class MemberReaderTests : IDisposable
{
    private readonly TestHost host = new();
    /// <summary>
    /// Each note sits in a different kind of member: a field, an array and a list. Being separate
    /// objects, they can be found again in the stored references and swapped one at a time.
    /// </summary>
    private readonly Note first = new(), second = new(), third = new();

    // Only content types can be named by a stream.
    public MemberReaderTests() => ContentTypes.Add(typeof(MemberReaderTests).Assembly);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// 300 needs both bytes of the short, so a reader that took one byte for the enum would not
    /// give Tall.
    /// </summary>
    private enum Kind : short { None, Tall = 300 }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_kind_of_member_reads_back_as_written_with_the_same_setter_calls(bool compiled)
    {
        var (data, references) = Store();

        var root = Read(data, references, compiled).Roots[0];

        var read = root.GetComponent<Everything>()!;
        var child = root.Transform.GetChild(0);
        Assert.Equal((new Vector3(1f, -2f, 3.5f), Kind.Tall, "näme", null), (read.Place, read.kind, read.label, read.none));
        Assert.Same(first, read.note);
        Assert.Same(child, read.child);
        Assert.Equal([3, -1, int.MaxValue], read.Counts!);
        // The line rises by 4 over 2, so the slope is 2 on the inner sides of the keys and 0 on
        // the outer ones.
        Assert.Equal([new(0f, 1f, 0f, 2f), new(2f, 5f, 2f, 0f)], read.curve!.Keys.ToArray());
        Assert.Equal([second, null], read.notes);
        Assert.Equal([third], read.moreNotes!);
        Assert.Null(read.NoParts);
        Assert.Null(read.nothing);

        var (full, empty) = (read.parts![0], read.parts[1]);
        Assert.Equal(("first", 1f, 2f), (full.label, full.spread.min, full.spread.max));
        Assert.Equal(("inner", null), (full.inner!.label, full.inner.inner));
        Assert.Same(child, full.anchor);
        Assert.Equal((null, 0f, null, null), (empty.label, empty.spread.max, empty.inner, empty.anchor));

        // The setter of NoParts runs although Store left the property null, so a stored null is
        // assigned and not skipped.
        Assert.Equal(["place", "counts", "no parts"], read.Calls);
        // Proves that the load took the path asked for; without it both cases could pass on the
        // same one.
        Assert.Equal(!compiled, read.SetByReflection);
    }

    [Fact]
    public void Once_a_stream_names_a_type_the_readers_of_its_whole_assembly_are_compiled_on_a_worker()
    {
        // Called only for its side effect: the load inside it names the types and so starts the
        // worker.
        Store();

        // Nothing reads Unread, so its reader was made ahead of any use.
        Assert.True(SpinWait.SpinUntil(() => MemberReaders.IsPrepared(typeof(Unread)), TimeSpan.FromMinutes(1)));
    }

    [Theory]
    [InlineData("an older layout")]
    [InlineData("another asset for a member")]
    [InlineData("another asset in an array")]
    [InlineData("another asset in a list")]
    [InlineData("its end cut off")]
    public void Damaged_data_and_other_builds_fail_with_the_same_message_on_both_paths(string damage)
    {
        var (data, references) = Store();
        // Finds the place of the chosen note among the references; -1 stands for damage that
        // touches the bytes instead.
        int assetNumber = damage switch
        {
            "another asset for a member" => Array.IndexOf(references, first),
            "another asset in an array" => Array.IndexOf(references, second),
            "another asset in a list" => Array.IndexOf(references, third),
            _ => -1,
        };
        // Other is an asset but no Note, so it can't go into the member, array or list that
        // expects one.
        if (assetNumber >= 0) references[assetNumber] = new Other();
        if (damage == "its end cut off") data = data[..^3];
        // Finds the bytes of the layout number of Everything in the data and flips one bit of the
        // first, so the stored number no longer matches the type.
        if (damage == "an older layout")
            data[data.AsSpan().IndexOf(BitConverter.GetBytes(StoredForm.LayoutOf(typeof(Everything))))] ^= 1;

        var (byReflection, byCompiled) = (Failure(compiled: false), Failure(compiled: true));

        Assert.Equal((byReflection.GetType(), byReflection.Message), (byCompiled.GetType(), byCompiled.Message));
        if (damage == "an older layout")
            Assert.Equal("Everything has other members now. It was packed for another build. Pack the content again.",
                byCompiled.Message);

        // Record.Exception returns null when the load succeeds, and the type assertion then fails
        // the test.
        Exception Failure(bool compiled) =>
            Assert.IsAssignableFrom<Exception>(Record.Exception(() => Read(data, references, compiled)));
    }

    private (byte[] Data, Asset?[] References) Store()
    {
        var root = SceneObject.CreateDormant("root");
        var child = SceneObject.CreateDormant("child", parent: root.Transform).Transform;
        var all = root.AddComponent<Everything>();
        all.Place = new(1f, -2f, 3.5f);
        (all.kind, all.label, all.note, all.child) = (Kind.Tall, "näme", first, child);
        all.Counts = [3, -1, int.MaxValue];
        var spread = new Spread { min = 1f, max = 2f };
        // The first part covers a nested struct, a part inside a part and a link to a transform of
        // the same scene. The second stays empty, to show that defaults come back as defaults.
        all.parts = [new() { label = "first", spread = spread, inner = new() { label = "inner" }, anchor = child }, new()];
        all.curve = Curve.Linear((0f, 1f), (2f, 5f));
        (all.notes, all.moreNotes, all.none, all.nothing) = ([second, null], [third], null, null);
        var (data, references) = AssetWriter.Store(new SceneContent([root]));

        // A read that names the types starts the worker that compiles their readers.
        Read(data, references, compiled: false);
        // Both readers must be ready before a test asks for the compiled path. SpinUntil gives
        // false after a minute, which fails the test instead of hanging it.
        Assert.True(SpinWait.SpinUntil(
            () => MemberReaders.IsPrepared(typeof(Everything)) && MemberReaders.IsPrepared(typeof(Part)),
            TimeSpan.FromMinutes(1)));
        return (data, references);
    }

    private static SceneContent Read(byte[] data, Asset?[] references, bool compiled)
    {
        // The switch is static and outlives this call, so the finally block restores it even when
        // damaged data makes the load throw.
        MemberReaders.AreUsed = compiled;
        try
        {
            return (SceneContent)AssetReader.Load(new("k", "scene", typeof(SceneContent), true, [], data), references);
        }
        finally
        {
            MemberReaders.AreUsed = true;
        }
    }

    private sealed class Note : Asset;

    private sealed class Other : Asset;

    [Authored]
    private struct Spread
    {
        public float min, max;
    }

    [Authored]
    private sealed class Part
    {
        public string? label;
        public Spread spread;
        public Part? inner;
        public Transform? anchor;
    }

    /// <summary>
    /// No scene here holds this component, so a prepared reader for it can only come from work on
    /// the whole assembly.
    /// </summary>
    private sealed class Unread : Component;

    private sealed class Everything : Component
    {
        /// <summary>
        /// Setter calls made in Store go to the list of the component being stored. The one read
        /// back starts with a new list, which therefore shows only the calls of the reader.
        /// </summary>
        internal readonly List<string> Calls = [];
        internal bool SetByReflection;

        public Kind kind;
        // A read that finds null sets null over what a new component holds.
        public string? label, none = "unset";
        public Note? note;
        public Transform? child;
        public List<Part>? parts;
        public Curve? curve;
        public Note?[]? notes;
        public List<Note?>? moreNotes;
        public Part? nothing = new();

        [Authored] public Vector3 Place { get; set => Set(out field, value, "place"); }
        [Authored] public int[]? Counts { get; set => Set(out field, value, "counts"); }
        [Authored] public List<Part>? NoParts { get; set => Set(out field, value, "no parts"); }

        // The frames between a setter and the reader show whether reflection called it.
        private void Set<T>(out T field, T value, string name)
        {
            field = value;
            Calls.Add(name);
            // Walks outwards from the setter and stops at AssetReader, because the test runner
            // further out may use reflection itself. A frame can lack a method or a declaring
            // type, hence the null checks.
            var callers = new StackTrace().GetFrames().Select(frame => frame.GetMethod()?.DeclaringType)
                .TakeWhile(type => type != typeof(AssetReader));
            // One reflected setter is enough to set the flag, and later calls can't clear it.
            SetByReflection |= callers.Any(type => type?.Namespace == "System.Reflection");
        }
    }
}
