/*
 * Checks what a Lua script sees when module functions get values they can't use: an error in Lua's
 * own words, not the text of a host exception. The constructor loads the modules into globals of
 * State, and the test scripts then use them by name. One test calls the functions in bulk and
 * gathers suspicious messages inside Lua. The others raise one error each through ErrorOf and
 * compare its wording and its position.
 */
namespace Lua.Tests;

/// <summary>What scripts meet when they give the functions of the modules values of the wrong kind.</summary>
public sealed class ModuleArgumentTests : ScriptTest
{
    /// <summary>
    /// The names are assigned without local because each later Run is a separate chunk and sees
    /// only globals. The assert stops the test here if the schema doesn't load, since otherwise
    /// calls with 'M' or 'E' would fail for want of the type and test little.
    /// </summary>
    public ModuleArgumentTests() => State.Run("""
        json, pb, buffer, slice, conv, pbio, protoc =
          require 'rapidjson', require 'pb', require 'pb.buffer', require 'pb.slice', require 'pb.conv', require 'pb.io',
          require 'protoc'
        assert(protoc:load 'message M { optional int32 a = 1; repeated string s = 2; map<string, M> m = 3; } enum E { X = 0; }')
        """);

    // Every function of every module, and every method of their objects, with one, two and three values of each kind.
    // Reading the standard input and writing the standard output are left out, as the test runner owns them, and so are
    // clearing the types and switching states, which would leave the calls after them no type to work on.
    [Fact]
    public void No_host_exception_reaches_a_script_from_any_module_function()
    {
        // ipairs would stop at a nil in the list, so nil is added afterwards: with 27 values
        // listed, n goes up by two, slot 28 stays empty and slot 29 holds NaN. Loops therefore run
        // to values.n, not to the length. Each function gets 29 single values, 841 pairs, and 841
        // pairs behind each of six valid first arguments, 5,916 calls in all; those first
        // arguments let a call get past its check of argument one. A failed call is expected; only
        // wording that betrays the host counts as a leak.
        var leaks = (string)State.Run("""
            local values = { n = 0 }
            for _, v in ipairs { true, 0, -1, 1.5, 2^63, math.mininteger, '', 'M', '.M', 'E', 'a', '#1', '(', 'vs', '-', {}, {1},
              { a = 'x' }, print, coroutine.create(print), io.stdout, buffer.new('ab'), slice.new('\8\1'), json.Document(),
              json.null, pb.state(), setmetatable({}, { __index = function() error('indexed') end }) } do
              values.n = values.n + 1; values[values.n] = v
            end
            values.n = values.n + 2; values[values.n] = 0 / 0
            local firsts = { 'M', 'E', buffer.new('\8\1'), slice.new('\8\1\18\1x'), json.Document('{"a":[1]}'), protoc.new() }

            local leaks = {}
            local function try(name, f, ...)
              local ok, problem = pcall(f, ...)
              problem = tostring(problem)
              if not ok and (problem:find('exception') or problem:find('Lua%.') or problem:find('System%.')
                  or problem:find('internal error') or problem:find('%.cs')) then
                leaks[#leaks + 1] = name .. ': ' .. problem:match('[^\n]*')
              end
            end
            local function fuzz(name, f)
              for i = 1, values.n do
                try(name, f, values[i])
                for j = 1, values.n do try(name, f, values[i], values[j]) end
              end
              for _, first in ipairs(firsts) do
                for i = 1, values.n do
                  for j = 1, values.n do try(name, f, first, values[i], values[j]) end
                end
              end
            end

            local document = getmetatable(json.Document()) and {}
            local d = json.Document()
            for _, method in ipairs { 'parse', 'parseFile', 'get', 'set', 'stringify', 'save' } do document[method] = d[method] end
            local modules = { rapidjson = json, pb = pb, ['pb.buffer'] = buffer, ['pb.slice'] = slice, ['pb.conv'] = conv,
              ['pb.io'] = pbio, protoc = protoc, Document = document,
              iterators = { types = pb.types(), fields = (pb.fields 'M') } }
            local skip = { ['pb.io.read'] = true, ['pb.io.write'] = true, ['pb.clear'] = true, ['pb.state'] = true,
              ['protoc.reload'] = true }
            for moduleName, module in pairs(modules) do
              for name, f in pairs(module) do
                if type(f) == 'function' and f ~= json.null and not skip[moduleName .. '.' .. name] then
                  fuzz(moduleName .. '.' .. name, f)
                end
              end
            end
            table.sort(leaks)
            return table.concat(leaks, '\n', 1, math.min(#leaks, 20))
            """)[0]!;

        // With no leaks the range for concat is 1 to 0, which gives an empty string. Otherwise the
        // failure shows up to twenty messages, sorted because pairs has no fixed order.
        Assert.Equal("", leaks);
    }

    [Fact]
    public void A_module_error_begins_with_the_line_that_called_the_function() => Assert.Matches(
        @"^\[string ""local a = 1\.\.\.""\]:3: bad argument #1 to 'decode' \(string expected, got boolean\)",
        ErrorOf("local a = 1\nlocal b = 2\nreturn json.decode(a == b)"));

    // Named as the call names the function, and counted without the object that a method is called on.
    [Theory]
    [InlineData("pb.hook('M', true)", "bad argument #2 to 'hook' (function expected, got boolean)")]
    [InlineData("pb.encode_hook('M', {})", "bad argument #2 to 'encode_hook' (function expected, got table)")]
    [InlineData("pb.encode('M', buffer.new())", "bad argument #2 to 'encode' (table expected, got pb.Buffer)")]
    [InlineData("pb.decode('M', io.stdout)", "bad argument #2 to 'decode' (string expected, got FILE*)")]
    [InlineData("json.decode(slice.new('x'))", "bad argument #1 to 'decode' (string expected, got pb.Slice)")]
    [InlineData("json.Document():get(json.Document())", "bad argument #1 to 'get' (string expected, got rapidjson.Document)")]
    [InlineData("local d = json.Document(); return d.get(d, 1 == 1)", "bad argument #2 to 'get' (string expected, got boolean)")]
    [InlineData("local t = { tohex = buffer.new().result }; return t:tohex()",
        "calling 'tohex' on bad self (pb.Buffer expected, got table)")]
    [InlineData("local decode = json.decode; return decode(true)", "bad argument #1 to 'decode' (string expected, got boolean)")]
    [InlineData("local parse = json.decode; return parse(true)", "bad argument #1 to 'parse' (string expected, got boolean)")]
    [InlineData("slice.new('x'):unpack({})", "bad argument #1 to 'unpack' (string expected, got table)")]
    [InlineData("pb.option 'enable_hooks'; pb.hook('M', function() error('bad argument #1 (hooked)', 0) end); pb.decode('M', '')",
        "bad argument #1 (hooked)")]
    [InlineData("buffer.result(1)", "bad argument #1 to 'result' (pb.Buffer expected, got number)")]
    public void A_wrong_argument_is_named_as_Lua_names_it(string code, string error)
    {
        // What a script raised passes on unchanged; the module's own errors say where it was called.
        string message = ErrorOf(code);
        // The added newline makes the expected text fill the first line, so a longer message can't
        // pass. The hooked row raises with level 0, which adds no position, and is compared as it
        // stands to show that none was put in front. Among the rows, d.get(d, ...) reports
        // argument 2 where the colon call reports 1, because only the colon hides the object.
        Assert.StartsWith(error + "\n", error.EndsWith("(hooked)", StringComparison.Ordinal) ? message : Unplaced(message));
    }
}
