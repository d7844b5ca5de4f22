/*
 * Runs the native Lua modules for JSON, protobuf and pattern matching, and the script loaders, on
 * damaged input. Each test passes sound bytes and a piece of Lua to the private Feed, which wraps
 * that Lua in a chunk with the helper attempt and calls the function it returns once per damaged
 * copy. An ordinary script error is an accepted outcome; an error that carries
 * LuaState.FailurePrefix, or a failed assert in the reader, fails the test.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;
using Google.Protobuf.WellKnownTypes;

namespace Outpost.Endurance.Tests;

public sealed class ScriptModuleTests : IDisposable
{
    /// <summary>
    /// The Lua reader addresses this shape: /a/4/b is the escaped string inside the fifth element
    /// of a, and /c/e/- appends to e. The value of d is 2^53 + 1, which a double cannot hold
    /// exactly.
    /// </summary>
    private const string Json = """{"a":[1,-2.5e3,true,null,{"b":"\u00e9\n"}],"c":{"d":9007199254740993,"e":[[]]}}""";

    private static readonly byte[] Message = Struct.Parser.ParseJson(Json).ToByteArray();
    /// <summary>
    /// The set holds one file, struct.proto, which imports nothing and so can be loaded alone.
    /// </summary>
    private static readonly byte[] Schema =
        new FileDescriptorSet { File = { StructReflection.Descriptor.ToProto() } }.ToByteArray();

    private readonly GameHost host = new GameHost().Start();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The reader compares value with nil, so a decoded false counts as a value; nil is accepted
    /// only together with a reason. The value, even when nil, then goes on to the encoder and into
    /// the document.
    /// </summary>
    [Fact]
    public void Damaged_json_gives_a_reason_or_a_value() => Feed(System.Text.Encoding.UTF8.GetBytes(Json), """
        local json = require "rapidjson"
        return function(text)
          local value, reason = json.decode(text)
          assert(value ~= nil or reason)
          attempt(json.encode, value)
          local document = json.Document()
          if document:parse(text) then
            attempt(document.get, document, "/a/4/b")
            attempt(document.set, document, "/c/e/-", value)
            attempt(document.stringify, document)
          end
        end
        """);

    [Fact]
    public void A_damaged_message_gives_a_script_error_or_a_table() => Feed(Message, """
        local pb = require "pb"
        assert(pb.load(schema))
        return function(bytes)
          local value = attempt(pb.decode, "google.protobuf.Struct", bytes)
          if value then attempt(pb.encode, "google.protobuf.Struct", value) end
        end
        """);

    /// <summary>
    /// Calling pb.clear first keeps types from an earlier damaged schema out of this round. Each
    /// type that did load then decodes the sound message, whether or not it fits that type.
    /// </summary>
    [Fact]
    public void A_damaged_schema_is_refused_or_can_be_used() => Feed(Schema, """
        local pb = require "pb"
        return function(bytes)
          pb.clear()
          attempt(pb.load, bytes)
          for name in pb.types() do
            for field in pb.fields(name) do attempt(pb.field, name, field) end
            local value = attempt(pb.decode, name, message)
            if value then attempt(pb.encode, name, value) end
          end
        end
        """);

    /// <summary>
    /// Text that compiles is loaded again by a parser with unknown types and imports switched on,
    /// and the sound Struct message is decoded as each type then known.
    /// </summary>
    [Fact]
    public void Damaged_schema_text_compiles_or_gives_a_script_error() => Feed("""
        syntax = "proto3"; package a.b; import "google/protobuf/timestamp.proto";
        enum E { option allow_alias = true; Z = 0; A = 1; B = 1 [deprecated = true]; }
        message M {
          message N { repeated sint64 v = 1 [packed = false]; map<string, N> m = 2; }
          oneof o { string s = 1; bytes b = 2; } optional double d = 3; N n = 4; E e = 5;
          google.protobuf.Timestamp at = 6; reserved 9 to 11, 20; reserved "x";
        }
        service S { rpc Call (M) returns (stream M.N) { option deprecated = true; } }
        """u8.ToArray(), """
        local pb, protoc = require "pb", require "protoc"
        return function(text)
          local set = attempt(protoc.new().compile, protoc.new(), text)
          if set then
            local p = protoc.new()
            p.unknown_type, p.unknown_import = true, true
            attempt(p.load, p, text)
            for name in pb.types() do attempt(pb.decode, name, message) end
          end
        end
        """);

    /// <summary>
    /// The low three bits of a tag are the wire type: a tag of 10 gives 10 % 8 = 2, a
    /// length-delimited field, which the walk enters as if it were a message. Plain strings are
    /// entered too, so failures on sound input are normal. The depth limit of 20 bounds the
    /// recursion, and leave pairs with every successful enter. The format string is the first
    /// twelve bytes with foreign characters turned into "v", hence the twelve arguments.
    /// </summary>
    [Fact]
    public void A_slice_walks_a_damaged_message_or_gives_a_script_error() => Feed(Message, """
        local slice, buffer = require "pb.slice", require "pb.buffer"
        local sizes = { [0] = "v", [1] = "q", [5] = "d" }
        local function walk(s, depth)
          while #s > 0 do
            local tag = attempt(s.unpack, s, "v")
            if not tag then return end
            if tag % 8 == 2 then
              if not attempt(s.enter, s) then return end
              if depth < 20 then walk(s, depth + 1) end
              s:leave()
            elseif not (sizes[tag % 8] and attempt(s.unpack, s, sizes[tag % 8])) then
              return
            end
          end
        end
        return function(bytes)
          walk(slice.new(bytes), 0)
          local format = bytes:sub(1, 12):gsub("[^vdqsbfFijuxyIJUXY()#@*+]", "v")
          attempt(buffer.pack, format, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12)
          attempt(slice.unpack, bytes, format, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12)
        end
        """);

    /// <summary>
    /// The same list grammar is written once with lpeg operators and once in re syntax. The sound
    /// text has four top-level items: one, a list, a nested list and 3. The last attempt builds
    /// patterns out of the damaged text itself; text shorter than two bytes makes lpeg.R raise an
    /// error, which attempt absorbs.
    /// </summary>
    [Fact]
    public void A_grammar_matches_damaged_text_or_fails() => Feed("[one,[22,'a b'],[[x]],3]"u8.ToArray(), """
        local lpeg = require "lpeg"
        local P, R, V = lpeg.P, lpeg.R, lpeg.V
        local list = P {
          "list",
          list = lpeg.Ct("[" * (V "item" * ("," * V "item") ^ 0) ^ -1 * "]"),
          item = V "list" + R "09" ^ 1 / tonumber + lpeg.C(R "az" ^ 1) + "'" * lpeg.Cs((P " " / "_" + (1 - P "'")) ^ 0) * "'",
        }
        local re = require "re"
        local listed = re.compile([[
          list <- {| '[' (item (',' item)*)? ']' |}
          item <- list / {[0-9]+} -> tonumber / {[a-z]+} / "'" {~ (' ' -> '_' / [^'])* ~} "'"
        ]], { tonumber = tonumber })
        assert(#listed:match "[one,[22,'a b'],[[x]],3]" == 4)
        return function(text)
          attempt(list.match, list, text)
          attempt(listed.match, listed, text)
          attempt(re.find, text, "[0-9]+ / %s")
          attempt(function() return (lpeg.S(text) ^ 1 * P(text) + R(text:sub(1, 2))):match(text, text:byte(-1)) end)
        end
        """);

    [Fact]
    public void A_damaged_compiled_chunk_is_refused_by_every_loader()
    {
        using var folder = new TempFolder();
        string file = Path.Combine(folder.Path, "chunk");
        byte[]? served = null;
        // The lambda reads the variable on each call, so require sees the bytes of the current
        // round; until the first round it is null.
        host.Interpreter().AddLoader((ref name) => name == "served" ? served : null);
        host.Interpreter().Globals.Set("chunkFile", file);
        host.RunLua("""
            local compiled = io.open(chunkFile, "wb")
            compiled:write(string.dump(function(a) local t = { a, "x" } for i = 1, 3 do t[i] = i end return t end))
            compiled:close()
            """);

        // The sound input is already a valid compiled chunk, so a refusal must not depend on the
        // damage. The three routes are bytes in memory, a file and a module.
        Feed(File.ReadAllBytes(file), """
            return function(bytes)
              -- Damage to the first byte can leave text, which is compiled as any script is.
              if bytes:byte(1) ~= 27 then return end
              assert(not load(bytes), "a compiled chunk was loaded")
              assert(not loadfile(chunkFile) and not pcall(dofile, chunkFile), "a compiled file was loaded")
              assert(not pcall(require, "served"), "a compiled module was loaded")
              package.loaded.served = nil
            end
            """, bytes =>
        {
            // Runs before the reader, so that the module and the file hold the same bytes as its
            // argument.
            served = bytes;
            File.WriteAllBytes(file, bytes);
        });
    }

    /// <summary>
    /// Builds the reader once, then calls it for each damaged copy; state that Lua sets up outside
    /// the returned function is shared by all rounds. The makeReader text becomes the tail of the
    /// chunk, so it must end by returning a function, and it can use schema, message and attempt as
    /// locals. attempt gives the first result of the call, or false after a script error.
    /// FailurePrefix lands inside a quoted Lua pattern, so it must stay free of quotes and pattern
    /// characters.
    /// </summary>
    private void Feed(byte[] sound, string makeReader, Action<byte[]>? prepare = null)
    {
        var read = host.RunLua<LuaFunction>($"""
            local schema, message = ...
            local function attempt(...)
              local ok, result = pcall(...)
              assert(ok or not result:find("{LuaState.FailurePrefix}"), result)
              return ok and result
            end
            {makeReader}
            """, Schema, Message);

        Mutations.Feed(sound, Rounds.Length(1000, 100_000), bytes =>
        {
            prepare?.Invoke(bytes);
            read.Invoke(bytes);
        });
    }
}
