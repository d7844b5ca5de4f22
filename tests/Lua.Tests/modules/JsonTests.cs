/*
 * Checks the rapidjson module from Lua: encoding and decoding, the Document type with its JSON
 * pointers, and the reading and writing of files. The cases are pieces of Lua whose results Show
 * turns into text, separated by spaces, while ErrorOf gives the text of the error they raise.
 * Decoding reports damaged text as nil and a reason with an offset, whereas encoding a value that
 * JSON cannot hold raises an error. File names resolve under FileRoot, where the tests look for
 * what the scripts have written.
 */
namespace Lua.Tests;

public sealed class JsonTests : ScriptTest
{
    /// <summary>
    /// xUnit makes a new instance for every case, so each one begins with its own global json.
    /// </summary>
    public JsonTests() => State.Run("json = require 'rapidjson'");

    /// <summary>
    /// Floats with a whole value lose their fraction if they fit a signed 64-bit integer: 2.0
    /// becomes 1-digit 2, and -2^63 is written out in full. 2^63 is one too large and keeps its .0,
    /// as does -0.0, whose sign an integer would lose. Keys that are not strings are left out of an
    /// object, so [5] = 0 vanishes and json.object({ 1 }) gives {}. The Trim is there because a raw
    /// string that begins and ends with a quotation mark needs spaces around it.
    /// </summary>
    [Theory]
    [InlineData("{ 1, 2.0, -1.5e300, true, json.null, 'é' }", """[1,2,-1.5e300,true,null,"é"]""")]
    [InlineData("{ 1.99e3, -100E5, 100e5, 1E20, 1e21, 0.5, 1e-6, 1.25e-7, 123.456, 2^-1074 }",
        "[1990,-10000000,10000000,100000000000000000000.0,1e21,0.5,0.000001,1.25e-7,123.456,5e-324]")]
    [InlineData(
        "{ b = {}, a = json.array(), c = json.object({ 1 }), [5] = 0 }, { sort_keys = true }", """{"a":[],"b":{},"c":{}}""")]
    [InlineData(@"'""\\/\n\1'", """ "\"\\/\n\u0001" """)]
    [InlineData("{}, { empty_table_as_array = true }", "[]")]
    [InlineData("{ -0.0, 1e15, 2^63, -2^63, math.maxinteger + 0.0 }",
        "[-0.0,1000000000000000,9223372036854776000.0,-9223372036854775808,9223372036854776000.0]")]
    [InlineData("{ { {} } }, { max_depth = 3 }", "[[{}]]")]
    [InlineData("json.object(json.decode('[]'))", "{}")]
    [InlineData("{ a = { 1, {} } }, { pretty = true }", "{\n    \"a\": [\n        1,\n        {}\n    ]\n}")]
    public void Encodes(string arguments, string expected) => Assert.Equal(expected.Trim(), Show($"json.encode({arguments})"));

    [Fact]
    public void Decoding_keeps_integers_nulls_and_empty_containers()
    {
        // 9007199254740993 is 2^53 + 1, which a double cannot hold, so it comes back unchanged
        // only if it is kept as an integer. The text must not contain ]], which would end the Lua
        // string around it.
        const string text = """{"a":[],"b":{},"c":[9007199254740993,1.5,null],"d":"é\n😀"}""";

        // Sorting the keys makes the output order certain, since a Lua table keeps none.
        Assert.Equal(text, Show($"json.encode(json.decode([[{text}]]), {{ sort_keys = true }})"));
        Assert.Equal("é😀 true", Show("""json.decode([["\u00e9\ud83d\ude00"]]), json.decode('null') == json.null"""));
        // 9223372036854775808 is one more than the largest integer and becomes a float, while its
        // negative just fits. The zero character counts towards the length, which gives 2, and 1.0
        // stays a float although its value is whole.
        Assert.Equal("float true 2 float", Show("""
            math.type(json.decode('9223372036854775808')), json.decode('-9223372036854775808') == math.mininteger,
            #json.decode([["a\u0000"]]), math.type(json.decode('1.0'))
            """));
    }

