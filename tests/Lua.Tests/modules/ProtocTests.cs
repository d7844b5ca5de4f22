/*
 * Tests the Lua module "protoc", which turns .proto text into descriptor sets. There are two
 * routes: Compile brings the set back to C# as hex and parses it with Google.Protobuf, so that its
 * fields can be asserted directly, while the other tests stay in Lua and look at parsed tables, at
 * pb's encoding and decoding, or at the text of an error. Both rely on the globals pb and protoc
 * that the constructor sets. Tests that change a compiler's settings do so on a new one from
 * protoc.new().
 */
using Google.Protobuf.Reflection;
using static Google.Protobuf.Reflection.FieldDescriptorProto.Types;
using FieldType = Google.Protobuf.Reflection.FieldDescriptorProto.Types.Type;

namespace Lua.Tests;

/// <summary>The schema compiler that scripts require as "protoc"; its output is read back by the wire format library.</summary>
public sealed class ProtocTests : ScriptTest
{
    /// <summary>
    /// Both names are left global on purpose, since the later chunks use them without requiring the
    /// modules again.
    /// </summary>
    public ProtocTests() => State.Run("pb, protoc = require 'pb', require 'protoc'");

    /// <summary>
    /// Compiles the text under the name test.proto with a new compiler. The setup is Lua source
    /// that runs before compiling and may change the compiler through the local p; when it is
    /// empty, only an empty statement remains. The schema is pasted into a level-two long string,
    /// so it must not contain "]==]".
    /// </summary>
    private FileDescriptorSet Compile(string proto, string setup = "")
    {
        // The set is binary, so it travels as hex text. pb.tohex puts spaces between the bytes,
        // and these have to go because Convert.FromHexString does not accept them.
        var set = (string)State.Run($"local p = protoc.new(); {setup}; return pb.tohex(p:compile([==[{proto}]==], 'test.proto'))")[0]!;
        return FileDescriptorSet.Parser.ParseFrom(Convert.FromHexString(set.Replace(" ", "")));
    }

    [Fact]
    public void Field_options_are_compiled_as_options_and_the_set_loads()
    {
        const string Proto = """
            message P {
              repeated int32 x = 1 [packed=true];
              optional int32 d = 2 [deprecated=true, json_name="dee"];
              repeated sint64 y = 3 [packed=false];
              optional float f = 4 [default = -1.5e3];
              optional uint64 u = 5 [default = 18446744073709551615];
            }
            """;
        // Single also asserts that the set holds exactly one file with one message.
        var fields = Compile(Proto).File.Single().MessageType.Single().Field;

        Assert.True(fields[0].Options.Packed);
        Assert.True(fields[1].Options.Deprecated);
        Assert.Equal("dee", fields[1].JsonName);
        Assert.False(fields[2].Options.Packed);
        // Defaults are stored as text: -1.5e3 is rewritten as -1500, and the largest uint64, which
        // is beyond a signed 64-bit integer, must keep all its digits.
        Assert.Equal(("-1500", "18446744073709551615"), (fields[3].DefaultValue, fields[4].DefaultValue));
        // Packed x is one tag, a length and the values: 0A 02 01 02. Unpacked y repeats the tag 18
        // for each item, with 1 and 2 in zigzag as 2 and 4.
        Assert.Equal("true 0A 02 01 02 18 02 18 04", Show($$"""
            assert(protoc.new():load [=[{{Proto}}]=])
            return pb.load(protoc.new():compile [=[{{Proto}}]=]), pb.tohex(pb.encode('P', { x = { 1, 2 }, y = { 1, 2 } }))
            """));
    }

