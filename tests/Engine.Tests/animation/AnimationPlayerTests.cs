/*
 * Checks where an AnimationPlayer puts its model, and which events it sends, after an exact number
 * of frames. The host runs at 8 frames a second and Slide moves X over one second, so a slide from
 * 0 to 8 advances one unit per frame and X reads as a frame count. Each test attaches a player
 * with Player, starts clips, steps the host and compares X, or the fields of a Probe that curves
 * and events reach by name.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public sealed class AnimationPlayerTests : IDisposable
{
    /// <summary>
    /// A frame lasts 1/8 second, which a float holds exactly, so most tests can compare positions
    /// without a tolerance.
    /// </summary>
    private readonly TestHost host = new(frameRate: 8);
    private readonly SceneObject model = new("Model");

    private float X => model.Transform.LocalPosition.X;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Ten frames are 1.25 seconds of a one-second clip. Loop wraps to 0.25, so X is 2; PingPong
    /// has come back to 0.75, so X is 6; half speed has reached 0.625, so X is 5. Loop at speed -1
    /// stands at -1.25, which wraps to 0.75 and gives 6. An infinite speed must end on the last
    /// pose, not on NaN.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 1f, 8f, false)]
    [InlineData(WrapMode.Hold, 1f, 8f, true)]
    [InlineData(WrapMode.Loop, 1f, 2f, true)]
    [InlineData(WrapMode.PingPong, 1f, 6f, true)]
    [InlineData(WrapMode.Once, 0.5f, 5f, true)]
    [InlineData(WrapMode.Loop, -1f, 6f, true)]
    [InlineData(WrapMode.Once, float.PositiveInfinity, 8f, false)]
    public void Wrap_mode_and_speed_decide_where_a_clip_is_after_its_length(WrapMode wrap, float speed, float x, bool playing)
    {
        var player = Player(Slide("slide", 0f, 8f, wrap));
        player["slide"]!.Speed = speed;
        player.Play("slide");
        host.Step(10);
        Assert.Equal((x, playing), (X, player.IsPlaying));
    }

    [Fact]
    public void A_clip_runs_backwards_from_its_end_and_stops_at_its_start()
    {
        var player = Player(Slide("slide", 0f, 8f));
        (player["slide"]!.NormalizedTime, player["slide"]!.Speed) = (1f, -1f);
        player.Play("slide");
        host.Step(2);
        Assert.Equal(6f, X);
        host.Step(6);
        Assert.Equal((0f, false), (X, player.IsPlaying));
    }

    /// <summary>
    /// The fade takes 0.5 seconds, or four frames, so the weight of "high" grows by a quarter and X
    /// by 2 each frame. If a repeated CrossFade started the fade again, X would fall behind these
    /// values.
    /// </summary>
    [Fact]
    public void A_cross_fade_blends_evenly_even_when_asked_for_every_frame_and_then_stops_the_old_clip()
    {
        var player = Player(Slide("low", 0f, 0f, WrapMode.Loop), Slide("high", 8f, 8f, WrapMode.Loop));
        player.Play("low");
        foreach (float expected in (float[])[2f, 4f, 6f, 8f])
        {
            player.CrossFade("high", 0.5f);
            host.Step();
            Assert.Equal(expected, X, 3);
        }
        Assert.False(player.IsPlayingClip("low"));
    }

    /// <summary>
    /// From -170 to 170 degrees is 20 degrees through 180 but 340 through 0. Two of the four fade
    /// frames give equal weights, so the short way ends at 180 and the long way would end at 0.
    /// </summary>
    [Fact]
    public void Rotations_blend_the_short_way_round()
    {
        var player = Player(Yaw("left", -170f), Yaw("right", 170f));
        player.Play("left");
        player.CrossFade("right", 0.5f);
        host.Step(2);
        Assert.Equal(180f, model.Transform.EulerAngles.Y, 1);

        static AnimationClip Yaw(string name, float degrees) => new()
        {
            Name = name, WrapMode = WrapMode.Hold,
            Poses = [new() { Part = PosePart.Rotation, Values = [Quaternion.Euler(0f, degrees, 0f).AsVector4()] }],
        };
    }

    /// <summary>
    /// The first queued clip starts at once because nothing is playing. It ends at frame 8, so
    /// frame 9 is one frame into the second: 10 + 1 = 11. In the second half Play drops the queue;
    /// otherwise 20 frames would end at 18, the end of "second".
    /// </summary>
    [Fact]
    public void A_queued_clip_follows_the_playing_one_unless_something_else_is_played()
    {
        var player = Player(Slide("first", 0f, 8f), Slide("second", 10f, 18f));
        player.PlayQueued("first");
        player.PlayQueued("second");
        host.Step(9);
        Assert.Equal(11f, X);

        player.PlayQueued("second");
        player.Play("first");
        host.Step(20);
        Assert.Equal(8f, X);
    }

    [Fact]
    public void A_frame_can_be_shown_on_an_inactive_object_and_a_missing_clip_changes_nothing()
    {
        var player = Player(Slide("slide", 1f, 8f, WrapMode.Loop));
        model.SetActive(false);
        // Time 1 is the end of a looping clip and must show 8, not wrap to the start and show 1.
        player.ShowFrame("slide", 1f);
        Assert.Equal((8f, false), (X, player.IsPlaying));

        player.Play("slide");
        Assert.False(player.Play("slid"));
        Assert.True(player.IsPlayingClip("slide"));
        Assert.Contains(host.Log, entry => entry.Message.Contains("'slid'. Its clips: slide"));
    }

    /// <summary>
    /// Two frames bring the rising curve to 0.25, which sets Tint.A, fills all three axes of
    /// LocalScale and leaves Active false. "Tnit" matches no field: it is skipped with the single
    /// log line, which must mention Tint. The last step runs with the child destroyed and must not
    /// throw.
    /// </summary>
    [Fact]
    public void Curves_drive_single_lanes_and_any_field_and_skip_what_is_missing_or_destroyed()
    {
        var child = SceneObject.Create<Transform>("Child", model.Transform);
        var probe = child.AddComponent<Probe>();
        var rising = Curve.Linear((0f, 0f), (1f, 1f));
        Player(new AnimationClip
        {
            Name = "all",
            Curves =
            [
                new() { Path = "Child", Component = "Probe", Member = "Tint.A", Curve = rising },
                new() { Path = "Child", Component = "Probe", Member = "Tnit", Curve = rising },
                new() { Path = "Child", Component = "SceneObject", Member = "Active", Curve = rising },
                new() { Path = "Child", Member = "LocalScale", Curve = rising },
            ],
        }).Play("all");

        host.Step(2);
        Assert.Equal((Color.Red with { A = 0.25f }, false, new Vector3(0.25f)),
            (probe.Tint, child.ActiveSelf, child.Transform.LocalScale));
        Assert.Contains("Tint", Assert.Single(host.Log).Message);
        child.DestroyNow();
        host.Step();
    }

    /// <summary>
    /// Fourteen frames are 1.75 seconds. Loop passes the start again at 1 and the middle at 1.5;
    /// PingPong meets only the middle on its way back. At speed 100 one frame passes all three
    /// events, and each must still come once.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 1f, "start middle end")]
    [InlineData(WrapMode.Hold, 1f, "start middle end")]
    [InlineData(WrapMode.Once, 100f, "start middle end")]
    [InlineData(WrapMode.Loop, 1f, "start middle end start middle")]
    [InlineData(WrapMode.PingPong, 1f, "start middle end middle")]
    public void Events_come_once_for_each_pass_in_time_order(WrapMode wrap, float speed, string expected)
    {
        var probe = SceneObject.Create<Transform>("Weapon", model.Transform).AddComponent<Probe>();
        var clip = Slide("slide", 0f, 8f, wrap);
        // Listed out of time order on purpose, so the order of the notes has to come from the
        // player.
        clip.Events = [Note(1f, "end"), Note(0f, "start"), Note(0.5f, "middle")];
        var player = Player(clip);
        player["slide"]!.Speed = speed;
        player.Play("slide");
        host.Step(14);
        Assert.Equal(expected, string.Join(' ', probe.Notes));

        static ClipEvent Note(float time, string text) => new() { Time = time, Method = nameof(Probe.Note), Argument = text };
    }

    [Fact]
    public void An_event_may_destroy_its_player()
    {
        model.AddComponent<Probe>();
        var clip = Slide("slide", 0f, 8f);
        // Both events have the default time of 0 and fall due in the same frame, so the second is
        // still pending when the first destroys the model.
        clip.Events = [new() { Method = nameof(Probe.Vanish) }, new() { Method = nameof(Probe.Vanish) }];
        Player(clip).Play("slide");
        host.Step(2);
        Assert.False(model.IsAlive);
    }

    private AnimationPlayer Player(params AnimationClip[] clips) =>
        model.AddComponent<AnimationPlayer>(player => player.Clips = clips);

    private static AnimationClip Slide(string name, float from, float to, WrapMode wrap = WrapMode.Once) => new()
    {
        Name = name, WrapMode = wrap,
        Poses = [new() { Times = [0f, 1f], Values = [Vector4.UnitX * from, Vector4.UnitX * to] }],
    };

    /// <summary>
    /// Curves and events find these members by name. The strings "Probe" and "Tint.A" in the curve
    /// test are not checked by the compiler, so a rename has to change them too.
    /// </summary>
    private sealed class Probe : Component
    {
        public readonly List<string> Notes = [];
        public Color Tint = Color.Red;

        public void Note(string text) => Notes.Add(text);

        public void Vanish() => SceneObject.DestroyNow();
    }
}
