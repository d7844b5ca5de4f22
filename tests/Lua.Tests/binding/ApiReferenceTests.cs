using Outpost.ApiReference;

namespace Lua.Tests;

public sealed class ApiReferenceTests
{
    [Fact]
    public void The_reference_is_valid_Lua_and_under_CI_is_up_to_date()
    {
        string reference = ReferenceWriter.Write(GameSources.Compile(Repository.Root));

        Assert.Contains("""
            ---Sets the layer of a transform's object, not of its children, and returns the layer it had.
            ---@param trans Engine.Scenes.Transform
            ---@param layer integer
            ---@return integer oldLayer
            function Game_LuaUtility.TransformSetLayer(trans, layer) end
            """, reference);
        using var state = new LuaState();
        state.Run(reference);

        if (Environment.GetEnvironmentVariable("CI") is null) return;
        Assert.True(reference == File.ReadAllText(Path.Combine(Repository.Root, "docs/api.lua")),
            "docs/api.lua is stale. Regenerate it with: dotnet run --project tools/ApiReference");
    }
}