    [Fact]
    public void Names_resolve_from_the_innermost_scope_out_and_kinds_follow_them()
    {
        var file = Compile("""
            syntax = "proto3";
            package game.save;
            enum Kind { NONE = 0; HERO = 1; }
            message Slot {
              message Kind { int32 id = 1; }
              Kind inner = 1;
              .game.save.Kind outer = 2;
              map<string, Slot> children = 3;
              optional int32 chosen = 4;
              oneof payload { string text = 5; bytes data = 6; }
              repeated Slot.Kind kinds = 7;
            }
            """).File.Single();
        var slot = file.MessageType.Single();

        Assert.Equal(("proto3", "game.save"), (file.Syntax, file.Package));
        // Inside Slot, plain "Kind" finds the nested message before the enumeration of the
        // package, and only the leading dot reaches the enumeration. The map field gets the name
        // of an entry type made for it, and scalars have no type name.
        Assert.Equal([".game.save.Slot.Kind", ".game.save.Kind", ".game.save.Slot.ChildrenEntry", "", "", "", ".game.save.Slot.Kind"],
            slot.Field.Select(field => field.TypeName));
        // The keyword does not tell a message from an enumeration, so the kind can be known only
        // once the name is resolved: fields 1 and 2 are written alike but differ here.
        Assert.Equal([FieldType.Message, FieldType.Enum, FieldType.Message, FieldType.Int32, FieldType.String, FieldType.Bytes,
            FieldType.Message], slot.Field.Select(field => field.Type));
        var entry = slot.NestedType.Single(type => type.Name == "ChildrenEntry");
        Assert.True(entry.Options.MapEntry);
        Assert.Equal(Label.Repeated, slot.Field[2].Label);
        // Field 2 of a map entry is the value, whose type Slot has to be resolved like that of any
        // other field.
        Assert.Equal([".game.save.Slot"], entry.Field.Where(field => field.Number == 2).Select(field => field.TypeName));
        // A proto3 optional field gets a oneof of its own, named with an underscore. The indexes
        // checked below are positions in this list: chosen has 0, text and data share 1.
        Assert.Equal(["_chosen", "payload"], slot.OneofDecl.Select(oneof => oneof.Name));
        Assert.True(slot.Field[3].Proto3Optional);
        Assert.Equal((0, 1, 1), (slot.Field[3].OneofIndex, slot.Field[4].OneofIndex, slot.Field[5].OneofIndex));
    }

    [Fact]
    public void Groups_extensions_services_and_imports_are_compiled()
    {
        // The handler answers for dep.proto only. Had it also been asked for the timestamp file,
        // it would have returned the package dep again and google.protobuf.Timestamp could not
        // have been resolved.
        var set = Compile("""
            import "dep.proto";
            import "google/protobuf/timestamp.proto";
            message Outer {
              repeated group Result = 1 { optional string url = 2; }
              extensions 100 to max;
              optional dep.Inner inner = 2;
              optional google.protobuf.Timestamp at = 3;
            }
            extend Outer { optional int32 more = 100; }
            service Store { rpc Get (Outer) returns (stream dep.Inner); }
            """, """
            p.include_imports = true
            p.unknown_import = function(self, name) return self:parse('package dep; message Inner { optional int32 v = 1; }', name) end
            """);

        // Imported files come before the file that needs them, so the compiled one is last, at
        // index 2.
        Assert.Equal(["dep.proto", "google/protobuf/timestamp.proto", "test.proto"], set.File.Select(file => file.Name));
        var file = set.File[2];
        var outer = file.MessageType.Single();
        // A group declares a type and a field at once: the type keeps the name Result, the field
        // takes it in lower case.
        Assert.Equal((FieldType.Group, "result", ".Outer.Result"), (outer.Field[0].Type, outer.Field[0].Name, outer.Field[0].TypeName));
        // The end of a range is exclusive, so "max", the field number 536870911, is stored as one
        // more.
        Assert.Equal((100, 536870912), (outer.ExtensionRange[0].Start, outer.ExtensionRange[0].End));
        Assert.Equal((".Outer", 100), (file.Extension[0].Extendee, file.Extension[0].Number));
        var method = file.Service.Single().Method.Single();
        Assert.Equal((".Outer", ".dep.Inner", true), (method.InputType, method.OutputType, method.ServerStreaming));
        Assert.Equal(["dep.proto", "google/protobuf/timestamp.proto"], file.Dependency);
    }

    /// <summary>
    /// Here load is called on the module itself and not on a compiler from new. The phone numbers
    /// do not fit in 32 bits, so they also show that int64 values come through whole.
    /// </summary>
    [Fact]
    public void The_module_itself_compiles_and_the_example_round_trips() => Assert.Equal("ilse 18 bob 45645674567", Show("""
        assert(protoc:load [[
          message Phone { optional string name = 1; optional int64 phonenumber = 2; }
          message Person { optional string name = 1; optional int32 age = 2; repeated Phone contacts = 4; } ]])
        local data = { name = 'ilse', age = 18, contacts = { { name = 'alice', phonenumber = 12312341234 },
          { name = 'bob', phonenumber = 45645674567 } } }
        local t = pb.decode('Person', pb.encode('Person', data))
        return t.name, t.age, t.contacts[2].name, t.contacts[2].phonenumber
        """));

