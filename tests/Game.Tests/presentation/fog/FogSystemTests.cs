/*
 * Runs the fog of war as a whole: logic that owns the revealers and stages, a system whose worker
 * thread computes visible and explored texels, and the overlay that shows them. Revealers are
 * added through the logic, its `Update` moves or expires them, and a pass then brings the result
 * into the map. Entering a stage loads its explored map, and leaving it saves the map to a file in
 * a temporary folder. Tests either wait for the worker or run passes directly with
 * `IsVisibleOnceSettled`.
 */
using Engine.Platform;
using Engine.Rendering;
using FOW;

namespace Game.Tests.Presentation;

public sealed class FogSystemTests : IDisposable
{
    private static readonly Vector3 Centre = new(100f, 0f, -40f);

    private readonly TempFolder runDir = new();
    private readonly TestHost host = new TestHost().Boot(("dummy/fowrender.json", """
        { "MeshRenderer": { "mesh": "builtin:quad", "material": { "shader": "UnlitTransparent" } } }
        """)).WithResources();

    /// <summary>
    /// 128 units over 64 texels make a texel 2 units wide, with the centre at column and row 32.
    /// </summary>
    private readonly FOWSystem fog = new SceneObject().AddComponent<FOWSystem>(system =>
        (system.rootPos, system.worldSize, system.textureSize) = (Centre, 128f, 64));

    public FogSystemTests()
    {
        FrameWork.BaseUtil.FileUtility.DirRoot2Path = runDir.Path;
        new SceneObject().AddComponent<ObjLocator>();
    }

    private static FOWLogic Logic => FOWLogic.Instance;

    public void Dispose()
    {
        host.Dispose();
        runDir.Dispose();
    }

    [Fact]
    public void The_worker_opens_the_fog_round_a_character_and_what_he_has_left_stays_explored()
    {
        Transform hero = At(Centre), impostor = At(Centre + new Vector3(0f, 0f, 40f));
        // Both characters use id 7. The second is refused, so the ground 40 units away stays
        // unexplored.
        host.RunLua("""
            local hero, impostor = ...
            Host.FOW.FOWLogic.theInstance:AddCharactor("7", hero)
            Host.FOW.FOWLogic.theInstance:AddCharactor("7", impostor)
            """, hero, impostor);
        host.WaitFor(() => fog.IsExplored(Centre));

        hero.Position += new Vector3(30f, 0f, 0f);
        // Zero seconds pass: the call only hands the hero's new position to his revealer.
        Logic.Update(0f);
        host.WaitFor(() => fog.IsExplored(hero.Position) && !fog.IsVisible(Centre));

        Assert.True(fog.IsExplored(Centre));
        Assert.False(fog.IsExplored(impostor.Position));
    }

    [Fact]
    public void Revealers_end_with_their_time_or_their_transform_and_free_their_id()
    {
        var camp = At(Centre);
        var flare = Centre + new Vector3(50f, 0f, 0f);
        Logic.AddStaticRevealer("camp", camp);
        Logic.AddTempRevealer(flare, 6f, 1000);
        var seen = new List<bool>();
        for (int i = 0; i < 5; i++)
        {
            seen.Add(IsVisibleOnceSettled(flare));
            Logic.Update(0.25f);
        }
        // The flare lasts 1,000 milliseconds and each update adds 250. It is unseen before the
        // first update, visible after 250, 500 and 750, and gone at 1,000.
        Assert.Equal([false, true, true, true, false], seen);
        Assert.True(IsVisibleOnceSettled(Centre + new Vector3(0f, 0f, 18f)));

        camp.SceneObject.DestroyNow();
        // The update notices the destroyed transform, drops the revealer and frees its id.
        Logic.Update(0f);
        Assert.False(IsVisibleOnceSettled(Centre));
        Assert.False(FOWStaticRevealer.Contains("camp"));
    }

