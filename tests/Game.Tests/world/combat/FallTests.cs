using Engine.Physics;

namespace Game.Tests.World;

/// <summary>The sample's battle, where one blow may fell many at once.</summary>
public sealed class FallTests
{
    [Fact]
    public void A_crowd_felled_at_once_falls_a_few_a_frame_and_every_one_falls()
    {
        using var host = new SampleHost("battle 20");
        host.WaitFor(() => host.RunLua<long>("local n = 0 for _ in pairs(require('world/actors').all) do n = n + 1 end return n")
            >= 20);
        var felled = host.RunLua("""
            local felled = {}
            for _, actor in pairs(require('world/actors').all) do
              if not actor.dead then
                actor:hurt(1e9)
                felled[#felled + 1] = actor.obj
              end
            end
            return table.unpack(felled)
            """).Cast<Sprite>().ToList();
        Assert.True(felled.Count >= 20);

        List<int> fallen = [];
        host.WaitFor(() =>
        {
            fallen.Add(felled.Count(sprite => !Pelvis(sprite).IsKinematic));
            return fallen[^1] == felled.Count;
        });

        // Three ragdolls start in the frame of the blow and three more in each frame after it.
        for (int frame = 0; frame < fallen.Count; frame++)
            Assert.True(fallen[frame] <= 3 * (frame + 1), $"fallen, frame by frame: {string.Join(", ", fallen)}");

        static RigidBody Pelvis(Sprite sprite) => ((SpriteInfo)sprite.info!).ragdollManager!.m_BodyParts[0].rigidBody!;
    }
}
