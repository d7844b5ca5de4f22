/*
 * Tests MoviePlayer with small movies that the tests write themselves. The constructor writes the
 * files before it boots a scene with one movie object, then binds callbacks that note each event
 * in heard together with the last frame shown. The tests compare these notes and check that
 * textures, sound and picture are released or hidden afterwards.
 */
using Engine.Audio;
using Engine.Canvas;
using Engine.Rendering;

namespace Game.Tests;

public sealed class MoviePlayerTests : IDisposable
{
    private readonly TestHost host = new(frameRate: 30);
    private readonly List<string> heard = [];
    private readonly MoviePlayer movie;
    /// <summary>
    /// The value -1 means that no frame has been shown yet. The callbacks read it when they are
    /// called, so a note such as "fade 15" gives the frame of that moment.
    /// </summary>
    private long frame = -1;

    // Everything is on one object here, so hiding the picture deactivates the player as well.
    public MoviePlayerTests()
    {
        var content = TestContent.Folder(("scenes/start.json", """
            { "objects": { "Canvas": { "UiCanvas": {}, "children": {
              "Movie": { "MoviePlayer": { "player": ".", "renderImg": "." }, "VideoPlayer": {}, "AudioSource": {},
                  "RawImage": {} }
            } } } }
            """));
        content.Write("resources/second.avi", TestMedia.Avi(30));
        // Of these five frames the first and last are whole; between them come stray bytes, a
        // picture cut off after 200 bytes and an empty frame.
        content.Write("resources/blink.avi",
            TestMedia.Avi(TestMedia.Jpeg(), [1, 2, 3], TestMedia.Jpeg()[..200], [], TestMedia.Jpeg()));
        host.Boot(content);
        movie = SceneObject.FindAll<MoviePlayer>()[0];
        movie.player.FrameReady += index => frame = index;
        movie.BindCallback(() => heard.Add($"ok {frame}"), () => heard.Add($"fade {frame}"), () => heard.Add($"end {frame}"));
    }

    private RawImage Image => movie.renderImg;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A fade of 0.5 seconds begins at frame 15 of 30. One of 0.45 asks for frame 16.5, which a
    /// host at 10 frames a second first meets at 18, as it sees every third frame. A negative fade,
    /// or one longer than the movie, gives no fade notice.
    /// </summary>
    [Theory]
    [InlineData(30, 0.5f, "ok 3, fade 15, end 25")]
    [InlineData(30, -1f, "ok 3, end 25")]
    [InlineData(30, 2f, "ok 3, end 25")]
    [InlineData(10, 0.45f, "ok 6, fade 18, end 27")]
    public void Each_notification_comes_once_and_nothing_of_the_movie_stays(int frameRate, float fadeOut, string expected)
    {
        Clock.TargetFrameRate = frameRate;
        movie.Play("second", fadeOut);
        host.StepUntil(() => frame >= 0);
        // These are taken while the movie plays, because they could not be reached through the
        // player once it has let go of them.
        var (clip, texture, sound) = (movie.player.Clip!, Image.Texture!, movie.GetComponent<AudioSource>()!);
        Assert.True(sound.IsPlaying && Image.IsActiveAndEnabled);
        // Times outside the movie are held to its first and last frame.
        Assert.Equal((0UL, 29UL), (movie.TimeToFrameIndex(-1f), movie.TimeToFrameIndex(9f)));

        host.StepSeconds(3);
        Assert.Equal(expected, string.Join(", ", heard));
        Assert.False(clip.IsAlive || texture.IsAlive || sound.IsPlaying || Image.IsActiveAndEnabled);
    }

    [Fact]
    public void A_short_damaged_movie_is_reported_once_and_ends_at_its_loop_point()
    {
        movie.Play("blink");
        host.StepSeconds(1);
        Assert.Equal(["ok 3", "end 4"], heard);
        Assert.Contains("damaged", Assert.Single(host.TakeErrors()));
    }

    [Fact]
    public void A_movie_that_replaces_a_fading_one_stays_opaque()
    {
        movie.Play("second", 0.9f);
        host.StepUntil(() => Image.Color.A < 0.9f);
        movie.Play("second");
        // Ten frames stay well short of the end at frame 25, so an "end" among the notes could
        // come only from the replaced movie.
        host.Step(10);
        Assert.Equal((1f, true), (Image.Color.A, Image.IsActiveAndEnabled));
        Assert.DoesNotContain(heard, notice => notice.StartsWith("end"));
    }

    [Fact]
    public void A_missing_movie_and_one_stopped_while_it_loads_show_and_report_nothing()
    {
        host.Step();
        int textures = Texture.LiveCount;
        host.RunLua("(...):Play('nothing')", movie);
        host.Step(5);
        host.RunLua("local movie = ...; movie:Play('second', 0.5); movie:StopPlay()", movie);
        // Forty frames would be enough for the whole movie of 30, so a load that went on after
        // StopPlay would show up in the notes or the texture count.
        host.Step(40);
        Assert.Empty(heard);
        Assert.Equal((textures, false), (Texture.LiveCount, Image.IsActiveAndEnabled));
    }
}
