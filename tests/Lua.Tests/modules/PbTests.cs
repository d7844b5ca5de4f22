/*
 * Checks the Lua module "pb" against Google.Protobuf, which serves as the reference for bytes and
 * messages. The constructor builds a descriptor set of three files, stores its bytes in the Lua
 * global "descriptors" and loads them, so every test starts with Scalars, the Struct types and the
 * descriptor types known. A test then hands Lua source to Show or ErrorOf and compares the text
 * that comes back; where C# supplies the input, it goes in through a global such as "bytes".
 * Several tests build further schemas in Lua by encoding a google.protobuf.FileDescriptorSet with
 * pb itself, which works only because the descriptor types were loaded first.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;
using Google.Protobuf.WellKnownTypes;
using static Google.Protobuf.Reflection.FieldDescriptorProto.Types;
using FieldType = Google.Protobuf.Reflection.FieldDescriptorProto.Types.Type;

namespace Lua.Tests;

public sealed class PbTests : ScriptTest
{
    /// <summary>
    /// xunit makes a new instance for each test case, so this setup runs again before every Fact
    /// and every InlineData row.
    /// </summary>
    public PbTests()
    {
        // One field of each scalar type, named for the type and numbered as it is, and a packed list.
        var scalars = new DescriptorProto { Name = "Scalars" };
        // Group, Message and Enum are left out because they need a type name or a body. Their
        // numbers 10, 11 and 14 stay unused, so int32 is field 5 and sint64 is field 18, and the
        // byte strings in the tests rely on that numbering.
        foreach (var type in System.Enum.GetValues<FieldType>().Except([FieldType.Group, FieldType.Message, FieldType.Enum]))
            scalars.Field.Add(
                new FieldDescriptorProto { Name = type.ToString().ToLowerInvariant(), Number = (int)type, Type = type });
        // The number 300 forces a two-byte tag: 300 * 8 + 2 is 2402, written E2 12. No packed
        // option is set, so the list is packed only because the file below declares proto3.
        scalars.Field.Add(
            new FieldDescriptorProto { Name = "list", Number = 300, Type = FieldType.Sint32, Label = Label.Repeated });

        var set = new FileDescriptorSet();
        set.File.Add(new FileDescriptorProto { Syntax = "proto3", MessageType = { scalars } });
        // Struct brings maps, oneofs and an enumeration in proto3; the descriptor types bring a
        // large proto2 schema with declared defaults.
        set.File.Add([StructReflection.Descriptor.ToProto(), DescriptorReflection.Descriptor.ToProto()]);
        State.Globals.Set("descriptors", set.ToByteArray());
        State.Run("pb = require 'pb'; assert(pb.load(descriptors))");
    }

    [Fact]
    public void Every_scalar_type_agrees_with_the_reference_writer()
    {
        // Fields are written in ascending number, and the order matters: the result is later
        // compared byte for byte with what pb.encode produces.
        var buffer = new MemoryStream();
        var output = new CodedOutputStream(buffer);
        Write(1, 1, () => output.WriteDouble(-1.5));
        Write(2, 5, () => output.WriteFloat(0.25f));
        Write(3, 0, () => output.WriteInt64(long.MinValue));
        // Lua integers are signed and 64 bits wide, so this value reads back as -1 unless
        // int64_as_string is set.
        Write(4, 0, () => output.WriteUInt64(ulong.MaxValue));
        Write(5, 0, () => output.WriteInt32(-2));
        // This is 2^53 + 1, or 9007199254740993, which a double cannot hold; a detour through
        // floating point would show up as ...992.
        Write(6, 1, () => output.WriteFixed64(1L << 53 | 1));
        Write(7, 5, () => output.WriteFixed32(uint.MaxValue));
        Write(8, 0, () => output.WriteBool(true));
        Write(9, 2, () => output.WriteString("é"));
        Write(12, 2, () => output.WriteBytes(ByteString.CopyFromUtf8("b")));
        Write(13, 0, () => output.WriteUInt32(300));
        Write(15, 5, () => output.WriteSFixed32(-3));
        Write(16, 1, () => output.WriteSFixed64(-4));
        // Zigzag turns the smallest int32 into 4294967295, the largest 32-bit code. The sint64
        // below becomes 9999999999, which no longer fits in 32 bits.
        Write(17, 0, () => output.WriteSInt32(int.MinValue));
        Write(18, 0, () => output.WriteSInt64(-5_000_000_000));
        // The packed list is written by hand as length 2 and the bytes 1 and 2, which zigzag
        // decodes to -1 and 1.
        Write(300, 2, () => output.WriteBytes(ByteString.CopyFrom(1, 2)));
        // The stream keeps its own buffer, so without this the copy taken next could lack the last
        // bytes.
        output.Flush();
        State.Globals.Set("bytes", buffer.ToArray());

        Assert.Equal("{bool=true,bytes=b,double=-1.5,fixed32=4294967295,fixed64=9007199254740993,float=0.25,int32=-2,"
            + "int64=-9223372036854775808,list={1=-1,2=1},sfixed32=-3,sfixed64=-4,sint32=-2147483648,sint64=-5000000000,"
            + "string=é,"
            + "uint32=300,uint64=-1}", Show("pb.decode('Scalars', bytes)"));
        Assert.Equal("true", Show("pb.encode('Scalars', pb.decode('Scalars', bytes)) == bytes"));
        // The "#" form keeps the unsigned value exact, and encode must accept it back, or the
        // second result would be false.
        Assert.Equal("#18446744073709551615 true",
            Show("""
                pb.option 'int64_as_string'
                local t = pb.decode('Scalars', bytes)
                return t.uint64, pb.encode('Scalars', t) == bytes
                """));

        // Writes the tag and then lets the callback write the payload alone. The wire type is
        // given by hand and must suit the callback: 0 is a varint, 1 is 64 bits, 2 has a length in
        // front, 5 is 32 bits.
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
        // The type name is given once without and once with its leading dot; both spellings must
        // find the same type.
        State.Run("t = pb.decode('google.protobuf.Struct', bytes); again = pb.encode('.google.protobuf.Struct', t)");

        // A zero inside a oneof still counts as set, so number_value is kept, and the extra key
        // "kind" names the member that was set.
        Assert.Equal("{kind=number_value,number_value=0.0} NULL_VALUE", Show("t.fields.zero, t.fields[''].null_value"));
        using var frame = State.OpenFrame();
        frame.Stack.Push(State.Globals);
        frame.Stack.GetField(-1, "again"u8);
        // The raw bytes are parsed again and compared as messages, so the check does not depend on
        // the order in which the map's entries were written.
        Assert.Equal(original, Struct.Parser.ParseFrom(frame.Stack.ToSpan(-1)));
    }

    /// <summary>
    /// Equality of bytes holds only if field order, presence and explicitly written default values
    /// all survive the trip through Lua tables.
    /// </summary>
    [Fact]
    public void A_large_proto2_message_encodes_to_the_bytes_it_came_from() => Assert.Equal("true", Show("""
        local set = 'google.protobuf.FileDescriptorSet'
        return pb.encode(set, pb.decode(set, descriptors)) == descriptors
        """));

    /// <summary>
    /// Each row is Lua source, either an expression list or a chunk with its own return. In the row
    /// ending in ".list", \224\18 is the tag of field 300 as a single varint, so unpacked items
    /// must be accepted for a packed field, and \251\1 to \252\1 is an unknown group 31 to be
    /// skipped. In '\32\1\26\1a' a bool_value is followed by a string_value of the same oneof, and
    /// the last one wins. Negative zero is written although it equals zero, because its sign bit is
    /// set.
    /// </summary>
    [Theory]
    [InlineData("#pb.encode('Scalars', { int32 = 0, string = '', other = 1 }), pb.decode('Scalars', '').string == ''",
        "0 true")]
    [InlineData("pb.tohex(pb.encode('Scalars', { list = {} }))", "E2 12 00")]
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
    [InlineData("pb.fields('Scalars')('Scalars', 'sfixed64')", "sint32 17 sint32 nil optional")]
    [InlineData("select('#', pb.types()(nil, '.Nothing')), select('#', pb.fields('Scalars')('Scalars', 'nothing'))", "0 0")]
    [InlineData("pb.clear('Scalars', 'int32'); return pb.field('Scalars', 'int32'), pb.field('Scalars', 5), pb.type 'Scalars'",
        "nil nil .Scalars Scalars message")]
    [InlineData("pb.typefmt 'sint64', pb.typefmt 'fixed32', pb.typefmt 'google.protobuf.NullValue', pb.typefmt 'J'", "J x v sint64")]
    [InlineData("pb.tohex(pb.fromhex '08 96 01'), #pb.fromhex '0A0b 0c', pb.tohex('abc', 2)", "08 96 01 3 62 63")]
    [InlineData("pb.unpack(pb.pack('Scalars', 1.5, 0.25, 3), 'Scalars', 'int64', 2)", "3 0.25")]
    [InlineData("local b = require('pb.buffer').new('x'); return pb.encode('Scalars', { int32 = 1 }, b) == b, b:tohex()", "true 78 28 01")]
    [InlineData("pb.decode('Scalars', require('pb.slice').new('\\0\\40\\5', 2)).int32", "5")]
    [InlineData("local old = pb.state(nil); local none = pb.type 'Scalars'; pb.state(old); return none, (pb.type 'Scalars')",
        "nil .Scalars")]
    [InlineData("tostring(pb.state()):match '^pb.State: ', pb.state() == pb.state()", "pb.State:  true")]
    [InlineData("""
        pb.typefmt 'string', pb.typefmt 't', pb.typefmt 'g', pb.typefmt 'S', pb.typefmt 'varint', pb.typefmt '64bit',
        pb.typefmt '32bit', pb.typefmt 'Scalars'
        """, "t string group message v q d S")]
    public void Answers(string code, string expected) => Assert.Equal(expected, Show(code));

    [Fact]
    public void A_set_with_a_field_that_has_no_name_is_not_loaded()
    {
        var nameless = new DescriptorProto { Name = "Nameless", Field = { new FieldDescriptorProto { Number = 1, Type = FieldType.Int32 } } };
        State.Globals.Set("nameless", new FileDescriptorSet { File = { new FileDescriptorProto { MessageType = { nameless } } } }
            .ToByteArray());

        // The pattern leaves the offset open and fixes only that loading fails, that a number is
        // reported and that the type stays unknown.
        Assert.Matches(@"^false \d+ nil$", Show("local ok, at = pb.load(nameless); return ok, at, (pb.type 'Nameless')"));
    }

    // What reading got to: after the last tag, length or value read whole, counted from 1.
    [Theory]
    [InlineData(@"\10\200", "false 2")]
    [InlineData(@"\10\2\10", "false 2")]
    [InlineData(@"\10\4\34\2\8\128", "false 6")]
    [InlineData(@"\10\0\128", "false 3")]
    [InlineData(@"\10\2\18\0", "true 5")]
    public void A_damaged_set_is_refused_at_the_offset_where_reading_stopped(string bytes, string expected) =>
        Assert.Equal(expected, Show($"pb.load '{bytes}'"));

    /// <summary>
    /// The extension names .Late before that type exists, so it has to be remembered until the
    /// second load. Encoding x = 9 gives the tag A0 06 and then 09, which is why the last byte is
    /// also compared with 9.
    /// </summary>
    [Fact]
    public void An_extension_takes_effect_when_the_message_it_extends_is_loaded_later() => Assert.Equal("9 9", Show("""
        local function set(file) return pb.encode('google.protobuf.FileDescriptorSet', { file = { file } }) end
        local extension = { name = 'x', number = 100, label = 'LABEL_OPTIONAL', type = 'TYPE_INT32', extendee = '.Late' }
        assert(pb.load(set { name = 'e', extension = { extension } }))
        assert(pb.load(set { name = 'l', message_type = { { name = 'Late', extension_range = { { start = 100, ['end'] = 200 } } } } }))
        local bytes = pb.encode('Late', { x = 9 })
        return pb.decode('Late', bytes).x, bytes:byte(-1)
        """));

    /// <summary>
    /// The input holds field 1, which the message lacks, and field 2. Field 1 must be skipped and
    /// not taken for -1, while a lookup by -1 still finds "neg".
    /// </summary>
    [Fact]
    public void A_field_numbered_below_zero_in_a_damaged_set_is_kept_apart() => Assert.Equal("{b=2} neg -1 int32 nil optional", Show("""
        local fields = { { name = 'neg', number = -1, type = 'TYPE_INT32' }, { name = 'b', number = 2, type = 'TYPE_INT32' } }
        local file = { name = 'n', message_type = { { name = 'Neg', field = fields } } }
        assert(pb.load(pb.encode('google.protobuf.FileDescriptorSet', { file = { file } })))
        return pb.decode('Neg', '\8\1\16\2'), pb.field('Neg', -1)
        """));

    /// <summary>
    /// Both names still lead to 1; only the way back from number to name has to choose, and it
    /// gives B.
    /// </summary>
    [Fact]
    public void Of_enumeration_aliases_the_one_declared_last_names_the_number() => Assert.Equal("B 1 1", Show("""
        local values = { { name = 'A', number = 1 }, { name = 'B', number = 1 } }
        local file = { name = 'a', enum_type = { { name = 'Aliased', value = values, options = { allow_alias = true } } } }
        assert(pb.load(pb.encode('google.protobuf.FileDescriptorSet', { file = { file } })))
        return pb.enum('Aliased', 1), pb.enum('Aliased', 'A'), pb.enum('Aliased', 'B')
        """));

    /// <summary>
    /// A bad default such as '1.5x' does not make the load fail, it only yields 0.0. D is cleared
    /// before the second load so that nothing of the first definition, with its default of inf,
    /// remains.
    /// </summary>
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

    /// <summary>
    /// MethodOptions has a field of each kind that matters here: scalars with defaults, a repeated
    /// field and a message field. The rows show that use_default_values fills in scalars and arrays
    /// but leaves the message "features" out, which decode_default_message adds. The automatic mode
    /// adds nothing for FileOptions, a proto2 type.
    /// </summary>
    [Theory]
    [InlineData("no_default_values", "Scalars", "{}")]
    [InlineData("auto_default_values", "google.protobuf.FileOptions", "{}")]
    [InlineData("use_default_values", "google.protobuf.MethodOptions",
        "{deprecated=false,idempotency_level=IDEMPOTENCY_UNKNOWN,uninterpreted_option={}}")]
    [InlineData("decode_default_array", "google.protobuf.MethodOptions", "{uninterpreted_option={}}")]
    [InlineData("decode_default_message", "google.protobuf.MethodOptions", "{features={}}")]
    public void Options_choose_what_an_empty_message_decodes_to(string option, string type, string expected)
    {
        // Gives each row the same starting point, so that the result shows the effect of the one
        // option set next.
        State.Run("pb.option 'no_default_values'");
        Assert.Equal(expected, Show($"pb.option '{option}'; return pb.decode('{type}', '')"));
    }

    /// <summary>
    /// The table from pb.defaults is both the metatable and its own __index, so optimize_for is
    /// found through it while rawget sees no such key in the message.
    /// </summary>
    [Fact]
    public void The_default_metatable_gives_defaults_without_copying_them() => Assert.Equal("true SPEED nil true", Show("""
        pb.option 'use_default_metatable'
        local options = pb.decode('google.protobuf.FileOptions', '')
        local defaults = pb.defaults 'google.protobuf.FileOptions'
        return getmetatable(options) == defaults, options.optimize_for, rawget(options, 'optimize_for'), defaults.__index == defaults
        """));

    /// <summary>
    /// A table set for a type supplies its defaults, here 7, and setting nil brings back the proto3
    /// zero. The name '*array' stands for the tables of repeated fields, which have no metatable
    /// once it is cleared.
    /// </summary>
    [Fact]
    public void A_default_table_that_a_script_sets_is_used_until_it_is_cleared() => Assert.Equal("7 0 none nil", Show("""
        pb.defaults('Scalars', { int32 = 7 })
        local given = pb.decode('Scalars', '').int32
        pb.defaults('Scalars', nil)
        local made = pb.decode('Scalars', '').int32
        pb.defaults('*array', { __index = function() return 'none' end })
        local list = pb.decode('Scalars', '').list
        pb.defaults('*array', nil)
        return given, made, list.anything, getmetatable(pb.decode('Scalars', '').list)
        """));

    /// <summary>
    /// 28 is the tag of field 5 as a varint and 4A that of field 9 with a length; each is followed
    /// by a zero byte.
    /// </summary>
    [Theory]
    [InlineData("no_encode_default_values", "")]
    [InlineData("encode_default_values", "28 00 4A 00")]
    public void Zeros_of_proto3_are_written_only_when_asked(string option, string expected) =>
        Assert.Equal(expected, Show($"pb.option '{option}'; return pb.tohex(pb.encode('Scalars', {{ int32 = 0, string = '' }}))"));

    /// <summary>
    /// The first decode happens before enable_hooks, so the hook runs once, in the second, and
    /// gives 'kind:10' from the ten letters of bool_value. An encode hook that returns nil leaves
    /// the value as it was, so { null_value = 'NONE' } passes the Value hook and only the NullValue
    /// hook turns it into 0. Hooks are off again when "back" is decoded, so "seen" stays 1 and the
    /// null check makes it 2. pb.hook returns the hook that was in place before, or nil.
    /// </summary>
    [Fact]
    public void Hooks_run_only_when_enabled_and_may_replace_a_value() => Assert.Equal("table kind:10 5.0 2", Show("""
        local seen = 0
        local old = pb.hook('google.protobuf.Value', function(value) seen = seen + 1; return 'kind:' .. value.kind:len() end)
        local bytes = pb.encode('google.protobuf.ListValue', { values = { { bool_value = true } } })
        local plain = pb.decode('google.protobuf.ListValue', bytes).values[1]
        pb.option 'enable_hooks'
        local hooked = pb.decode('google.protobuf.ListValue', bytes).values[1]
        pb.option 'disable_hooks'

        pb.encode_hook('google.protobuf.NullValue', function(name) if name == 'NONE' then return 0 end end)
        pb.encode_hook('google.protobuf.Value', function(value) return value.n and { number_value = value.n } end)
        pb.option 'enable_enchooks'
        local list = pb.encode('google.protobuf.ListValue', { values = { { n = 5 }, { null_value = 'NONE' } } })
        local back = pb.decode('google.protobuf.ListValue', list).values
        assert(old == nil and pb.hook('google.protobuf.Value') ~= nil and pb.hook('google.protobuf.Value', nil) ~= nil)
        return type(plain), hooked, back[1].number_value, seen + (back[2].null_value == 'NULL_VALUE' and 1 or 0)
        """));

    /// <summary>
    /// Offsets count from 1: in '\40\255' the tag is byte 1 and the varint that never ends starts
    /// at byte 2. The type mismatch rows give fields 1 and 9 as varints, though a double takes 64
    /// bits and a string a length. Two rows test the depth limit: a table that contains itself when
    /// encoding, and 100000 opened groups that are never closed when decoding. The length
    /// 4294967295 must be refused against the bytes left.
    /// </summary>
    [Theory]
    [InlineData("pb.encode('Nothing', {})", "bad argument #1 to 'encode' (type 'Nothing' does not exists)")]
    [InlineData("pb.decode('Nothing', '')", "bad argument #1 to 'decode' (type 'Nothing' does not exists)")]
    [InlineData("pb.encode('Scalars', { int32 = {} })", "number/string expected for field 'int32', got table")]
    [InlineData("pb.encode('Scalars', { int64 = '#12x' })", "integer format error: '#12x'")]
    [InlineData("pb.encode('Scalars', { string = 5 })", "string expected for field 'string', got number")]
    [InlineData("pb.encode('google.protobuf.Struct', { fields = { [1] = {} } })", "string expected for field 'key', got number")]
    [InlineData("pb.encode('google.protobuf.Value', { null_value = 'NOTHING' })",
        "can not encode unknown enum 'NOTHING' at field 'null_value'")]
    [InlineData(@"pb.decode('Scalars', '\40\255')", "invalid varint value at offset 2")]
    [InlineData(@"pb.decode('Scalars', '\8\1')",
        "type mismatch for field 'double' at offset 1, 64bit expected for type double, got varint")]
    [InlineData("pb.option 'no_such_option'", "invalid option 'no_such_option'")]
    [InlineData("pb.encode('Scalars', { int32 = 1.5 })", "number has no integer representation at field 'int32'")]
    [InlineData("local t = {}; t.nested_type = { t }; pb.encode('google.protobuf.DescriptorProto', t)", "nested too deep")]
    [InlineData(@"pb.decode('Scalars', '\74\255\255\255\255\15')", "un-finished bytes (len 4294967295 at offset 2)")]
    [InlineData(@"pb.decode('Scalars', '\72\1')", "type mismatch for field 'string' at offset 1")]
    [InlineData(@"pb.decode('Scalars', ('\251\1'):rep(100000))", "nested too deep")]
    public void Refuses(string code, string error) => Assert.Contains(error, ErrorOf(code));
}
