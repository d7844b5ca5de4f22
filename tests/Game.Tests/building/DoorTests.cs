/*
 * Checks that a door opens for a character of its own camp, turning away from the side it comes
 * from, and shuts once the character is gone. The walker is set down inside the door's trigger,
 * the host runs, and the leaf's yaw and the blocker are read; then the walker is moved far away
 * and both are read again.
 */
using Engine.Physics;

namespace Game.Tests;

public sealed class DoorTests
{
    [Theory]
    [InlineData(-0.5f, 1, 80f)]
    [InlineData(0f, 1, 80f)]
    [InlineData(0.5f, 1, 280f)]
    [InlineData(0.5f, 2, 0f)]
    public void A_door_swings_away_from_a_character_of_its_camp_and_shuts_behind_it(float z, int camp, float yaw)
    {
        using var host = new TestHost();
        var frame = new SceneObject("Door");
        var (leaf, blocker) = (new SceneObject("Leaf").Transform, new SceneObject("Blocker"));
        frame.AddComponent<BoxCollider>(box => box.IsTrigger = true);
        frame.AddComponent<DoorController>(door =>
        {
            (door.FurnitureInfo, door.doorTrans, door.colliderObj) =
                (frame.AddComponent<ObjInfo>(info => info.camp = 1), leaf, blocker);
            (door.FrontRotate, door.BackRotate, door.rotateTime) = (new(0f, 80f, 0f), new(0f, -80f, 0f), 0.1f);
        });
        var walker = new SceneObject("Walker");
        walker.AddComponent<SphereCollider>();
        walker.AddComponent<CheckDoor>().CharInfo = walker.AddComponent<ObjInfo>(info => info.camp = camp);

        walker.Transform.Position = new(0.2f, 0f, z);
        host.Step(20);
        Assert.Equal(yaw, leaf.LocalEulerAngles.Y, 0.1f);
        Assert.Equal(yaw == 0f, blocker.ActiveSelf);

        walker.Transform.Position = new(0f, 0f, 9f);
        host.Step(20);
        // A shut leaf may be read as a yaw near 0 or near 360, so its forward direction is
        // compared instead.
        Assert.Equal(1f, leaf.Forward.Z, 0.001f);
        Assert.True(blocker.ActiveSelf);
    }
}