    /// <summary>
    /// The pattern is anchored at both ends, so there must be exactly nil and a reason that closes
    /// with an offset in parentheses. A million open brackets must end the same way, not exhaust
    /// the stack.
    /// </summary>
    [Theory]
    [InlineData("''")]
    [InlineData("'{\"a\":'")]
    [InlineData("'[1,]'")]
    [InlineData("'1 2'")]
    [InlineData("'1e999'")]
    [InlineData("[[\"\\ud83d\"]]")]
    [InlineData("('['):rep(1000000)")]
    public void Damaged_text_gives_nil_and_a_reason(string text) =>
        Assert.Matches(@"^nil .+ \(\d+\)$", Show($"json.decode({text})"));

    /// <summary>
    /// Among the accepted texts are some that look doubtful: a member name given twice, an empty
    /// name, an exponent so small that the number becomes zero, and an integer far beyond 64 bits.
    /// The refused ones include forms that laxer readers allow, such as comments, single quotes,
    /// leading zeros and a no-break space before the value.
    /// </summary>
    [Theory]
    [InlineData(" [-0, 0e+1, 1E22, -1e-999, 123.456e-789, 1E+2] ", true)]
    [InlineData("""{"a":"b","a":"c","":{"":[]}}""", true)]
    [InlineData("\"\\u0000\\uD834\\udd1e\\u0022\\/\" \r\n\t", true)]
    [InlineData("[-237462374673276894279832749832423479823246327846]", true)]
    [InlineData("[012]", false)]
    [InlineData("[-012]", false)]
    [InlineData("[.5]", false)]
    [InlineData("[+1]", false)]
    [InlineData("[0x1]", false)]
    [InlineData("[NaN]", false)]
    [InlineData("[Infinity]", false)]
    [InlineData("[,1]", false)]
    [InlineData("{,}", false)]
    [InlineData("{'a':1}", false)]
    [InlineData("{a:1}", false)]
    [InlineData("[1]\f", false)]
    [InlineData("[]/**/", false)]
    [InlineData("[] []", false)]
    [InlineData("[\"\\uD800\\\"]", false)]
    [InlineData("[\"\\uD834\\uDd\"]", false)]
    [InlineData("\u00A0[]", false)]
    [InlineData("[tru]", false)]
    public void Follows_the_JSON_grammar(string text, bool accepted)
    {
        // As a global the text reaches decode just as it stands, with no Lua quoting of its quotes
        // and backslashes.
        State.Globals.Set("text", text);
        // A decoded null is json.null and not nil, so nil here means refusal and nothing else.
        Assert.Equal(accepted, Show("json.decode(text) ~= nil") == "true");
    }

    // A second way to the answer: the base library's strict reader, over damaged copies of a document in plain ASCII.
    [Fact]
    public void Accepts_exactly_what_a_strict_reader_accepts()
    {
        const string sound = """ {"a":[1,-2.5e3,true,null,{"b":"x\n"}],"c":{"d":0.5,"e":[[],{}]},"f":"\\\"/"} """;
        // These are characters that mean something in JSON, so many damaged copies stay close to
        // the border between sound and unsound, where two readers are most likely to differ.
        const string pieces = "{}[]\",:-+.eE0123456789 \\/ntrfalsu\t\r\n";
        // The fixed seed repeats the same damage, so a disagreement can be reproduced.
        var random = new Random(3);
        var decode = (LuaFunction)State.Run("return function(text) return json.decode(text) ~= nil end")[0]!;

        List<string> disagreements = [];
        for (int i = 0; i < 20_000; i++)
        {
            var text = new System.Text.StringBuilder(sound);
            // One to three edits, as the upper bound of Next is exclusive.
            for (int edits = random.Next(1, 4); edits > 0 && text.Length > 0; edits--)
            {
                int at = random.Next(text.Length);
                switch (random.Next(3))
                {
                    case 0: text.Remove(at, 1); break;
                    // Inserts in front of an existing character, so nothing is added after the
                    // last one.
                    case 1: text.Insert(at, pieces[random.Next(pieces.Length)]); break;
                    default: text[at] = pieces[random.Next(pieces.Length)]; break;
                }
            }
            string damaged = text.ToString();
            bool strict;
            try
            {
                // With its default options this parser refuses comments and trailing commas, which
                // is what makes it the strict side.
                using var parsed = System.Text.Json.JsonDocument.Parse(damaged);
                strict = true;
            }
            catch (System.Text.Json.JsonException)
            {
                strict = false;
            }
            if (strict != (bool)decode.Call(damaged)[0]!) disagreements.Add(damaged);
        }

        // Collecting the texts first lets a failure show several of them, not just the first.
        Assert.Empty(disagreements);
    }