    [Fact]
    public void Each_stage_keeps_its_own_explored_map_until_all_are_removed()
    {
        // A stage cannot be entered until the save path has been set.
        Assert.Throws<InvalidOperationException>(() => Logic.EnterStage(-3));
        Logic.InitSavePath();
        Logic.EnterStage(-3);
        Logic.AddCharactor("hero", At(Centre + new Vector3(20f, 0f, 0f)));
        IsVisibleOnceSettled(Centre);
        Logic.LeaveStage(-3);

        byte[] file = File.ReadAllBytes(runDir["FowPicture/-3"]);
        // The file holds one byte per texel, row by row. The hero stands 20 units along x, which
        // is column 32 + 10 = 42 in row 32; the mirrored texel must be 0, which catches swapped
        // axes.
        Assert.Equal((64 * 64, true, 0), (file.Length, file[42 + 32 * 64] > 128, (int)file[32 + 42 * 64]));
        Assert.Equal([false, true], [IsKept(4), IsKept(-3)]);

        // A plain file occupies a name that the removal needs, so it fails, and the saved map must
        // survive the failure.
        File.WriteAllText(runDir["FowPicture.removed"], "in the way");
        Assert.ThrowsAny<IOException>(LuaUtility.RemoveFow);
        Assert.True(IsKept(-3));
        File.Delete(runDir["FowPicture.removed"]);
        host.RunLua("U.RemoveFow()");
        Assert.Empty(Directory.GetFiles(runDir["FowPicture"]));
        Assert.False(IsKept(-3));

        bool IsKept(int stage)
        {
            // Each probe is a full visit: leaving saves the stage again, so even a probe that
            // finds nothing writes a file.
            Logic.EnterStage(stage);
            IsVisibleOnceSettled(Centre);
            bool explored = fog.IsExplored(Centre + new Vector3(20f, 0f, 0f));
            Logic.LeaveStage(stage);
            return explored;
        }
    }

    [Fact]
    public void A_hero_added_before_his_stage_is_entered_can_be_added_again_and_reveals()
    {
        Logic.InitSavePath();
        Logic.AddCharactor("hero", At(Centre + new Vector3(0f, 0f, 40f)));
        Logic.EnterStage(1);
        // Entering a stage drops the revealers added before it, which frees the id for a second
        // try.
        Assert.False(FOWCharactorRevealer.Contains("hero"));

        Logic.AddCharactor("hero", At(Centre));
        Logic.Update(0f);
        Assert.True(IsVisibleOnceSettled(Centre));
        Assert.False(fog.IsVisible(Centre + new Vector3(0f, 0f, 40f)));
    }

    // The fog of these tests has 64 x 64 texels.
    [Theory]
    [InlineData(64 * 64, 64 * 64)]
    [InlineData(64 * 64 - 1, 0)]
    [InlineData(64 * 64 + 1, 0)]
    [InlineData(100, 0)]
    [InlineData(0, 0)]
    [InlineData(3L << 30, 0)]
    public void A_file_of_another_length_than_the_map_is_discarded_with_a_warning(long length, int explored)
    {
        Directory.CreateDirectory(runDir["FowPicture"]);
        using (var file = File.Create(runDir["FowPicture/odd"]))
        {
            // Sparse beyond the first bytes, so that the largest costs no disk.
            file.Write(Enumerable.Repeat((byte)9, (int)long.Min(length, 8192)).ToArray());
            file.SetLength(length);
        }
        Logic.InitSavePath();
        Logic.EnterStage(1);
        // Loading one name and saving under another shows what the buffer took in: all 4,096 nines
        // or none of them.
        Logic.LoadExploredBuffer("odd");
        Logic.SaveExploredBuffer("copy");

        Assert.Equal(explored, File.ReadAllBytes(runDir["FowPicture/copy"]).Count(value => value == 9));
        // The warning must appear exactly when the file was discarded, so a fitting file must load
        // without it.
        Assert.Equal(explored == 0, host.Log.Any(entry =>
            entry.Kind == LogKind.Warning && entry.Message.Contains($"holds {length} bytes where its stage has 4096 texels")));
    }

