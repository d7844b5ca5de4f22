using Google.Protobuf;
using Google.Protobuf.Reflection;
using Google.Protobuf.WellKnownTypes;
using static Google.Protobuf.Reflection.FieldDescriptorProto.Types;
using FieldType = Google.Protobuf.Reflection.FieldDescriptorProto.Types.Type;

namespace Lua.Tests;

public sealed class PbTests : ScriptTest
{
    public PbTests()
    {
        // One field of each scalar type, named for the type and numbered as it is, and a packed list.
        var scalars = new DescriptorProto { Name = "Scalars" };
        foreach (var type in System.Enum.GetValues<FieldType>().Except([FieldType.Group, FieldType.Message, FieldType.Enum]))
            scalars.Field.Add(
                new FieldDescriptorProto { Name = type.ToString().ToLowerInvariant(), Number = (int)type, Type = type });
        scalars.Field.Add(
            new FieldDescriptorProto { Name = "list", Number = 300, Type = FieldType.Sint32, Label = Label.Repeated });

        var set = new FileDescriptorSet();
        set.File.Add(new FileDescriptorProto { Syntax = "proto3", MessageType = { scalars } });
        set.File.Add([StructReflection.Descriptor.ToProto(), DescriptorReflection.Descriptor.ToProto()]);
        State.Globals.Set("descriptors", set.ToByteArray());
        State.Run("pb = require 'pb'; assert(pb.load(descriptors))");
    }

    [Fact]
    public void Every_scalar_type_agrees_with_the_reference_writer()
    {
        var buffer = new MemoryStream();
        var output = new CodedOutputStream(buffer);
        Write(1, 1, () => output.WriteDouble(-1.5));
        Write(2, 5, () => output.WriteFloat(0.25f));
        Write(3, 0, () => output.WriteInt64(long.MinValue));
        Write(4, 0, () => output.WriteUInt64(ulong.MaxValue));
        Write(5, 0, () => output.WriteInt32(-2));
        Write(6, 1, () => output.WriteFixed64(1L << 53 | 1));
        Write(7, 5, () => output.WriteFixed32(uint.MaxValue));
        Write(8, 0, () => output.WriteBool(true));
        Write(9, 2, () => output.WriteString("é"));
        Write(12, 2, () => output.WriteBytes(ByteString.CopyFromUtf8("b")));
        Write(13, 0, () => output.WriteUInt32(300));
        Write(15, 5, () => output.WriteSFixed32(-3));
        Write(16, 1, () => output.WriteSFixed64(-4));
        Write(17, 0, () => output.WriteSInt32(int.MinValue));
        Write(18, 0, () => output.WriteSInt64(-5_000_000_000));
        Write(300, 2, () => output.WriteBytes(ByteString.CopyFrom(1, 2)));
        output.Flush();
        State.Globals.Set("bytes", buffer.ToArray());

        Assert.Equal("{bool=true,bytes=b,double=-1.5,fixed32=4294967295,fixed64=9007199254740993,float=0.25,int32=-2,"
            + "int64=-9223372036854775808,list={1=-1,2=1},sfixed32=-3,sfixed64=-4,sint32=-2147483648,sint64=-5000000000,"
            + "string=é,"
            + "uint32=300,uint64=-1}", Show("pb.decode('Scalars', bytes)"));
        Assert.Equal("true", Show("pb.encode('Scalars', pb.decode('Scalars', bytes)) == bytes"));
        Assert.Equal("#18446744073709551615 true",
            Show("""
                pb.option 'int64_as_string'
                local t = pb.decode('Scalars', bytes)
                return t.uint64, pb.encode('Scalars', t) == bytes
                """));

        void Write(int number, int wire, Action value)
        {
            output.WriteTag(number, (WireFormat.WireType)wire);
            value();
        }
    }

    [Fact]
    public void Proto3_maps_oneofs_and_nested_messages_go_both_ways()
    {
        var original = Struct.Parser.ParseJson("""{ "zero": 0, "": null, "list": [true, { "inner": "x" }, {}] }""");
        State.Globals.Set("bytes", original.ToByteArray());
        State.Run("t = pb.decode('google.protobuf.Struct', bytes); again = pb.encode('.google.protobuf.Struct', t)");

        Assert.Equal("{kind=number_value,number_value=0.0} NULL_VALUE", Show("t.fields.zero, t.fields[''].null_value"));
        using var frame = State.OpenFrame();
        frame.Stack.Push(State.Globals);
        frame.Stack.GetField(-1, "again"u8);
        Assert.Equal(original, Struct.Parser.ParseFrom(frame.Stack.ToSpan(-1)));
    }