    /// <summary>
    /// The offset counts from zero and depends on the kind of fault. For a missing part it is the
    /// place where that part was expected: in [1.] the bracket at 3. For a number that is too big
    /// it is where the number starts, so 1e400 gives 0, and for a bad escape it is the backslash,
    /// even when the second half of a surrogate pair is the wrong one.
    /// </summary>
    [Theory]
    [InlineData("", "The document is empty. (0)")]
    [InlineData("  ", "The document is empty. (2)")]
    [InlineData("""{"a":b}""", "Invalid value. (5)")]
    [InlineData("nul", "Invalid value. (3)")]
    [InlineData("1 2", "The document root must not be followed by other values. (2)")]
    [InlineData("""{"a" 1}""", "Missing a colon after a name of object member. (5)")]
    [InlineData("""{"a":1,}""", "Missing a name for object member. (7)")]
    [InlineData("""{"a":1]""", "Missing a comma or '}' after an object member. (6)")]
    [InlineData("[1}", "Missing a comma or ']' after an array element. (2)")]
    [InlineData("[1.]", "Miss fraction part in number. (3)")]
    [InlineData("[1e+]", "Miss exponent in number. (4)")]
    [InlineData("[-x]", "Invalid value. (1)")]
    [InlineData("1e400", "Number too big to be stored in double. (0)")]
    [InlineData("\"a", "Missing a closing quotation mark in string. (2)")]
    [InlineData("\"\t\"", "Invalid encoding in string. (1)")]
    [InlineData("\"\\x\"", "Invalid escape character in string. (1)")]
    [InlineData("\"\\u12G4\"", "Incorrect hex digit after \\u escape in string. (1)")]
    [InlineData("\"\\udc00\"", "The surrogate pair in string is invalid. (1)")]
    [InlineData("\"\\ud800\\u0041\"", "The surrogate pair in string is invalid. (1)")]
    public void A_fault_is_named_as_the_parser_names_it(string text, string reason)
    {
        State.Globals.Set("text", text);
        Assert.Equal($"nil {reason}", Show("json.decode(text)"));
    }

    /// <summary>
    /// A table that contains itself is not looked for as such: it runs into the depth limit. With
    /// max_depth = 2 three nested tables are one too many; the same tables pass in Encodes with 3.
    /// </summary>
    [Theory]
    [InlineData("json.encode(print)", "unsupported value type: function")]
    [InlineData("json.encode(0 / 0)", "NaN")]
    [InlineData("local t = {}; t.t = t; json.encode(t)", "nested too deep")]
    [InlineData("json.encode({ { {} } }, { max_depth = 2 })", "nested too deep")]
    [InlineData("json.dump({})", "bad argument #2 to 'dump' (string expected, got no value)")]
    [InlineData("json.dump({}, 'a.json', 1)", "bad argument #3 to 'dump' (table expected, got number)")]
    [InlineData("json.dump({}, '/absent/folder/a.json')", "error while open file: /absent/folder/a.json")]
    [InlineData("json.load('/absent/folder/a.json')", "error while open file: /absent/folder/a.json")]
    [InlineData("json.decode({})", "bad argument #1 to 'decode' (string expected, got table)")]
    public void What_has_no_form_in_JSON_is_an_error(string code, string error) => Assert.Contains(error, ErrorOf(code));

    /// <summary>
    /// Pointers count array elements from 0, unlike Lua, and /a/01 is no index because of its
    /// leading zero. Setting /b/2/c in an empty document makes an array and fills places 0 and 1
    /// with null; /b/- then appends, and /b/0 replaces the first null. In a name ~1 stands for a
    /// slash and ~0 for a tilde. What get returns is a copy, so changing it leaves the document
    /// alone, and a failed parse keeps the former content.
    /// </summary>
    [Theory]
    [InlineData("local d = json.Document(); d:set('/a', { 'apple', 'air' }); return d:stringify()", """{"a":["apple","air"]}""")]
    [InlineData("""
        local d = json.Document('{"a":[1,{"b":null}],"c":"x"}')
        return d:get('/a/0'), d:get('/a/1/b') == json.null, d:get('/a/2', 'none'), d:get('/c/d'), d:get('/a/01'), d:get('/z')
        """, "1 true none nil nil nil")]
    [InlineData("""
        local d = json.Document({ a = { 1 } })
        local a = d:get('/a'); a[1] = 2
        return d:get('/a/0'), d:get('').a[1], json.encode(json.Document():get(''))
        """, "1 1 null")]
    [InlineData("""
        local d = json.Document()
        d:set('/b/2/c', 1); d:set('/b/-', 'end'); d:set('/m~1n/~0', true); d:set('/b/0', { x = print == nil })
        return d:stringify({ sort_keys = true })
        """, """{"b":[{"x":false},null,{"c":1},"end"],"m/n":{"~":true}}""")]
    [InlineData("""
        local d = json.Document('[1]')
        d:set('/k', 2); d:set('', 'whole')
        local ok, problem = d:parse('{"a":b}')
        return ok, problem, d:get(''), select('#', d:parse('[]')), d:stringify()
        """, "false Invalid value. (5) whole 1 []")]
    public void A_document_is_read_and_written_by_pointer(string code, string expected) => Assert.Equal(expected, Show(code));

