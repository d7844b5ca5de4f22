/*
 * Exercises the sound agent and its players, from Lua and from C#, on a host with three short
 * generated clips. Most tests watch the pool: players are numbered in the order they are made, so
 * taking some afterwards with `TakeFlatPlayers` shows which came back and whether one came back
 * twice. Clips load while the host steps, so a player sounds only after some frames, and several
 * tests act inside that gap.
 */
using Engine.Audio;

namespace Game.Tests;

public sealed class SoundAgentTests : IDisposable
{
    /// <summary>
    /// At 20 frames a second each step is 0.05 seconds, so a clip spans ten frames.
    /// </summary>
    private readonly TestHost host = new(frameRate: 20);
    private readonly SoundAgent agent;

    public SoundAgentTests()
    {
        var content = TestContent.Folder(
            ("services/sound.json", File.ReadAllText(Repository.PathOf("sample/services/sound.json"))),
            ("scenes/start.json", """{ "objects": { "Sound": { "include": "services/sound" } } }"""));
        // 500 bytes at 1,000 samples a second last half a second. Unsigned 8-bit sound is centred
        // on 128, so 192 gives (192 - 128) / 128 = 0.5, the level expected in the mixer test.
        foreach (string name in new[] { "a", "b", "c" })
            content.Write($"sound/{name}.wav", TestMedia.Wav([.. Enumerable.Repeat<byte>(192, 500)]));
        host.Boot(content).WithResources();
        agent = SoundAgent.Instance!;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_scripts_sound_is_heard_from_its_side_until_effects_are_muted()
    {
        var mixer = AudioSystem.Mixer = new(1000);
        var player = host.RunLua<SoundPlayer>("return U.PlaySound3DAt('a', 5, 0, 0, false, true)");
        host.StepUntil(() => player.source.IsPlaying);
        var samples = new float[40];
        mixer.Mix(samples);
        // The samples alternate between left and right; a source at x = 5 is full on the right and
        // faint on the left.
        Assert.Equal(0.1f, samples[0], 1e-4f);
        Assert.Equal(0.5f, samples[1], 1e-4f);

        host.RunLua("U.MuteSoundEffect(true)");
        host.Step();
        mixer.Mix(samples);
        // An effect started while muted must be muted too, whereas the background player is left
        // alone.
        Assert.Equal((0f, true, false), (samples[^1], agent.PlaySound2D("b").Mute, agent.bg.Mute));
    }

    [Fact]
    public void An_effect_returns_itself_when_it_has_played_but_a_loop_does_not()
    {
        SoundPlayer once = agent.PlaySound2D("a"), loop = agent.PlaySound2D("a", loop: true);
        int ends = 0;
        once.onSoundPlayOver = () => ends++;
        host.StepSeconds(2);
        Assert.Equal(("1", "2", 1), (agent.bg.Name, once.Name, ends));
        Assert.True(loop.source.IsPlaying);
        // Number 2 has come back and is handed out first; 3 still belongs to the loop, so the next
        // one is a new 4.
        Assert.Equal(["2", "4"], TakeFlatPlayers(2));
    }

    [Fact]
    public void An_effect_whose_clip_is_missing_goes_back_to_its_pool_but_one_that_loops_stays()
    {
        var (missing, looping) = (agent.PlaySound2D("absent"), agent.PlaySound2D("absent", loop: true));
        int ends = 0;
        missing.onSoundPlayOver = () => ends++;
        // A missing clip still ends its player: the callback fires once, just as after real
        // playback.
        host.Step(3);
        Assert.Equal(("2", "3", 1), (missing.Name, looping.Name, ends));
        Assert.Equal(["2", "4"], TakeFlatPlayers(2));
    }

    [Fact]
    public void A_player_never_goes_back_to_its_pool_twice()
    {
        var player = agent.PlaySound2D("a");
        host.StepUntil(() => player.source.IsPlaying);
        player.Stop();
        player.Play();
        host.StepSeconds(2);
        player.ShutDown();
        agent.StopAllSoundEffect();
        agent.bg.ShutDown();
        // Every way of ending has been tried on player 2. Had it been parked twice, the second
        // take would give 2 again, and had the background player been parked, 1 would turn up.
        Assert.Equal(["2", "3"], TakeFlatPlayers(2));
    }

    [Fact]
    public void A_player_handed_out_again_inside_its_end_callback_stays_with_its_new_owner()
    {
        SoundPlayer first = agent.PlaySound2D("a"), second = null!;
        first.onSoundPlayOver = () =>
        {
            // Shutting down inside the callback frees the player at once, so the next request gets
            // the same object. The agent must not park it again once the callback returns, or the
            // loop's player would be handed to someone else.
            first.ShutDown();
            second = agent.PlaySound2D("b", loop: true);
        };
        host.StepSeconds(2);
        Assert.Same(first, second);
        Assert.Equal("b", second.source.Clip?.Name);
        Assert.Equal(["3"], TakeFlatPlayers(1));
    }

    [Fact]
    public void Hiding_or_destroying_what_a_sound_is_attached_to_leaves_the_pool_in_order()
    {
        SceneObject hidden = new(), destroyed = new();
        SoundPlayer kept = agent.PlaySound3D("a", true, hidden.Transform),
            lost = agent.PlaySound3D("a", true, destroyed.Transform);
        host.StepUntil(() => kept.source.IsPlaying && lost.source.IsPlaying);
        hidden.SetActive(false);
        destroyed.DestroyNow();
        host.StepSeconds(1);
        // Hiding the parent ends the sound, and the player moves back under the agent.
        Assert.Same(agent.Trans, kept.Parent);

        agent.StopAllSoundEffect();
        // The survivor is reused first; the one destroyed with its parent must not be handed out,
        // so the second request has to yield a live player.
        Assert.Same(kept, agent.Get3dSoundPlayer(true, null));
        Assert.True(agent.Get3dSoundPlayer(true, null).IsAlive);
    }

    [Theory]
    [InlineData("")]
    [InlineData("bg:ListHoldAssets()")]
    public void A_background_list_plays_each_entry_once_in_order(string preload)
    {
        host.RunLua($"bg = U.GetBgPlayer(); bg:AddSoundToList('b'); bg:AddSoundToList('a')");
        // The third entry is added after the optional preload, so the list must also take entries
        // that come later.
        host.RunLua($"{preload}; bg:AddSoundToList('c')");
        host.StepSeconds(1);
        host.RunLua("U.PlayBg(nil)");
        List<string> played = [];
        // A name is noted only when it differs from the last one noted. The 100 frames are five
        // seconds, ample for three clips of half a second.
        for (int frame = 0; frame < 100; frame++, host.Step())
            if (agent.bg.source is { IsPlaying: true, Clip.Name: var name } && played.LastOrDefault() != name) played.Add(name);
        Assert.Equal(["b", "a", "c"], played);

        // The entries are used up, so asking for the list again starts nothing.
        host.RunLua("U.PlayBg(nil)");
        host.Step(5);
        Assert.False(agent.bg.source.IsPlaying);
    }

    [Fact]
    public void A_clip_loaded_silently_waits_for_play_and_a_cancelled_one_never_arrives()
    {
        SoundPlayer waiting = agent.Get3dSoundPlayer(false, null), cancelled = agent.PlaySound2D("b");
        host.RunLua("(...):Play('a', false, false)", waiting);
        // The shutdown comes before the clip has loaded, so the late arrival must not be assigned
        // to a player that is already back in the pool.
        cancelled.ShutDown();
        host.StepSeconds(1);
        Assert.False(waiting.source.IsPlaying);
        Assert.Null(cancelled.source.Clip);
        // No step follows, because the clip is already loaded and `Play` starts it at once.
        host.RunLua("(...):Play()", waiting);
        Assert.True(waiting.source.IsPlaying);
    }

    [Fact]
    public void A_player_whose_source_is_destroyed_while_its_clip_loads_plays_nothing_and_can_still_be_shut_down()
    {
        var player = agent.PlaySound2D("a");
        host.RunLua("local player = ...; player:AddSoundToList('b'); player:PlayList(false)", player);
        // Only the audio source goes, while the player object lives on. The test passes if neither
        // the arriving clips nor the shutdown throws.
        player.source.DestroyNow();

        host.StepSeconds(1);
        player.ShutDown();
        host.Step();
    }

    /// <summary>
    /// The players are taken and not returned, so the names come in the order the pool gives them
    /// out.
    /// </summary>
    private string[] TakeFlatPlayers(int count) => [.. Enumerable.Range(0, count).Select(_ => agent.GetPlayer(true, 0).Name)];
}
