/*
 * Times JSON decoding and encoding from inside Lua. The script prepares a text and its decoded
 * form once and returns two functions, so that building the records is not part of either figure.
 */
namespace Outpost.Benchmarks;

/// <summary><c>rapidjson.decode</c> and <c>encode</c> of a document of 1 MB: records of numbers, strings and arrays.</summary>
internal sealed class JsonBenchmark : IBenchmark
{
    public string Name => "json";

    public void Run(Report report)
    {
        using var modules = new ScriptModules();
        // The functions come back in the order decode, encode. The script's assertion on the
        // text's length keeps the "1 MB" in the labels true when the records are changed.
        var (decode, encode) = modules.Prepare("""
            local json = require "rapidjson"
            local records = {}
            for i = 1, 8400 do
              records[i] = { id = i, name = "item " .. i, price = i * 0.25, tags = { "a", "b\n", i % 7 }, ok = i % 2 == 0,
                place = { x = i / 3, y = -i, z = 1e-3 * i } }
            end
            local text = json.encode(records)
            local decoded = json.decode(text)
            assert(#text > 1000000 and #text < 1070000, #text)
            return function() json.decode(text) end, function() json.encode(decoded) end
            """);

        modules.Report(report, "rapidjson.decode of 1 MB", decode, 40);
        modules.Report(report, "rapidjson.encode of the same, 1 MB", encode, 40);
    }
}