    /// <summary>
    /// Places are file, line and column, counted from 1. An unknown type is reported where its name
    /// begins, column 22, but a missing import just after its semicolon, column 24, and a missing
    /// brace one past the end of the text. In the last row unknown_type is a pattern that does not
    /// match Foo.Bar, so the type is still refused.
    /// </summary>
    [Theory]
    [InlineData("message A { optional Unknown x = 1; }", "", "test.proto:1:22: unknown type 'Unknown'")]
    [InlineData("message A { optional int32 x = 0; }", "", "test.proto:1:32: invalid field number 0")]
    [InlineData("message A { int32 x = 1; }", "", "test.proto:1:13: label expected")]
    [InlineData("import 'missing.proto';", "", "test.proto:1:24: module 'missing.proto' not found")]
    [InlineData("message A {", "", "test.proto:1:12: '}' expected")]
    [InlineData("message A { optional string s = 1 [default = \"x]; }", "", "unfinished string")]
    [InlineData("message A { optional Foo.Bar x = 1; }", "p.unknown_type = 'Baz'", "unknown type 'Foo.Bar'")]
    public void A_schema_with_a_mistake_is_refused_with_its_place(string proto, string setup, string error) =>
        Assert.Contains(error, ErrorOf($"local p = protoc.new(); {setup}; p:parse([=[{proto}]=], 'test.proto')"));

    // A custom option's value is passed over as text, raising no error that it then catches: each error counts the lines
    // before its place, so that a reading made of them costs the square of the value's length. A brace in a string or a
    // comment is no brace, and a string left open is a mistake.
    [Theory]
    [InlineData(2_000, "'a:1 }\\' {'", "B 1, 0 errors")]
    [InlineData(3, "'a:1 }", "unfinished string")]
    [InlineData(3, "1 // it's a brace: }\n /* and } 'this' */ t: 2", "B 1, 0 errors")]
    public void An_option_value_is_passed_over_without_errors(int entries, string text, string expected)
    {
        State.Globals.Set("entries", (long)entries);
        State.Globals.Set("text", text);
        // The module is loaded afresh while the global error is a counting wrapper, which it can
        // then pick up; clearing package.loaded is what makes require run it again, and the real
        // function is put back at once. The value nests as many braces as there are entries, each
        // on its own line. "B 1" shows that the field after the option was still read, and if
        // parsing fails the message is returned in place of the count.
        Assert.Contains(expected, Show("""
            local raise, errors = error, 0
            error = function(...) errors = errors + 1 return raise(...) end
            package.loaded.protoc = nil
            local counted = require "protoc"
            error = raise
            local value = ("{ a: 1\n"):rep(entries) .. "s: " .. text .. ("}\n"):rep(entries)
            local schema = "message B { option (x) = { s: 1 " .. value .. " }; optional int32 y = 1; }"
            local ok, set = pcall(counted.new().parse, counted.new(), schema, "option.proto")
            return ok and ("%s %d, %d errors"):format(set.message_type[1].name, #set.message_type[1].field, errors) or set
            """));
    }

    // Messages nested as deep as the compiler allows load and encode; one level more, or a hundred thousand, are refused at
    // the place where the limit is passed, in the file's name.
    [Theory]
    [InlineData(96, "true 8")]
    [InlineData(-95, "true 8")]
    [InlineData(97, "deep.proto:1:3461: messages nested more than 96 deep")]
    [InlineData(100_000, "deep.proto:1:3461: messages nested more than 96 deep")]
    [InlineData(-100_000, "deep.proto:1:2425: messages nested more than 96 deep")]
    public void Messages_nest_as_deep_as_pb_can_load(int depth, string expected)
    {
        // A negative depth nests groups, which are messages too.
        State.Globals.Set("depth", (long)int.Abs(depth));
        State.Globals.Set("group", depth < 0);
        // Groups sit inside M0, which counts as a level, so 95 groups are as deep as 96 messages.
        // The reported column is the one after the opening brace that goes too far: the first 96
        // message openings take 3447 characters and "message M97 {" another 13, which gives 3461.
        // On success x = 1 encodes to two bytes, and the 6 added makes the expected 8.
        Assert.Contains(expected, Show("""
            local open = group and "optional group G%d = 1 {" or "message M%d { optional int32 x = 1;"
            local parts = {}
            for level = 1, depth do parts[level] = open:format(level) end
            local text = (group and "message M0 { optional int32 x = 2;" or "") .. table.concat(parts, " ") .. (" }"):rep(depth)
              .. (group and " }" or "")
            local ok, set = pcall(protoc.new().compile, protoc.new(), text, "deep.proto")
            if not ok then return set end
            return pb.load(set), #pb.encode(group and ".M0" or ".M1", { x = 1 }) + 6
            """));
    }

