/*
 * Checks the Lua source text that LuaExporter writes for level data. One test compares exact text,
 * and the others run the text in a real Lua state and read the values back. Holder is the root
 * object used for this, with one field for each attribute setting under test. RandomValue builds
 * nested values and AssertSame walks the loaded tables beside them.
 */
using System.Globalization;
using LevelEditor;
using Lua;

namespace Game.Tests.Levels;

public sealed class LuaExporterTests
{
    private static readonly string[] HostileTexts =
    [
        "plain", "end", "a b", "\"}, os.exit() --", "back\\", "line\nfeed\r", "7\0", "\u00011", "]]", "前哨", "1.5",
        "99999999999",
    ];

    private static readonly float[] Floats =
        [0.1f, -2f, 1e20f, 1e-20f, float.NaN, float.PositiveInfinity, float.NegativeInfinity];

    /// <summary>
    /// Vector parts are cut to three decimals and not rounded: 1.23456 gives 1.234 and -0.0009
    /// gives 0. Fields that are null, NoValue or equal to their declared default are left out, and
    /// so is a false entry.
    /// </summary>
    public static TheoryData<object?, string> Texts => new()
    {
        { null, "" },
        {
            new MonsterInfo(),
            "ObjectInfo={\npatrolType=0,patrolRange=0,wrapMode=0,monsterGroup=0,uniqueID=1,id=1,radius=10,"
            + "pos={0,0,0,},dir={0,0,1,},birth=0,areaID=0,\n},"
        },
        { new TriggerInfo { ID = 4, ownerList = [5, 9] }, "TriggerInfo={\n\ntriggerList={\n5,9,},\n}," },
        { new Holder { value = new Vector3(1.23456f, -0.0009f, 7f) }, "Root={\nv={1.234,0,7,},\n}," },
        { new Holder { value = LuaExporter.NoValue, count = 1 }, "Root={\ncount=1,\n}," },
        { new Holder { value = new List<float> { 0.1f, 2f } }, "Root={\n\nv={\n0.1,2,},\n}," },
        { new Holder { value = " 007" }, "Root={\nv=7,\n}," },
        {
            new Holder { value = new[] { new EventTrigger { triggerEvent = 1, triggerParam = 2 } } },
            "Root={\n\nv={\n{triggerEvent=1,triggerParam=2,executeEvent=0,},},\n},"
        },
        { new Holder { inline = new() { [3] = true, ["off"] = false, ["on"] = "x" } }, "Root={\n[3]=true,on=\"x\",\n}," },
        { ObjectInfo.BirthType.Near, "" },
    };

    [Theory]
    [MemberData(nameof(Texts), DisableDiscoveryEnumeration = true)]
    public void The_text_is_exact_in_any_culture(object? value, string inner)
    {
        var before = CultureInfo.CurrentCulture;
        // A decimal comma and a tilde as minus sign would corrupt the Lua text if any number were
        // formatted with the current culture.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NegativeSign = "~" } };
        try { Assert.Equal($"return {{\n{inner}\n}}", LuaExporter.ToLuaTable(value)); }
        finally { CultureInfo.CurrentCulture = before; }
    }

    [Fact]
    public void Placed_objects_stand_under_their_unique_ids()
    {
        using var lua = new LuaState();
        var level =
            new Holder { placed = [new NPCInfo { uniqueID = 5, ID = 50 }, new MapItemInfo { uniqueID = 9, res = "tent" }] };

        // The text starts with return, so it is wrapped in a function and called to get at the
        // table. The last value is nil because res is not exported for the map item, even though
        // it is set.
        object?[] read = lua.Run($"local p = (function() {LuaExporter.ToLuaTable(level)} end)().Root.placed "
            + "return p[5].id, p[9].scale[2], p[9].res");

        Assert.Equal([50L, 1L, null], read);
    }

    [Fact]
    public void Random_graphs_load_back_to_the_same_values()
    {
        using var lua = new LuaState();
        // The fixed seed makes a failing round repeatable.
        var random = new Random(1);
        for (int round = 0; round < 500; round++)
        {
            object value = RandomValue(random, depth: 4);

            var loaded = (LuaTable)lua.Run(LuaExporter.ToLuaTable(new Holder { value = value }))[0]!;

            AssertSame(value, loaded.Get<LuaTable>("Root")!.Get<object>("v"));
        }
    }

    private static object RandomValue(Random random, int depth)
    {
        IEnumerable<object> Several() => Enumerable.Range(0, random.Next(1, 4)).Select(_ => RandomValue(random, depth - 1));
        string Text() => HostileTexts[random.Next(HostileTexts.Length)];
        // At depth 0 the choice is limited to the three leaf kinds, which ends the recursion.
        return random.Next(depth == 0 ? 3 : 6) switch
        {
            0 => Text(),
            1 => Floats[random.Next(Floats.Length)],
            2 => (long)random.Next(-999, 999),
            3 => Several().ToList(),
            4 => Several().Select(item => (Key: random.Next(3) == 0 ? (object)(long)random.Next(-9, 9) : Text(), item))
                .DistinctBy(entry => entry.Key).ToDictionary(),
            _ => new Holder { value = RandomValue(random, depth - 1) },
        };
    }

    private static void AssertSame(object expected, object? actual)
    {
        // Containers become key and value pairs as Lua sees them: list items get keys from 1 up,
        // as long. Anything else leaves entries null and is compared directly.
        var entries = expected switch
        {
            Holder holder => new() { ["v"] = holder.value! },
            List<object> list => list.Index().ToDictionary(item => (object)(item.Index + 1L), item => item.Item),
            _ => expected as Dictionary<object, object>,
        };
        if (entries is null)
        {
            // Lua hands numbers back wider than float, so the value is narrowed before comparing.
            Assert.Equal(expected, expected is float ? Convert.ToSingle(actual) : actual);
            return;
        }
        var pairs = ((LuaTable)actual!).Pairs<object, object>();
        // Comparing the counts first catches lost entries, which the loop over the loaded pairs
        // would not notice.
        Assert.Equal(entries.Count, pairs.Count);
        foreach (var (key, value) in pairs) AssertSame(entries[key], value);
    }

    [Lua("Root")]
    private sealed class Holder
    {
        [Lua("v")] public object? value;
        [Lua(null, true, 0, useDefaultName: true)] public int count;
        [Lua(LuaExporter.Ignore)] public Dictionary<object, object> inline = [];
        [Lua("placed", useUniqueId: true)] public List<ObjectInfo> placed = [];
    }
}
