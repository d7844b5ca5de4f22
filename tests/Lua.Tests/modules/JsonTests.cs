namespace Lua.Tests;

public sealed class JsonTests : ScriptTest
{
    public JsonTests() => State.Run("json = require 'rapidjson'");

    [Theory]
    [InlineData("{ 1, 2.0, -1.5e300, true, json.null, 'é' }", """[1,2.0,-1.5e300,true,null,"é"]""")]
    [InlineData("{ b = {}, a = json.array(), c = json.object({ 1 }), [5] = 0 }, { sort_keys = true }",
        """{"a":[],"b":{},"c":{}}""")]
    [InlineData(@"'""\\/\n\1'", """ "\"\\/\n\u0001" """)]
    [InlineData("{}, { empty_table_as_array = true }", "[]")]
    [InlineData("json.object(json.decode('[]'))", "{}")]
    [InlineData("{ a = { 1, {} } }, { pretty = true }", "{\n    \"a\": [\n        1,\n        {}\n    ]\n}")]
    public void Encodes(string arguments, string expected) => Assert.Equal(expected.Trim(), Show($"json.encode({arguments})"));

    [Fact]
    public void Decoding_keeps_integers_nulls_and_empty_containers()
    {
        const string text = """{"a":[],"b":{},"c":[9007199254740993,1.0,null],"d":"é\n😀"}""";

        Assert.Equal(text, Show($"json.encode(json.decode([[{text}]]), {{ sort_keys = true }})"));
        Assert.Equal("é😀 true", Show("""json.decode([["\u00e9\ud83d\ude00"]]), json.decode('null') == json.null"""));
    }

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

    [Theory]
    [InlineData("json.encode(print)", "unsupported value type: function")]
    [InlineData("json.encode(0 / 0)", "NaN")]
    [InlineData("local t = {}; t.t = t; json.encode(t)", "nested too deep")]
    public void What_has_no_form_in_JSON_is_an_error(string code, string error) => Assert.Contains(error, ErrorOf(code));

    [Fact]
    public void A_dumped_file_loads_again()
    {
        using var folder = new TempFolder();
        State.Globals.Set("path", Path.Combine(folder.Path, "a.json"));

        Assert.Equal("true {a={1=1}}", Show("json.dump({ a = { 1 } }, path, { pretty = true }), json.load(path)"));
    }
}
