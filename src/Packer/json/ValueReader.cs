/*
 * Turns JSON into values of the types that authored members have. Fill matches the keys of an
 * object to members and calls Read for each, and Read passes the value on by type: to PlainValues,
 * to a reference, list or map, or to a record, whose members are read by Fill or Read in turn.
 * ReadReference resolves paths through the scope or the library, and a JSON object in place of an
 * asset path goes to ReadAsset, which makes the asset on the spot. Faults are thrown as
 * ContentException; Fill hands them to Pack.Try member by member, while lists and maps give up as
 * a whole.
 */
using System.Collections;
using System.Globalization;
using Engine.Rendering;

namespace Packer;

/// <summary>Reads the JSON form of anything that an authored member can hold.</summary>
/// <param name="scope">Where paths to objects start; null outside a scene or template.</param>
public sealed class ValueReader(ImportContext file, ObjectScope? scope = null)
{
    private const char AssetMark = '@';

    /// <summary>Sets the members that a JSON object names. A fault is reported, and the other members are still read.</summary>
    public void Fill(object owner, JsonValue json, params string[] ignoredKeys)
    {
        var members = AuthoredMember.Of(owner.GetType());
        // Holds members rather than keys, because keys such as "speed" and "_Speed" can name the
        // same member.
        HashSet<AuthoredMember> seen = [];
        foreach (var value in json.Members.Where(value => !ignoredKeys.Contains(value.Key)))
        {
            file.Pack.Try(value.Place, () =>
            {
                var member = FindMember(members, value.Key) ?? throw NoSuchMember(owner.GetType(), value);
                if (!seen.Add(member)) throw value.Fault($"'{value.Key}' is set twice.");
                member.SetValue(owner, Read(member.Type, value, member.GetValue(owner)));
            });
        }
    }

    public T Read<T>(JsonValue json) => (T)Read(typeof(T), json)!;

    /// <param name="current">The member's present value: a record keeps whatever the JSON leaves out.</param>
    public object? Read(Type type, JsonValue json, object? current = null)
    {
        // Null for a value type is not accepted here and goes on to the reader for that type. The
        // order below matters as well: references, lists and maps must be recognised before the
        // last line, which treats whatever is left as a record.
        if (json.IsNull && !type.IsValueType) return null;
        if (AuthoredMember.IsPlain(type)) return PlainValues.Read(type, json);
        if (type.IsAssignableTo(typeof(EngineObject))) return ReadReference(type, json);
        if (AuthoredMember.ElementType(type) is { } element) return ReadList(type, element, json);
        if (type.GetInterface(typeof(IDictionary<,>).Name) is { } map) return ReadMap(type, map.GenericTypeArguments, json);
        // A conversion makes a new value and ignores the current one; a record is changed in
        // place, or created if there is none.
        return ReadConverted(type, json) ?? ReadRecord(current ?? Activator.CreateInstance(type, nonPublic: true)!, json);
    }

    /// <summary>
    /// Makes the asset that a JSON object describes: of the type that its "type" names, or else of the type given.
    /// </summary>
    public Asset ReadAsset(Type type, JsonValue json)
    {
        // The type given serves as the base type of the search, so "type" can choose a more
        // specific kind but not an unrelated one.
        if (json["type"] is { } named) type = TypeNames.Find(named.Text, type, named.Place);
        // These two have forms of their own, so they must branch off before the demand for a
        // constructor without parameters.
        if (type == typeof(Material)) return MaterialForm.Read(file, json);
        if (type == typeof(RenderTexture)) return ReadRenderTexture(json);
        if (type.IsAbstract) throw json.Fault($"'{json.Key}' needs a \"type\".");
        if (type.GetConstructor(Type.EmptyTypes) is null)
            throw json.Fault($"A {type.Name} cannot be written in JSON. Give the path of its file.");

        var asset = (Asset)Activator.CreateInstance(type)!;
        // The new reader has no scope, so an asset's members cannot refer to objects of the
        // surrounding scene or template by path. "type" is skipped because it was used above and
        // need not be a member.
        new ValueReader(file).Fill(asset, json, "type");
        return asset;
    }

    private static RenderTexture ReadRenderTexture(JsonValue json)
    {
        json.AllowOnly("key of a RenderTexture", "type", "size");
        // One number gives a square, so 256 means 256 by 256. Fractions are cut off by the casts.
        var size = PlainValues.Read<Vector2>(json["size"] ?? throw json.Fault("A RenderTexture needs a \"size\"."));
        return new((int)size.X, (int)size.Y);
    }

    /// <summary>
    /// An exact name wins over a loose one. With members "Speed" and "_speed", the key "_speed"
    /// finds the second, although the first would match loosely. The keys "material" and
    /// "materials" both stand for SharedMaterials.
    /// </summary>
    private static AuthoredMember? FindMember(IReadOnlyList<AuthoredMember> members, string key) =>
        members.FirstOrDefault(
            member => member.Name == key || (member.Name == nameof(Renderer.SharedMaterials) && key is "material" or "materials"))
        ?? members.FirstOrDefault(member => IsWrittenAs(member.Name, key));