    /// <summary>
    /// The handler is pasted in as Lua source, so a row can give true, a pattern or a function.
    /// With true or a matching pattern the name gets a leading dot and is taken as a message; a
    /// function returns both the full name and the kind.
    /// </summary>
    [Theory]
    [InlineData("true", ".Foo.Bar TYPE_MESSAGE")]
    [InlineData("'^Foo'", ".Foo.Bar TYPE_MESSAGE")]
    [InlineData("function(self, name) return '.My' .. name, 'enum' end", ".MyFoo.Bar TYPE_ENUM")]
    public void Unknown_types_are_taken_as_the_handler_says(string handler, string expected) => Assert.Equal(expected, Show($$"""
        local p = protoc.new()
        p.unknown_type = {{handler}}
        local field = p:parse('message A { optional Foo.Bar x = 1; }').message_type[1].field[1]
        return field.type_name, field.type
        """));

    // 4,294,967,297 as a varint is 81 80 80 80 10; Inner is cleared, so that field 3 names a type that is not loaded.
    [Fact]
    public void Enumerations_and_missing_types_decode_as_the_library_decodes_them() =>
        Assert.Equal("0 #4294967297 4294967297 {} 0 0 LOW! HIGH!", Show("""
            assert(protoc:load [[
              syntax = "proto3";
              enum Level { LOW = 1; HIGH = 2; }
              message Inner { int32 v = 1; }
              message Alarm { Level level = 1; repeated int32 codes = 2; Inner inner = 3; repeated Level levels = 4; }
            ]])
            local zero = pb.decode('Alarm', '').level
            pb.option 'int64_as_string'
            local unnamed = pb.decode('Alarm', '\8\129\128\128\128\16').level
            pb.option 'int64_as_number'
            local number = pb.decode('Alarm', '\8\129\128\128\128\16').level
            pb.clear('Inner')
            local missing = pb.decode('Alarm', '\26\2\8\5').inner
            pb.option 'use_default_metatable'
            local plain = pb.decode('Alarm', '')
            pb.option 'auto_default_values'
            pb.option 'enable_hooks'
            pb.hook('Level', function(name) return name .. '!' end)
            local hooked = pb.decode('Alarm', '\8\1\34\2\1\2')
            return zero, unnamed, number, missing, #plain.codes, #plain.levels, hooked.level, hooked.levels[2]
            """));

    [Theory]
    [InlineData("pb.encode('M', { name = true })", "string expected for field 'name', got boolean")]
    [InlineData("pb.encode('M', { packs = true })", "table expected at field 'packs', got boolean")]
    [InlineData("require('pb.buffer').pack('(v', 1)", "bad argument #1 to 'pack' (unmatch '(' in format)")]
    public void Encoding_errors_are_worded_as_the_library_words_them(string code, string error)
    {
        // The schema has to be loaded first, or the encode rows would fail on the unknown type M
        // and not on the field's value.
        State.Run("assert(protoc:load 'message M { optional string name = 1; repeated int32 packs = 2; }')");
        Assert.StartsWith(error, Unplaced(ErrorOf(code)));
    }

    [Fact]
    public void An_import_may_leave_out_its_semicolon()
    {
        File.WriteAllText(Path.Combine(FileRoot, "no-semicolon.proto"), "message Dep { optional int32 v = 1; }");
        // The \n reaches Lua as an escape and becomes a line break there, so the import is
        // followed by nothing but a new line. The resolved name .Dep shows that the file was read
        // and that parsing went on correctly after it.
        Assert.Equal(".Dep", Show("""
            return protoc.new():parse('import "no-semicolon.proto"\nmessage A { optional Dep d = 1; }').message_type[1].field[1].type_name
            """));
    }

    [Fact]
    public void Files_are_parsed_from_the_script_folder_only()
    {
        File.WriteAllText(Path.Combine(FileRoot, "inside.proto"), "message Inside { optional int32 v = 1; }");
        // parsefile raises an error for a path that leads out of the folder; pcall turns it into
        // false, and the parentheses drop the message that would follow.
        Assert.Equal("Inside false", Show("""
            local p = protoc.new()
            return p:parsefile('inside.proto').message_type[1].name, (pcall(p.parsefile, p, '../inside.proto'))
            """));
    }
}