    [Fact]
    public void A_large_proto2_message_encodes_to_the_bytes_it_came_from() => Assert.Equal("true", Show("""
        local set = 'google.protobuf.FileDescriptorSet'
        return pb.encode(set, pb.decode(set, descriptors)) == descriptors
        """));

    [Theory]
    [InlineData("#pb.encode('Scalars', { int32 = 0, string = '', list = {}, other = 1 }), pb.decode('Scalars', '').string == ''",
        "0 true")]
    [InlineData("pb.tohex(pb.encode('google.protobuf.FieldOptions', { packed = false, ctype = 'CORD' }))", "08 01 10 00")]
    [InlineData("pb.decode('google.protobuf.FileOptions', '')", "{}")]
    [InlineData("pb.option 'use_default_values'; return pb.decode('google.protobuf.FileOptions', '').optimize_for", "SPEED")]
    [InlineData("pb.option 'enum_as_value'; return pb.decode('google.protobuf.FieldOptions', '\\8\\1')", "{ctype=1}")]
    [InlineData(@"pb.decode('Scalars', '\224\18\1\224\18\2\251\1\8\1\252\1').list", "{1=-1,2=1}")]
    [InlineData("pb.tohex(pb.encode('Scalars', { double = -0.0 }))", "09 00 00 00 00 00 00 00 80")]
    [InlineData(@"pb.decode('Scalars', '\40\255\255\255\255\15').int32, pb.decode('Scalars', '\155\1\8\1\156\1\40\3').int32",
        "-1 3")]
    [InlineData(@"pb.decode('google.protobuf.Struct', '\10\3\10\1a')", "{fields={a={}}}")]
    [InlineData(@"pb.decode('google.protobuf.Value', '\32\1\26\1a')", "{kind=string_value,string_value=a}")]
    [InlineData("pb.enum('google.protobuf.NullValue', 0), pb.enum('google.protobuf.NullValue', 'NULL_VALUE'), pb.enum('x', 1)",
        "NULL_VALUE 0 nil")]
    [InlineData("pb.type 'google.protobuf.Struct.FieldsEntry'", ".google.protobuf.Struct.FieldsEntry FieldsEntry map")]
    [InlineData("pb.field('Scalars', 300)", "list 300 sint32 nil packed")]
    [InlineData("pb.fields('google.protobuf.Value')()", "null_value 1 .google.protobuf.NullValue nil optional kind 0")]
    [InlineData("pb.clear(); pb.load(descriptors); return pb.types()()", ".Scalars Scalars message")]
    [InlineData("(pb.load '\\10\\200')", "false")]
    public void Answers(string code, string expected) => Assert.Equal(expected, Show(code));

    [Fact]
    public void A_default_that_is_no_value_of_its_type_reads_as_its_zero() => Assert.Equal("inf -2 true 0.0", Show("""
        local function set(default)
          local fields = {
            { name = 'x', number = 1, type = 'TYPE_DOUBLE', label = 'LABEL_OPTIONAL', default_value = default },
            { name = 'n', number = 2, type = 'TYPE_INT32', label = 'LABEL_OPTIONAL', default_value = '-2' },
          }
          local file = { name = 'd', message_type = { { name = 'D', field = fields } } }
          return pb.encode('google.protobuf.FileDescriptorSet', { file = { file } })
        end
        pb.option 'use_default_values'
        assert(pb.load(set 'inf'))
        local read = pb.decode('D', '')
        pb.clear 'D'
        return read.x, read.n, (pb.load(set '1.5x')), pb.decode('D', '').x
        """));

    [Theory]
    [InlineData("pb.encode('Nothing', {})", "type 'Nothing' does not exist")]
    [InlineData("pb.encode('Scalars', { int32 = 1.5 })", "number has no integer representation at field 'int32'")]
    [InlineData("local t = {}; t.nested_type = { t }; pb.encode('google.protobuf.DescriptorProto', t)", "nested too deep")]
    [InlineData(@"pb.decode('Scalars', '\74\255\255\255\255\15')", "un-finished bytes (len 4294967295 at offset 2)")]
    [InlineData(@"pb.decode('Scalars', '\72\1')", "type mismatch for field 'string'")]
    [InlineData(@"pb.decode('Scalars', ('\251\1'):rep(100000))", "nested too deep")]
    public void Refuses(string code, string error) => Assert.Contains(error, ErrorOf(code));
}
