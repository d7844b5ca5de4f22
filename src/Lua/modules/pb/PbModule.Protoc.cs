using Google.Protobuf;
using Google.Protobuf.Reflection;
using Google.Protobuf.WellKnownTypes;

namespace Lua.Modules;

// The module protoc: the schema compiler, written in Lua, given what it needs from the host.
public sealed partial class PbModule
{
    private static readonly Lazy<byte[]> CompilerSource = new(() =>
    {
        using var source = typeof(PbModule).Assembly.GetManifestResourceStream("protoc.lua")!;
        using var copy = new MemoryStream();
        source.CopyTo(copy);
        return copy.ToArray();
    });

    /// <summary>The set of the descriptor types themselves, which the compiler encodes its output with.</summary>
    private static readonly Lazy<byte[]> DescriptorSet =
        new(() => new FileDescriptorSet { File = { DescriptorReflection.Descriptor.ToProto() } }.ToByteArray());

    /// <summary>The standard google files that a .proto file may import without having them.</summary>
    private static readonly Lazy<byte[]> WellKnownSet = new(() => new FileDescriptorSet
    {
        File =
        {
            new[]
            {
                DescriptorReflection.Descriptor, AnyReflection.Descriptor, ApiReflection.Descriptor,
                DurationReflection.Descriptor, EmptyReflection.Descriptor, FieldMaskReflection.Descriptor,
                SourceContextReflection.Descriptor, StructReflection.Descriptor, TimestampReflection.Descriptor,
                TypeReflection.Descriptor, WrappersReflection.Descriptor,
            }.Select(file => file.ToProto()),
        },
    }.ToByteArray());

    // A set holds files, a file its messages, and a message its fields, each of which holds its options: the deepest message that
    // the compiler makes must leave room for these within the nesting that loading allows.
    private const int MaxMessageNesting = ProtoSchema.MaxDepth - 4;

    private int OpenProtoc(LuaStack stack)
    {
        stack.Load(CompilerSource.Value, "=protoc");
        stack.PushStub(ModuleTable.Named("import", s =>
        {
            s.Push(TryReadText(s.ExpectText(1)));
            return 1;
        }));
        stack.Push(DescriptorSet.Value);
        stack.Push(WellKnownSet.Value);
        stack.Push(MaxMessageNesting);
        stack.Call(4, 1, traceback: false);
        return 1;
    }
}