    /// <summary>
    /// In a call with a colon the document itself is not counted, so the pointer of set is argument
    /// #1. Tables that are too deep or contain themselves are refused on the way in. The chain of
    /// 300000 names is not refused by set but later by stringify, as a script error about the
    /// stack.
    /// </summary>
    [Theory]
    [InlineData("json.Document('{')", "Missing a name for object member. (1)")]
    [InlineData("json.Document(1)", "bad argument #1 to 'Document' (table or string expected, got number)")]
    [InlineData("json.Document():get('a')", "invalid JSON pointer 'a'")]
    [InlineData("json.Document():set('/~2', 1)", "invalid JSON pointer '/~2'")]
    [InlineData("json.Document():set('/a', print)", "unsupported value type: function")]
    [InlineData("local t = {}; for i = 1, 600 do t = { t } end; json.Document():set('/a', t)", "(nested too deep")]
    [InlineData("local t = {}; t[1] = t; json.Document(t)", "bad argument #1 to 'Document' (nested too deep")]
    [InlineData("json.Document(nil)", "bad argument #1 to 'Document' (table or string expected, got nil)")]
    [InlineData("json.Document(json.null)", "bad argument #1 to 'Document' (table or string expected, got function)")]
    [InlineData("json.Document():set('/99999999999', 1)", "bad argument #1 to 'set' (array index")]
    [InlineData("json.Document():parse({})", "bad argument #1 to 'parse' (string expected, got table)")]
    [InlineData("json.Document():stringify(1)", "bad argument #1 to 'stringify' (table expected, got number)")]
    [InlineData("for k in pairs(json.Document()) do end", "table expected, got rapidjson.Document")]
    [InlineData("local d = json.Document(); d:set(('/a'):rep(300000), 1); d:stringify()", "stack overflow in 'stringify'")]
    [InlineData("json.Document().get({}, '')", "rapidjson.Document expected")]
    public void A_document_refuses(string code, string error) => Assert.Contains(error, ErrorOf(code));

    // Names in an order that no hash and no sort gives, a name twice, and members added and replaced after parsing.
    [Fact]
    public void A_document_keeps_the_order_of_its_members()
    {
        // The name alpha occurs twice, with an object first and a number later, and both must
        // survive.
        const string text = """{"zeta":1,"alpha":{"m":[{"y":1,"b":2}],"c":null},"mid":"x","alpha":2,"b":{}}""";
        State.Globals.Set("path", "ordered.json");
        State.Globals.Set("text", text);

        // save gives true and writes the same text that stringify returns.
        Assert.Equal($"{text} true", Show("""
            local d = json.Document(text)
            return d:stringify(), d:save(path)
            """));
        Assert.Equal(text, File.ReadAllText(Path.Combine(FileRoot, "ordered.json")));
        // The pointer /alpha/m/0/b goes to the first alpha, and replacing b keeps its place while
        // new members go to the end. In the last result the content has passed through a Lua
        // table, which holds one value per name, so the later alpha, 2, is what remains.
        Assert.Equal("""{"zeta":1,"alpha":{"m":[{"y":1,"b":3,"new":true}],"c":null},"mid":"x","alpha":2,"b":{},"end":[]} 1 """ +
            """{"alpha":2,"b":{},"end":[],"mid":"x","zeta":1}""", Show("""
            local d = json.Document()
            d:parse(text)
            d:set('/alpha/m/0/b', 3); d:set('/alpha/m/0/new', true); d:set('/end', json.array())
            local again = json.Document()
            again:parseFile(path)
            return d:stringify(), again:get('/alpha/m/0/y'), json.Document(d:get('')):stringify({ sort_keys = true })
            """));
    }