    [Fact]
    public void A_failed_save_keeps_the_earlier_map_and_still_leaves_the_stage()
    {
        runDir.Write("FowPicture/1", [7, 7]);
        Logic.InitSavePath();
        Logic.EnterStage(1);
        Logic.AddCharactor("hero", At(Centre));
        IsVisibleOnceSettled(Centre);

        // Every file operation now fails, so the save inside `LeaveStage` throws.
        AtomicFile.BeforeOperation = _ => throw new IOException("The disk is full.");
        Assert.Throws<IOException>(() => Logic.LeaveStage(1));
        // The hook is static and would otherwise break saves in later tests.
        AtomicFile.BeforeOperation = null;

        Assert.Equal([7, 7], File.ReadAllBytes(runDir["FowPicture/1"]));
        // Despite the exception the stage is really left: its fog is cleared and its revealer is
        // gone.
        Assert.False(fog.IsExplored(Centre));
        Assert.False(FOWCharactorRevealer.Contains("hero"));
    }

    [Fact]
    public void Leaving_a_stage_waits_for_the_running_pass()
    {
        var held = new HeldRevealer(Thread.CurrentThread);
        FOWSystem.AddRevealer(held);
        host.WaitFor(() => held.IsInPass);

        // This lets the held pass go on, but only once this thread blocks, which happens inside
        // `LeaveStage`.
        held.IsLeaving = true;
        fog.LeaveStage(1);

        Assert.False(held.IsInPass);
        // Further passes must not bring back what the interrupted one was about to reveal.
        IsVisibleOnceSettled(Centre);
        Assert.False(fog.IsExplored(Centre));
    }

    [Fact]
    public void The_overlay_lies_on_the_square_and_is_fed_and_one_that_comes_late_is_discarded()
    {
        Logic.InitSavePath();
        Logic.EnterStage(1);
        // The stage is left before the overlay has loaded, so the overlay that arrives later must
        // be thrown away.
        Logic.LeaveStage(1);
        host.Step(30);
        Assert.Empty(SceneObject.FindAll<MeshRenderer>());

        Logic.EnterStage(1);
        // Nothing is returned yet because the overlay arrives during the later steps.
        Assert.Null(Logic.CreateMapRender("fowrender"));
        Stage.AddCamera(Centre + new Vector3(0f, 9f, -9f), Centre);
        fog.RenderImmediately();
        (fog.enableSystem, fog.enableFog) = (false, false);
        host.Step(30);

        var overlay = Assert.Single(SceneObject.FindAll<MeshRenderer>());
        var corner = overlay.Transform.TransformPoint(new(25f, 25f, 0f));
        // The corner lies 64 units, half the world size, from the centre on both ground axes.
        Assert.Equal(0f, Vector3.Distance(Centre + new Vector3(-64f, 0f, 64f), corner), 0.01f);
        Assert.Same(fog.texture, overlay.SharedMaterial!.MainTexture);
        Assert.Equal(10f / 255f, overlay.SharedMaterial.GetColor("_Unexplored").A);
    }

    private static Transform At(Vector3 position) => new SceneObject { Transform = { Position = position } }.Transform;

    private bool IsVisibleOnceSettled(Vector3 position)
    {
        // Some callers ignore the answer and use this only to run the two passes.
        fog.RenderImmediately();
        fog.RenderImmediately();
        return fog.IsVisible(position);
    }

    /// <summary>Holds the worker in the middle of its pass until the main thread waits for it.</summary>
    private sealed class HeldRevealer(Thread main) : FOWRevealer
    {
        /// <summary>
        /// Volatile, because the worker and the test thread each read what the other writes.
        /// </summary>
        public volatile bool IsInPass, IsLeaving;

        public override bool IsValid()
        {
            IsInPass = true;
            // The wait ends when the main thread is seen blocked, so a cleared `IsInPass` after
            // `LeaveStage` proves that it waited. The 60-second limit keeps a failure from hanging
            // the run.
            SpinWait.SpinUntil(() => IsLeaving && main.ThreadState.HasFlag(ThreadState.WaitSleepJoin), TimeSpan.FromSeconds(60));
            (m_position, m_radius, IsInPass) = (Centre, 10f, false);
            return true;
        }
    }
}
