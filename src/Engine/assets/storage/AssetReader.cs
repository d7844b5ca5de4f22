/*
 * Rebuilds one asset from its stored bytes. Load either lets an IStoredAsset type read itself or
 * creates the asset and has ReadMembers fill it, by a compiled reader if one is ready, else
 * through ReadValue, which recurses into items and records. Scene trees take two passes in
 * ReadTrees: first the objects, then their components' members. Nothing in the bytes marks where a
 * value starts, so reads must come in exactly the writer's order.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static Engine.Assets.StoredForm;

namespace Engine.Assets;

/// <summary>Reads the stored form of one asset. Each method mirrors one of <see cref="AssetWriter"/>.</summary>
public sealed class AssetReader : BinaryReader
{
    private const string OtherBuild = "It was packed for another build. Pack the content again.";

    /// <summary>
    /// Read is a static interface method, callable only through a type argument, so Load closes
    /// ReadStored over the entry's type at run time.
    /// </summary>
    private static readonly MethodInfo readStored =
        typeof(AssetReader).GetMethod(nameof(ReadStored), BindingFlags.Instance | BindingFlags.NonPublic)!;

    private readonly ArraySegment<byte> data;
    /// <summary>
    /// Must keep the order of the list that AssetWriter.Store returned, since the bytes hold only
    /// positions in it.
    /// </summary>
    private readonly Asset?[] references;
    private readonly List<Type> types = [];
    /// <summary>
    /// What own-tree numbers index, in Flatten order; empty until ReadTrees has created the
    /// objects.
    /// </summary>
    private List<EngineObject> tree = [];

    private AssetReader(ArraySegment<byte> data, Asset?[] references) : base(
        new MemoryStream(data.Array!, data.Offset, data.Count)) =>
        (this.data, this.references) = (data, references);

    public T ReadStruct<T>() where T : unmanaged => MemoryMarshal.Read<T>(Take(Unsafe.SizeOf<T>()));

    public T[] ReadArray<T>() where T : unmanaged =>
        MemoryMarshal.Cast<byte, T>(Take(this.ReadCount() * Unsafe.SizeOf<T>())).ToArray();

    public T ReadValue<T>() => (T)ReadValue(typeof(T))!;

    /// <returns><paramref name="owner"/>.</returns>
    public T ReadMembers<T>(T owner) where T : class
    {
        var type = owner.GetType();
        // Checked before any member is read, as under another layout the bytes would be taken for
        // the wrong members.
        if (ReadUInt32() != LayoutOf(type)) throw new InvalidDataException($"{type.Name} has other members now. {OtherBuild}");
        if (MemberReaders.Find(type) is { } compiled) compiled(this, owner);
        else foreach (var member in AuthoredMember.Of(type)) member.SetValue(owner, ReadValue(member.Type));
        (owner as IAuthoredHooks)?.OnAfterDeserialize();
        return owner;
    }

    internal static Asset Load(BundleEntry entry, Asset?[] references)
    {
        MemberReaders.Prepare(entry.Type.Assembly);
        using var reader = new AssetReader(entry.Data, references);
        var asset = entry.Type.IsAssignableTo(typeof(IStoredAsset))
            ? readStored.MakeGenericMethod(entry.Type).CreateDelegate<Func<Asset>>(reader)()
            : reader.ReadMembers((Asset)Activator.CreateInstance(entry.Type)!);
        // Bytes left over mean that the type read less than was written.
        if (reader.BaseStream.Position != entry.Data.Count) throw new InvalidDataException(OtherBuild);
        asset.Name = entry.Name;
        return asset;
    }

    internal SceneObject[] ReadTrees()
    {
        var roots = new SceneObject[this.ReadCount()];
        for (int i = 0; i < roots.Length; i++) roots[i] = ReadStructure(null);
        tree = Flatten(roots);
        // Members wait until here because they may refer to objects later in the tree.
        // OnAfterDeserialize runs within this loop, when the components further on still lack
        // their stored members.
        foreach (var item in tree)
            if (item is Component) ReadMembers(item);
        return roots;
    }

    private Asset ReadStored<T>() where T : IStoredAsset => T.Read(this);

    /// <summary>
    /// Gives a view of the next bytes without copying them, and moves the stream on so that
    /// BinaryReader's own methods continue behind them. A length that runs past the segment throws.
    /// </summary>
    private Span<byte> Take(int length)
    {
        var bytes = data.AsSpan((int)BaseStream.Position, length);
        BaseStream.Position += length;
        return bytes;
    }

    private SceneObject ReadStructure(Transform? parent)
    {
        string name = ReadString(), tag = ReadString();
        int layer = ReadByte();
        bool active = ReadBoolean();
        int components = Read7BitEncodedInt();

        var node = SceneObject.CreateDormant(name, ReadType(), parent);
        node.Tag = tag;
        node.Layer = layer;
        node.SetActive(active);
        // Starts at 1 because CreateDormant took the first type: of three components, two are
        // added here.
        for (int i = 1; i < components; i++) node.AddComponent(ReadType());
        for (int left = Read7BitEncodedInt(); left > 0; left--) ReadStructure(node.Transform);
        return node;
    }

    private Type ReadType()
    {
        int number = Read7BitEncodedInt();
        // A number below the count is a type seen before; the next free one announces a name.
        // Types A, B, A are stored as 0 A, 1 B, 0.
        if (number < types.Count) return types[number];
        string name = ReadString();
        var type = ContentTypes.Find(name) ?? throw new InvalidDataException($"There is no component {name}. {OtherBuild}");
        MemberReaders.Prepare(type.Assembly);
        types.Add(type);
        return types[number];
    }

    private object? ReadValue(Type type)
    {
        if (IsRaw(type)) return RuntimeHelpers.Box(ref Take(RuntimeHelpers.SizeOf(type.TypeHandle))[0], type.TypeHandle);
        if (type.IsAssignableTo(typeof(EngineObject))) return ReadReference();
        // Raw values cannot be null and references have Reference.None, so both are handled above,
        // before this flag is read.
        if (!type.IsValueType && !ReadBoolean()) return null;
        if (type == typeof(string)) return ReadString();
        if (type == typeof(Curve)) return new Curve(ReadArray<CurveKey>());
        if (AuthoredMember.ElementType(type) is { } element) return ReadItems(type, element);
        return ReadMembers(Activator.CreateInstance(type, nonPublic: true)!);
    }

    private IList ReadItems(Type type, Type element)
    {
        int count = this.ReadCount();
        if (!type.IsArray)
        {
            var list = (IList)Activator.CreateInstance(type)!;
            for (int i = 0; i < count; i++) list.Add(ReadValue(element));
            return list;
        }

        var array = Array.CreateInstance(element, count);
        if (IsRaw(element))
        {
            int size = count * RuntimeHelpers.SizeOf(element.TypeHandle);
            Take(size).CopyTo(MemoryMarshal.CreateSpan(ref MemoryMarshal.GetArrayDataReference(array), size));
        }
        else
        {
            for (int i = 0; i < count; i++) array.SetValue(ReadValue(element), i);
        }
        return array;
    }

    internal EngineObject? ReadReference()
    {
        var kind = ReadStruct<Reference>();
        if (kind == Reference.None) return null;
        int number = Read7BitEncodedInt();
        if (kind == Reference.InOwnTree) return tree[number];
        if (kind == Reference.Asset) return references[number];
        // Read before the test, so that the stream stays in step even when the template is null.
        int inner = Read7BitEncodedInt();
        return references[number] is Template template ? Flatten(template.Root)[inner] : null;
    }
}