    [Fact]
    public void A_document_is_a_userdata_of_its_own_kind()
    {
        // getmetatable gives a string, so scripts cannot get at the real metatable, and pairs on a
        // document fails.
        Assert.Equal("userdata true rapidjson.Document null false", Show("""
            local d = json.Document()
            return type(d), tostring(d):match('^rapidjson.Document: ') ~= nil, getmetatable(d), d:stringify(),
              (pcall(function() for _ in pairs(d) do end end))
            """));
    }

    // The deepest text that parses goes out again as it came, by stringify, save and get alike.
    [Fact]
    public void A_document_as_deep_as_parsing_allows_is_written_whole()
    {
        State.Globals.Set("path", "deep.json");
        // 256 arrays around 256 objects make 512 levels. One more pair of brackets is refused by
        // parse, which is the false at the end of the result.
        string deepest = new string('[', 256) + string.Concat(Enumerable.Repeat("{\"a\":", 256)) + "1" +
            new string('}', 256) + new string(']', 256);
        State.Globals.Set("deepest", deepest);

        // The file is written with pretty = true, so the comparison after parseFile also shows
        // that the added white space leaves the content unchanged. The pointer takes 256 steps by
        // index and 256 by name to reach the 1.
        Assert.Equal("true true true 1 false", Show("""
            local d = json.Document(deepest)
            local saved = d:save(path, { pretty = true })
            local again = json.Document()
            again:parseFile(path)
            local pointer = ('/0'):rep(256) .. ('/a'):rep(256)
            return d:stringify() == deepest, saved, again:stringify() == deepest, d:get(pointer), (d:parse('[' .. deepest .. ']'))
            """));
        // Two more levels around the deepest text make 514, more than parse takes, yet set and
        // stringify must still handle them.
        Assert.Equal("true", Show("""
            local d = json.Document()
            d:set('/x/y', json.Document(deepest):get(''))
            return d:stringify() == '{"x":{"y":' .. deepest .. '}}'
            """));
    }

    [Fact]
    public void A_saved_document_parses_again_from_its_file()
    {
        // parseFile answers a missing file with false and a message, where json.load raises an
        // error.
        Assert.Equal("true true 2 false error while open file: absent/doc.json", Show("""
            local d = json.Document({ a = { 1, 2 } })
            local saved = d:save('doc.json', { pretty = true })
            local again = json.Document()
            local ok = again:parseFile('doc.json')
            return saved, ok, again:get('/a/1'), again:parseFile('absent/doc.json')
            """));
    }

    // A relative name resolves in the folder that scripts may reach, never in the working directory, and may not leave it.
    [Theory]
    [InlineData("json.dump({ a = { 1 } }, NAME, { pretty = true }), json.load(NAME)")]
    [InlineData("json.Document({ a = { 1 } }):save(NAME), json.load(NAME)")]
    [InlineData("json.dump({ a = { 1 } }, NAME), (function() local d = json.Document(); d:parseFile(NAME); return d:get('') end)()")]
    public void Files_are_named_in_the_folder_that_scripts_may_reach_and_nowhere_else(string code)
    {
        // A name of its own for each run keeps files left by other runs from deciding the checks
        // below.
        string name = $"json-{Guid.NewGuid():N}.json";
        // The detour through sub/.. stays inside the folder and must be allowed; the file then
        // lies directly in FileRoot.
        Assert.Equal("true {a={1=1}}", Show(code.Replace("NAME", $"'sub/../{name}'")));
        Assert.True(File.Exists(Path.Combine(FileRoot, name)));
        // A relative name given to File.Exists is looked up in the working directory, where
        // nothing may have been written.
        Assert.False(File.Exists(name));

        string outside = Path.Combine(Path.GetTempPath(), name);
        // The refused names climb out directly, are absolute, climb out after a detour that looks
        // harmless, or are empty.
        foreach (string refused in new[] { $"../{name}", outside, $"sub/../../{name}", "" })
        {
            string call = code.Replace("NAME", $"'{refused}'");
            Assert.Contains("error while open file: ", ErrorOf(call));
        }
        // An error alone is not enough, since a file might have been written before it was raised,
        // so the places the names point to are checked as well.
        Assert.False(File.Exists(outside));
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(FileRoot)!, name)));
    }
}
