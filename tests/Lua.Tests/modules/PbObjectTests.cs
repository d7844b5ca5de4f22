/*
 * Tests packing, unpacking, number conversion and file access from Lua scripts, with the results
 * turned into one line of text by Show or the error taken by ErrorOf. The constructor puts the
 * modules into globals that the scripts share. Packed bytes are compared with those of
 * Google.Protobuf's own writer or with bytes worked out by hand, and files are also checked from
 * the host side under FileRoot. The last test calls the functions with unsuitable values and looks
 * only for host failures.
 */
using Google.Protobuf;

namespace Lua.Tests;

/// <summary>The modules pb.buffer, pb.slice, pb.conv and pb.io.</summary>
public sealed class PbObjectTests : ScriptTest
{
    public PbObjectTests() => State.Run("""
        pb, buffer, slice, conv, pbio = require 'pb', require 'pb.buffer', require 'pb.slice', require 'pb.conv', require 'pb.io'
        """);

    // Each letter against the writer of the wire format library, and back through a slice.
    [Theory]
    [InlineData("v", "300", "300")]
    [InlineData("i", "-2", "-2")]
    [InlineData("j", "-3", "-3")]
    [InlineData("u", "4294967295", "4294967295")]
    [InlineData("x", "4294967295", "4294967295")]
    [InlineData("y", "-7", "-7")]
    [InlineData("I", "-9223372036854775808", "-9223372036854775808")]
    [InlineData("J", "'#-5000000000'", "-5000000000")]
    [InlineData("U", "'#0xFFFFFFFFFFFFFFFF'", "-1")]
    [InlineData("X", "1", "1")]
    [InlineData("Y", "-1", "-1")]
    [InlineData("f", "0.25", "0.25")]
    [InlineData("F", "-1.5", "-1.5")]
    [InlineData("b", "true", "true")]
    [InlineData("s", "'é'", "é")]
    public void A_letter_packs_as_its_field_type_writes_and_unpacks_again(string letter, string value, string back)
    {
        // The values below repeat those of the InlineData rows, so a row and its case must change
        // together. A letter without a case leaves the expected bytes empty.
        var expected = new MemoryStream();
        var output = new CodedOutputStream(expected);
        switch (letter)
        {
            case "v": output.WriteUInt64(300); break;
            // A negative int32 is sign-extended to 64 bits and takes ten bytes as a varint,
            // whereas the zigzag of the next case turns -3 into 5, a single byte.
            case "i": output.WriteInt32(-2); break;
            case "j": output.WriteSInt32(-3); break;
            case "u": output.WriteUInt32(uint.MaxValue); break;
            case "x": output.WriteFixed32(uint.MaxValue); break;
            case "y": output.WriteSFixed32(-7); break;
            case "I": output.WriteInt64(long.MinValue); break;
            case "J": output.WriteSInt64(-5_000_000_000); break;
            // Lua integers are signed, so the largest unsigned value is passed in as a '#' string
            // and comes back as -1.
            case "U": output.WriteUInt64(ulong.MaxValue); break;
            case "X": output.WriteFixed64(1); break;
            case "Y": output.WriteSFixed64(-1); break;
            case "f": output.WriteFloat(0.25f); break;
            case "F": output.WriteDouble(-1.5); break;
            case "b": output.WriteBool(true); break;
            case "s": output.WriteString("é"); break;
        }
        // The writer keeps bytes in its own buffer; without the flush the stream could still be
        // empty when it is read.
        output.Flush();

        Assert.Equal(Convert.ToHexString(expected.ToArray()), Show($"buffer.new():pack('{letter}', {value}):tohex()").Replace(" ", ""));
        Assert.Equal(back, Show($"slice.new(buffer.new():pack('{letter}', {value})):unpack '{letter}'"));
    }

    /// <summary>
    /// The parentheses write 1, 2, 3 behind their length, 03. After 0x12 the buffer holds six
    /// bytes, so mark is 7; '#' then counts the two bytes from there on, 2A 01, and inserts 02
    /// before them, making nine.
    /// </summary>
    [Fact]
    public void A_buffer_nests_runs_and_puts_lengths_in_front() => Assert.Equal("0A 03 01 02 03 12 02 2A 01 9 2A 01", Show("""
        local b = buffer.new()
        b:pack('v(vvv)', 10, 1, 2, 3)
        b:pack('v', 0x12)
        local mark = #b + 1
        b:pack('vv#', 42, 1, mark)
        return b:tohex(), #b, b:tohex(-2, -1)
        """));

