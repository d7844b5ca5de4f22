/*
 * Turns one asset into bytes and a list of the other assets it refers to. Store lets an
 * IStoredAsset write itself and sends any other through WriteMembers, where WriteValue picks a
 * form by the declared type and recurses into items and records. Types and assets are numbered as
 * they first turn up, so their lists hold for one Store call. Each write must match a read of
 * AssetReader in order and size.
 */
using System.Collections;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static Engine.Assets.StoredForm;

namespace Engine.Assets;

/// <summary>Writes the stored form of one asset, for the packer. <see cref="AssetReader"/> is its mirror.</summary>
public sealed class AssetWriter : BinaryWriter
{
    private readonly List<Asset> references = [];
    private readonly List<Type> types = [];
    /// <summary>
    /// Empty unless WriteTrees filled it; a scene object or component not found here must belong to
    /// a template.
    /// </summary>
    private Dictionary<EngineObject, int> treeNumbers = [];

    private AssetWriter() : base(new MemoryStream()) { }

    /// <returns>The bytes, and the other assets that they refer to by number.</returns>
    /// <exception cref="InvalidOperationException">The asset holds something that cannot be stored.</exception>
    public static (byte[] Data, Asset[] References) Store(Asset asset)
    {
        using var writer = new AssetWriter();
        if (asset is IStoredAsset stored) stored.Write(writer);
        else if (Constructible(asset.GetType())) writer.WriteMembers(asset);
        else throw new InvalidOperationException(
            $"{asset.GetType().Name} needs a constructor without parameters, or IStoredAsset.");
        return (((MemoryStream)writer.OutStream).ToArray(), [.. writer.references]);
    }

    public void WriteStruct<T>(T value) where T : unmanaged => Write(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value)));

    /// <summary>Writes the length and the items in one block.</summary>
    public void WriteArray<T>(ReadOnlySpan<T> items) where T : unmanaged
    {
        // Counts items, not bytes: three ints give one byte holding 3, then twelve bytes of data.
        Write7BitEncodedInt(items.Length);
        Write(MemoryMarshal.AsBytes(items));
    }

    /// <summary>Writes anything that an authored member may hold, null included. An asset is written as a reference.</summary>
    public void WriteValue<T>(T value) => WriteValue(typeof(T), value);

    /// <summary>Writes every authored member of an object.</summary>
    public void WriteMembers(object owner)
    {
        (owner as IAuthoredHooks)?.OnBeforeSerialize();
        Write(LayoutOf(owner.GetType()));
        foreach (var member in AuthoredMember.Of(owner.GetType())) WriteValue(member.Type, member.GetValue(owner));
    }

    internal void WriteTrees(IReadOnlyList<SceneObject> roots)
    {
        var all = Flatten(roots);
        // Numbered before any member is written, because members look up their targets here.
        // Objects and components share one count across all roots.
        treeNumbers = all.Index().ToDictionary(pair => pair.Item, pair => pair.Index);
        Write7BitEncodedInt(roots.Count);
        foreach (var root in roots) WriteStructure(root);
        foreach (var component in all.OfType<Component>()) WriteMembers(component);
    }

    private static bool Constructible(Type type) => type.GetConstructor(Type.EmptyTypes) is not null;

    private void WriteStructure(SceneObject node)
    {
        Write(node.Name);
        Write(node.Tag);
        // One byte, so a layer has to lie within 0 to 255.
        Write((byte)node.Layer);
        Write(node.ActiveSelf);
        Write7BitEncodedInt(node.Components.Length);
        // The reader hands the first type to SceneObject.CreateDormant and adds the others in
        // turn, so the order matters.
        foreach (var component in node.Components) WriteType(component.GetType());
        Write7BitEncodedInt(node.Transform.ChildCount);
        foreach (var child in node.Transform.Children) WriteStructure(child.SceneObject);
    }

    // The name follows only the first time.
    private void WriteType(Type type)
    {
        int number = types.IndexOf(type);
        Write7BitEncodedInt(number < 0 ? types.Count : number);
        if (number >= 0) return;
        types.Add(type);
        Write(type.FullName!);
    }

    private void WriteValue(Type type, object? value)
    {
        if (type.IsAssignableTo(typeof(EngineObject)))
        {
            WriteReference(((EngineObject?)value).OrNull());
            return;
        }
        if (!type.IsValueType) Write(value is not null);
        switch (value)
        {
            case null: break;
            case string text: Write(text); break;
            case Curve curve: WriteArray(curve.Keys); break;
            case var _ when IsRaw(type): WriteRaw(value, RuntimeHelpers.SizeOf(type.TypeHandle)); break;
            case IList items when AuthoredMember.ElementType(type) is { } element: WriteItems(items, element); break;
            // The reader creates an object of the declared type, so one of a derived class is
            // refused here.
            case var _ when value.GetType() == type && AuthoredMember.IsRecord(type): WriteMembers(value); break;
            default: throw new InvalidOperationException($"A {value.GetType().Name} cannot be stored as a {type.Name}.");
        }
    }

    private unsafe void WriteRaw(object valueOrArray, int size)
    {
        // Pinning keeps the box or array from being moved while its address is in use; it is
        // released even when Write throws.
        var pin = GCHandle.Alloc(valueOrArray, GCHandleType.Pinned);
        try { Write(new ReadOnlySpan<byte>((void*)pin.AddrOfPinnedObject(), size)); }
        finally { pin.Free(); }
    }

    private void WriteItems(IList items, Type element)
    {
        Write7BitEncodedInt(items.Count);
        // A list of raw values goes item by item, yet gives the same bytes, since WriteValue puts
        // no null flag before a value type.
        if (items is Array && IsRaw(element)) WriteRaw(items, items.Count * RuntimeHelpers.SizeOf(element.TypeHandle));
        else foreach (object? item in items) WriteValue(element, item);
    }

    private void WriteReference(EngineObject? target)
    {
        if (target is null)
        {
            WriteStruct(Reference.None);
        }
        else if (target is Asset asset)
        {
            WriteStruct(Reference.Asset);
            WriteAsset(asset);
        }
        else if (treeNumbers.TryGetValue(target, out int number))
        {
            WriteStruct(Reference.InOwnTree);
            Write7BitEncodedInt(number);
        }
        else
        {
            // Reached only when the target is not in the own tree, so an object in both is stored
            // by its tree number. The template is found through the topmost object above the
            // target.
            var template = (target as SceneObject ?? (target as Component)?.SceneObject)?.Transform.Root.SceneObject.Template
                ?? throw new InvalidOperationException(
                    $"It refers to {target}, which is neither its own nor part of a template.");
            WriteStruct(Reference.InTemplate);
            WriteAsset(template);
            // ReadReference flattens the template again to look this up, so the number holds only
            // while the template keeps its structure.
            Write7BitEncodedInt(Flatten(template.Root).IndexOf(target));
        }
    }

    private void WriteAsset(Asset asset)
    {
        // Lists each asset once: references to A, B, A store 0, 1, 0.
        if (!references.Contains(asset)) references.Add(asset);
        Write7BitEncodedInt(references.IndexOf(asset));
    }
}