    /// <summary>Whether a JSON key names a member: case and leading underscores don't matter.</summary>
    internal static bool IsWrittenAs(string memberName, string key) =>
        memberName.TrimStart('_').Equals(key.TrimStart('_'), StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Tells a member that exists but is not authored from one that does not exist, so that the
    /// message points to the right cause.
    /// </summary>
    private static ContentException NoSuchMember(Type type, JsonValue value)
    {
        bool exists = type.GetMembers().Any(member => member.Name.Equals(value.Key, StringComparison.OrdinalIgnoreCase));
        string what = exists
            ? $"authored member of {type.Name}: it, or the class of its value, lacks [Authored]"
            : $"member of {type.Name}";
        return value.UnknownKey(what, AuthoredMember.Of(type).Select(Spelling));
    }

    /// <summary>
    /// Gives the key to suggest in messages: "_maxSpeed" and "MaxSpeed" become "maxSpeed". A name
    /// whose letters after the first are all capitals, such as "URL", or that has a single letter,
    /// is kept as it is.
    /// </summary>
    private static string Spelling(AuthoredMember member) =>
        member.Name.TrimStart('_') is [var first, .. var rest] && !rest.All(char.IsUpper)
            ? char.ToLowerInvariant(first) + rest
            : member.Name;

    private IList ReadList(Type type, Type element, JsonValue json)
    {
        // One vector written without the outer list would read as several numbers.
        if (json.IsNumber) throw json.Expected("a list [...]");
        // A value without brackets counts as a list of one. The items are gathered in an array
        // first; another list type is constructed from that array and so needs a constructor that
        // takes it.
        var items = Array.CreateInstance(element, json.OneOrMany.Count);
        foreach (var (index, item) in json.OneOrMany.Index()) items.SetValue(Read(element, item), index);
        return type.IsArray ? items : (IList)Activator.CreateInstance(type, items)!;
    }

    private IDictionary ReadMap(Type type, Type[] keyAndValue, JsonValue json)
    {
        var map = (IDictionary)Activator.CreateInstance(type)!;
        foreach (var entry in json.Members)
        {
            object key = keyAndValue[0].IsEnum
                ? PlainValues.ReadEnumName(keyAndValue[0], entry.Key, entry.Place)
                : Convert.ChangeType(entry.Key, keyAndValue[0], CultureInfo.InvariantCulture);
            // Compared after conversion, since different texts can give one key: enum names ignore
            // case, so "Red" and "red" collide.
            if (map.Contains(key)) throw entry.Fault($"'{entry.Key}' is set twice.");
            map.Add(key, Read(keyAndValue[1], entry));
        }
        return map;
    }

    // Null unless the record converts implicitly from a type that the JSON is a valid form of.
    private object? ReadConverted(Type type, JsonValue json)
    {
        if (json.IsObject) return null;
        // Conversions from the type to another are left out by the check of the return type. The
        // first whose parameter type can read the JSON wins, and a ContentException from reading
        // means that the next is tried.
        foreach (var conversion in type.GetMethods().Where(method => method.Name == "op_Implicit" && method.ReturnType == type))
        {
            var from = conversion.GetParameters()[0].ParameterType;
            try { return conversion.Invoke(null, [Read(from, json)]); }
            catch (ContentException) { /* The next conversion may fit. */ }
        }
        return null;
    }

    private object ReadRecord(object record, JsonValue json)
    {
        var members = AuthoredMember.Of(record.GetType());
        // A record with one member may be written as that member's bare value. With a single
        // member "Items", [1, 2] is read straight into it, while {"items": [1, 2]} names the
        // member and goes to Fill. An empty object goes to Fill too and changes nothing.
        if (members is [var only] && !(json.IsObject && json.Members.All(value => FindMember(members, value.Key) is not null)))
        {
            only.SetValue(record, Read(only.Type, json));
        }
        else if (json.IsList && json.Items.Count <= members.Count)
        {
            // A list gives the members by position. If it is shorter than the members, the rest
            // keep their values: [1, 2] sets the first two of three.
            foreach (var (member, item) in members.Zip(json.Items)) member.SetValue(record, Read(member.Type, item));
        }
        else
        {
            Fill(record, json.IsObject ? json : throw json.Expected(
                $"an object with: {string.Join(", ", members.Select(Spelling))}"));
        }
        (record as IAuthoredHooks)?.OnAfterDeserialize();
        // The caller has to store the result even if it passed the record in, because a struct is
        // changed in its boxed copy and not in its owner.
        return record;
    }

    private EngineObject ReadReference(Type type, JsonValue json)
    {
        bool wantsAsset = type.IsAssignableTo(typeof(Asset));
        // An asset written in place becomes part of this file, and takes the key it stands under
        // as its name if it has none.
        if (wantsAsset && json.IsObject)
        {
            var made = ReadAsset(type, json);
            if (made.Name is "") made.Name = json.Key;
            return file.Add(made);
        }

        // For assets the mark makes no difference. For objects and components it leads past the
        // scope to another file; without a scope, unmarked paths go there as well.
        string path = json.Text.TrimStart(AssetMark);
        bool isMarked = path != json.Text;
        if (wantsAsset) return file.Pack.Library.Find(path, type, json.Place);
        if (!isMarked && scope is not null) return scope.Find(path, type, json.Place);

        // Another file: its main asset where any object will do, else the root of its template or a component of that.
        string[] fileAndComponent = path.StartsWith(EngineAssets.Prefix, StringComparison.Ordinal) ? [path] : path.Split(':', 2);
        // A path with the engine's prefix is kept whole, so a ':' in it is not taken for the start
        // of a component's name.
        var asset = file.Pack.Library.Find(
            fileAndComponent[0], type == typeof(EngineObject) ? typeof(Asset) : typeof(Template), json.Place);
        // A template is not returned itself: Pick gives its root object where the type allows that
        // and no component is named, else a component of the root.
        return asset is Template template
            ? ObjectScope.Pick(template.Root, fileAndComponent.ElementAtOrDefault(1), type, json.Place)
            : asset;
    }
}