    /// <summary>
    /// The bytes are 0A 03 01 02 03. After the tag, enter reads the length 3 and narrows the view
    /// to bytes 3 to 5, at level 2. Leaving returns to level 1 with nothing left, as the cursor
    /// stands behind the nested bytes. Each '*' takes a position from the arguments, so 10 is read
    /// twice from byte 1, and '@' then gives 2.
    /// </summary>
    [Fact]
    public void A_slice_enters_and_leaves_views_and_moves_its_cursor() => Assert.Equal("2 1 3 3 3 5 | 1,2,3 | 1 0 | 10 10 2", Show("""
        local s = slice.new(buffer.new():pack('v(vvv)', 10, 1, 2, 3))
        local tag = s:unpack 'v'
        s:enter()
        local levels, inner, left = s:level(), { s:level(2) }, #s
        local items = {}
        while #s > 0 do items[#items + 1] = s:unpack 'v' end
        local _, level = s:leave()
        local rest = #s
        local again, twice, at = s:unpack('*v*v@', 1, 1)
        return levels, s:level(), left, inner[1], inner[2], inner[3], '|', table.concat(items, ','), '|',
          level, rest, '|', again, twice, at
        """));

    [Fact]
    public void The_module_functions_also_take_plain_strings() => Assert.Equal("01 02 2 1", Show("""
        return pb.tohex(buffer.pack('vv', 1, 2)), select('#', slice.unpack('\1\2', 'vv')), slice.unpack('\1\2', 'v')
        """));

    /// <summary>
    /// Byte 8 is a whole varint, but 255 has its continuation bit set and nothing follows. The
    /// error replaces the 8 already read.
    /// </summary>
    [Fact]
    public void A_slice_of_damaged_bytes_gives_an_error_and_not_a_value() =>
        Assert.Contains("invalid varint value at offset 2", ErrorOf("slice.new('\\8\\255'):unpack 'vv'"));

    /// <summary>
    /// Zigzag maps -1 to 1 and 2147483647 to 4294967294. The 32-bit decoders keep the low 32 bits,
    /// so 4294967297, which is 2^32 + 1, gives 1. The bits of -2.0 are 0xC000000000000000, negative
    /// as a signed integer.
    /// </summary>
    [Theory]
    [InlineData("conv.encode_sint32(-1), conv.decode_sint32(1), conv.encode_sint32(2147483647)", "1 -1 4294967294")]
    [InlineData("conv.encode_sint64(-2), conv.decode_sint64(3)", "3 -2")]
    [InlineData("conv.encode_uint32(-1), conv.decode_uint32(4294967297), conv.decode_int32(4294967295)", "4294967295 1 -1")]
    [InlineData("conv.encode_float(1.0), conv.decode_float(0x3E800000)", "1065353216 0.25")]
    [InlineData("conv.encode_double(-2.0), conv.decode_double(conv.encode_double(0.1))", "-4611686018427387904 0.1")]
    public void Conv_turns_values_into_their_wire_bits_and_back(string code, string expected) =>
        Assert.Equal(expected, Show(code));

    // The zigzag of -5,000,000,000 is 9,999,999,999; 1.5 is 0x3FF8000000000000 as a double.
    [Theory]
    [InlineData("int64_as_string", "#9999999999 #-5000000000 #18446744073709551615 -1 #4609434218613702656 3217031168")]
    [InlineData("int64_as_hexstring", "#0x2540BE3FF #-0x12A05F200 #0xFFFFFFFFFFFFFFFF -1 #0x3FF8000000000000 3217031168")]
    [InlineData("int64_as_number", "9999999999 -5000000000 -1 -1 4609434218613702656 3217031168")]
    public void Conv_gives_wide_values_in_the_form_that_the_options_ask_for(string option, string expected) =>
        Assert.Equal(expected, Show($"""
            pb.option '{option}'
            return conv.encode_sint64(-5000000000), conv.decode_sint64('#9999999999'), conv.encode_int32(-1),
              conv.decode_int32(4294967295), conv.encode_double(1.5), conv.encode_float(-1.5)
            """));

    /// <summary>
    /// Running out of bytes between values gives nil and ends the unpacking: 'v@' on an empty slice
    /// returns one result, so '@' is not reached. A varint cut off in the middle is an error
    /// instead. In buffer.pack the format counts as argument 1, which makes the second value
    /// argument 3.
    /// </summary>
    [Theory]
    [InlineData("#buffer('ab', 'c'), buffer('x'):pack('v', 1):tohex(), slice('\\8\\1', 2):unpack('v')", "3 78 01 1")]
    [InlineData("buffer.tohex('ab'), buffer.tohex(slice.new('abc')), pb.tohex('ab')", "61 62 61 62 63 61 62")]
    [InlineData("slice.new('\\8'):unpack('vvv')", "8 nil")]
    [InlineData("select('#', slice.new(''):unpack('v@')), slice.new(''):unpack('@v')", "1 1 nil")]
    [InlineData("slice.new('\\255'):unpack('v')", "invalid varint")]
    [InlineData("conv.encode_int32('x')", "integer format error: 'x'")]
    [InlineData("buffer.new():pack('v', '#1z')", "integer format error: '#1z'")]
    [InlineData("conv.encode_sint64({})", "bad argument #1 to 'encode_sint64' (number/string expected, got table)")]
    [InlineData("buffer.pack('vv', 1, true)", "bad argument #3 to 'pack' (number/string expected, got boolean)")]
    public void Buffers_and_slices_answer_as_the_library_does(string code, string expected)
    {
        string answer;
        // Rows may expect a result or an error, so either becomes the answer.
        try { answer = Show(code); }
        catch (LuaException error) { answer = Unplaced(error.Message); }
        Assert.StartsWith(expected, answer);
    }

