/*
 * Feeds unsuitable values from Lua to members of scene objects and transforms, by assignment and
 * by call, and then steps the host to see that frames still run. Errors are swallowed by pcall in
 * the script, so the checks rest on what the host has logged.
 */
namespace Outpost.Tests.ScriptApi;

public sealed class HostileArgumentTests
{
    [Fact]
    public void No_argument_to_a_scene_object_or_transform_ends_the_process_or_breaks_the_frame()
    {
        using var host = new TestHost();

        // Each member gets fresh objects, as an earlier one may have destroyed its target.
        // table.pack records the count in n, so the leading nil is tried too.
        host.RunLua("""
            local SceneObject = Host.Engine.Scenes.SceneObject
            local members = "Parent SetParent SiblingIndex GetChild Find Position Rotation LocalScale Forward LookAt Rotate"
              .. " Instantiate AddComponent GetComponent Layer Name Tag SetActive Enabled Destroy DestroyNow"
            for name in members:gmatch("%S+") do
              local object, child, gone = SceneObject(), SceneObject().Transform, SceneObject().Transform
              child.Parent = object.Transform
              gone.SceneObject:DestroyNow()
              local values =
                table.pack(nil, true, -1, 0 / 0, 1e300, "", "Component", { x = 0 / 0 }, object.Transform, child, gone)
              for _, target in ipairs { object.Transform, object } do
                for i = 1, values.n do
                  pcall(function() target[name] = values[i] end)
                  pcall(function() target[name](target, values[i]) end)
                  pcall(function() return child.Path, child.Position, tostring(target) end)
                end
              end
            end
            """);
        // Taking the errors here also empties the log for the check after the frames.
        Assert.Contains(host.TakeErrors(), refused => refused.Contains("was given a position"));

        host.Step(2);

        Assert.All(host.TakeErrors(), error => Assert.Contains("cannot be destroyed alone", error));
    }
}
