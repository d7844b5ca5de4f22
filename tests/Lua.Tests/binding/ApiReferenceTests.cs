/*
 * Generates the Lua API reference from the game's sources and checks that it runs as Lua, matches
 * the committed docs/api.lua and wraps its summaries well.
 */
using Outpost.ApiReference;

namespace Lua.Tests;

public sealed class ApiReferenceTests
{
    /// <summary>
    /// Compiling the sources is slow work, so the text is made once, on first use, and shared by
    /// the tests.
    /// </summary>
    private static readonly Lazy<string> Reference = new(() => ReferenceWriter.Write(GameSources.Compile(Repository.Root)));

    [Fact]
    public void The_reference_is_valid_Lua_and_up_to_date()
    {
        string reference = Reference.Value;

        Assert.Contains("""
            ---Sets the layer of a transform's object, not of its children, and returns the layer it had.
            ---@param trans Engine.Scenes.Transform
            ---@param layer integer
            ---@return integer oldLayer
            function Game_LuaUtility.TransformSetLayer(trans, layer) end
            """, reference);
        using var state = new LuaState();
        state.Run(reference);

        Assert.True(reference == File.ReadAllText(Path.Combine(Repository.Root, "docs/api.lua")),
            "docs/api.lua is stale. Regenerate it with: dotnet run --project tools/ApiReference");
    }

    [Fact]
    public void A_long_summary_fills_each_of_its_lines_as_far_as_the_limit()
    {
        string[] lines = Reference.Value.Split('\n');
        static bool IsText(string line) => line.StartsWith("---") && !line.StartsWith("---@");

        // At least 4 characters means that some text follows the three dashes.
        Assert.All(lines.Where(IsText), line => Assert.InRange(line.Length, 4, 130));
        var wrapped = lines.Zip(lines.Skip(1)).Where(pair => IsText(pair.First) && IsText(pair.Second)).ToList();
        Assert.NotEmpty(wrapped);
        // A line is full if the first word of the next, with a space before it, would have passed
        // 130 characters.
        Assert.All(wrapped, pair => Assert.True(pair.First.Length + 1 + pair.Second[3..].Split(' ')[0].Length > 130, pair.First));
    }
}