    [Fact]
    public void A_state_becomes_current_by_its_own_method()
    {
        // After pb.state(nil) the next call gives a different state. The method setdefault makes
        // its own state current and returns the one it replaced.
        Assert.Equal("true true true pb.State", Show("""
            local first = pb.state()
            pb.state(nil)
            local second = pb.state()
            local before = first:setdefault()
            return before == second, pb.state() == first, second ~= first, (tostring(first):match '^pb%.State')
            """));
    }

    [Fact]
    public void Io_writes_numbers_as_Lua_writes_them()
    {
        Assert.Equal("true", Show("pbio.dump('numbers.txt', 1, ' ', 2.0, ' ', 1.5, ' ', 1e20, ' ', -0.0, ' ', 2^63, ' ', 1/3)"));
        // Floats keep 14 significant digits, as with %.14g, so 2.0 is written as 2 and negative
        // zero keeps its sign.
        Assert.Equal("1 2 1.5 1e+20 -0 9.2233720368548e+18 0.33333333333333",
            File.ReadAllText(Path.Combine(FileRoot, "numbers.txt")));
    }

    [Fact]
    public void Io_reads_and_writes_files_in_the_script_folder_only()
    {
        Assert.Equal("true \\0x\\255 nil", Show("""
            local wrote = pbio.dump('io.bin', '\0x', buffer.new('\255'))
            local back = pbio.read('io.bin')
            return wrote, back:gsub('%c', function(c) return '\\' .. c:byte() end):gsub('\255', '\\255'), (pbio.read('missing.bin'))
            """));
        // Reading the bytes from the host shows that 0 and 255 were stored unchanged, without a
        // text encoding.
        Assert.Equal(new byte[] { 0, (byte)'x', 255 }, File.ReadAllBytes(Path.Combine(FileRoot, "io.bin")));
        // The path 'sub/../../x' is tried because it starts inside the folder and climbs out only
        // at its second '..'.
        Assert.Equal("nil nil nil outside", Show("""
            local _, reason = pbio.dump('../escaped.bin', 'x')
            return pbio.dump('../escaped.bin', 'x'), (pbio.read('/etc/hostname')), (pbio.read('sub/../../x')), reason:match 'outside'
            """));
        // A nil result alone would not prove that nothing was written.
        Assert.False(File.Exists(Path.Combine(FileRoot, "..", "escaped.bin")));
    }

    // The system's own text names the machine's folders; a script is told what Lua's io library would tell it.
    [Theory]
    [InlineData("select(2, pbio.read('missing.bin'))", "missing.bin: No such file or directory")]
    [InlineData("select(2, pbio.read('no/such/folder.bin'))", "no/such/folder.bin: No such file or directory")]
    [InlineData("select(2, pbio.dump('no/such/folder.bin', 'x'))", "no/such/folder.bin: No such file or directory")]
    [InlineData("select(2, pbio.read('a-folder'))", "a-folder: Is a directory")]
    [InlineData("select(2, pbio.read(''))", "'': no such file name")]
    [InlineData("select(2, pcall(pb.loadfile, 'missing.pb'))", "missing.pb: No such file or directory")]
    public void Io_gives_the_reason_in_the_words_of_Lua(string call, string reason)
    {
        // The row that reads 'a-folder' needs a real directory there; for the other rows it makes
        // no difference.
        Directory.CreateDirectory(Path.Combine(FileRoot, "a-folder"));
        Assert.Equal(reason, Show(call));
    }

    /// <summary>
    /// table.pack keeps the leading nil and counts it in n. Each of the 256 pairs is passed twice
    /// over, filling four arguments without trying 65,536 combinations. Entries that are not
    /// functions do no harm, as pcall then reports an ordinary error, and only 'host exception'
    /// counts.
    /// </summary>
    [Fact]
    public void No_value_in_any_position_of_any_function_is_a_host_failure() => Assert.Equal("", Show("""
        local protoc = require 'protoc'
        local cycle = {}; cycle[1] = cycle
        local values = table.pack(nil, true, -1, math.mininteger, 0 / 0, 1e300, '\255', '#0xFFFFFFFFFFFFFFFFF', cycle, error,
          buffer.new('\1'), slice.new('\10\1'), pb.state(), 'google.protobuf.Struct', 'vvs(', '*')
        local failures = {}
        local protocMethods = { parse = protoc.parse, compile = protoc.compile, load = protoc.load, new = protoc.new,
          parsefile = protoc.parsefile, reload = protoc.reload }
        for _, functions in ipairs { pb, buffer, slice, conv, { pbio.read, pbio.dump }, protocMethods } do
          for name, f in pairs(functions) do
            for i = 1, values.n do
              for j = 1, values.n do
                local ok, problem = pcall(f, values[i], values[j], values[i], values[j])
                if not ok and tostring(problem):find('host exception', 1, true) then failures[#failures + 1] = name .. ': ' .. problem end
              end
            end
          end
        end
        return table.concat(failures, '\n'):sub(1, 3000)
        """));
}
