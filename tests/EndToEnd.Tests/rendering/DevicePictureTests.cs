using Engine.Rendering;

namespace Outpost.EndToEnd.Tests;

public sealed class DevicePictureTests(PictureTest.SmallDisplay display) : PictureTest(display)
{
    [Fact]
    public void Every_built_in_shader_compiles_with_no_keywords_and_with_all()
    {
        foreach (string name in BuiltInShaders.Names)
        {
            var material = new Material(name);
            Graphics.Blit(Texture.White, null, material);
            foreach (string keyword in material.Shader.KeywordsOf(ulong.MaxValue)) material.SetKeyword(keyword, true);
            Graphics.Blit(Texture.White, null, material);
        }
        Assert.Empty(Host.TakeErrors());
    }

    [Fact]
    public void A_shader_that_does_not_compile_is_reported_once_with_its_line_and_drawn_magenta()
    {
        var broken = new Shader("#include \"unlit.glsl\"\n\nfloat f() { return missing; }", "shaders/bad.glsl");
        AddWall(10f, new(broken));
        AddWall(20f, new(broken) { MainTexture = Texture.White });
        Host.Step(2);
        AssertColor(Color.Magenta, LookAtMiddle());
        Assert.Contains("shaders/bad.glsl:3", Assert.Single(Host.TakeErrors()));
    }

    [Fact]
    public void A_texture_stands_upright_follows_its_changes_and_reads_back_the_same_way_up()
    {
        var texture = new Texture(2, 2) { Filter = TextureFilter.Point };
        texture.SetPixels([Color.Red, Color.Green, Color.Blue, Color.White]);
        AddWall(10f, new("Unlit") { MainTexture = texture });
        AssertColor(Color.Red, Window.Look()[50, 150]);

        texture.Pixels[3] = Color.Yellow;
        texture.Apply(new(1, 1, 1, 1));
        Host.Step();
        using var folder = new TempFolder();
        ScreenCapture.Save(Path.Combine(folder.Path, "shot.png"));
        var saved = Picture.Load(Path.Combine(folder.Path, "shot.png"));
        AssertColor(Color.Yellow, saved[150, 50]);
        AssertColor(Color.Blue, saved[50, 50]);
    }

    [Fact]
    public void Instances_keep_their_own_colours_mirrored_ones_their_fronts_and_glass_blends()
    {
        var shared = new Material("Unlit");
        Stage.Add(Primitives.Quad, new(-5f, 0f, 10f), shared).Material.Color = Color.Red;
        Stage.Add(Primitives.Quad, new(0f, 0f, 10f), shared).Material.Color = Color.Green;
        Stage.Add(Primitives.Quad, new(5f, 0f, 10f), shared, new(-1f, 1f, 1f));
        Stage.Add(Primitives.Quad, new(0f, 5f, 10f), shared).Transform.Rotate(Vector3.Up, 180f);
        AddWall(5f, new("UnlitTransparent") { Color = new(0f, 0f, 1f, 0.5f) });

        var picture = Window.Look();
        AssertColor(new(0.5f, 0f, 0.5f), picture[50, Middle]);
        AssertColor(new(0f, 0.5f, 0.5f), picture[Middle, Middle]);
        AssertColor(new(0.5f, 0.5f, 1f), picture[150, Middle]);
        AssertColor(new(0f, 0f, 0.5f), picture[Middle, 50]);
    }

    [Theory]
    [InlineData(1f, 180)]
    [InlineData(0.5f, 140)]
    public void Vertices_follow_their_bones_by_weight(float weight, int x)
    {
        var skin = Stage.AddSkinned(new(0f, -1f, 10f), bones: 2);
        var (mesh, weights) = (skin.Mesh!, skin.Mesh!.BoneWeights.ToArray());
        weights.AsSpan(weights.Length / 2).Fill(new(1, 0, 0, 0, new(weight, 1f - weight, 0f, 0f)));
        mesh.SetSkin(weights, mesh.BindPoses);
        skin.SharedMaterial = new("Unlit");
        skin.Bones[1]!.Translate(new(8f, 0f, 0f));

        var picture = Window.Look();
        AssertColor(Color.White, picture[x, Middle]);
        AssertColor(Color.White, picture[Middle, 110]);
        AssertColor(Color.Black, picture[Middle, Middle - 2]);
    }

    [Fact]
    public void An_image_effect_draws_through_the_chosen_pass_with_the_global_keywords()
    {
        var effect = new Material(new Shader("""
            #include "blit.glsl"
            uniform float _Gain = 1.0;
            #pragma pass
            #pragma pass
            #if defined(FRAGMENT) && defined(SWAP)
            void main() { FragColor = texture(_MainTex, uv).bgra * _Gain; }
            #endif
            """, "swap.glsl"));
        effect.SetFloat("_Gain", 0.5f);
        Shader.SetGlobalKeyword("SWAP", true);
        Stage.Add(Primitives.Quad, new(0f, 5f, 10f), new("Unlit") { Color = Color.Red }, new(3f));
        Camera.BeforeCull += () => Camera.TargetTexture = RenderTexture.GetTemporary(Middle, Middle);
        Camera.AfterRender += () =>
        {
            var picture = Camera.TargetTexture!;
            Camera.TargetTexture = null;
            Graphics.Blit(picture, picture, effect, pass: 1);
            Graphics.Blit(picture, null);
            RenderTexture.ReleaseTemporary(picture);
        };
        AssertColor(new(0f, 0f, 0.5f), Window.Look()[Middle, 50]);
    }

    [Fact]
    public void Soft_particles_fade_into_a_wall_only_with_a_depth_texture()
    {
        AddWall(10f, new("Unlit") { Color = Color.Black });
        AddWall(9.75f, new("ParticlesSoft"));
        AssertColor(Color.White, LookAtMiddle());
        Camera.DepthTextureMode = DepthTextureMode.Depth;
        AssertColor(Color.Grey, LookAtMiddle());
    }

    [Fact]
    public void A_canvas_shows_only_inside_its_clip_and_its_open_masks()
    {
        var mesh = new Mesh();
        CanvasBatch Box(float from, float to, Color color)
        {
            Vertex Corner(float x, float y) => new(new(x, y, 0f), default, color);
            mesh.AddQuad(Corner(from, 0f), Corner(from, Side), Corner(to, Side), Corner(to, 0f));
            return new(mesh, mesh.IndexCount - 6, 6);
        }

        var canvas = new CanvasDrawing { IsShown = true };
        canvas.Batches.AddRange(
            Box(0f, 100f, Color.Blue) with { Stencil = StencilAction.Push },
            Box(50f, 150f, Color.White) with { Stencil = StencilAction.PushHidden, MaskDepth = 1 },
            Box(0f, Side, Color.Red) with { MaskDepth = 2 },
            Box(50f, 150f, Color.White) with { Stencil = StencilAction.Pop, MaskDepth = 1 },
            Box(0f, Side, Color.Green) with { MaskDepth = 1, Clip = new(0f, 150f, Side, 50f) });

        var picture = Window.Look();
        AssertColor(Color.Blue, picture[25, Middle]);
        AssertColor(Color.Red, picture[75, Middle]);
        AssertColor(Color.Black, picture[125, Middle]);
        AssertColor(Color.Green, picture[75, 25]);
        AssertColor(Color.Black, picture[125, 25]);
    }

    [Fact]
    public void Scenery_that_sees_through_opens_round_a_watched_point_and_closes_again()
    {
        AddWall(20f, new("Unlit") { Color = Color.Red });
        AddWall(10f, new("Lit") { Color = Color.White }).Material.SetKeyword("SEE_THROUGH", true);
        var hero = new SceneObject("Hero").Transform;
        hero.Position = new(0f, -1f, 15f);
        bool IsRed(Color32 pixel) => pixel.R > 200 && pixel.G < 60;

        SightLines.Watch(hero, height: 1f, radius: 2f);
        Host.Step();
        // A radius of 2 at 15 units is a hole of about 2 x 100 / 15 pixels at the wall; its middle keeps a quarter of the wall.
        Assert.InRange(Window.Look().Crop(Middle - 4, Middle - 4, 8, 8).Share(IsRed), 0.7f, 0.8f);
        Assert.Equal(0f, Window.Look().Crop(0, 0, 40, 40).Share(IsRed));

        hero.SceneObject.Destroy();
        Host.Step(2);
        Assert.Equal(0f, Window.Look().Share(IsRed));
        Assert.Equal(0, SightLines.Count);
    }

    [Fact]
    public void Gizmos_show_through_walls_while_they_are_enabled()
    {
        Quality.ShaderDetail = 400;
        AddWall(5f, new("Unlit") { Color = Color.Black }).SceneObject.AddComponent<Marker>();
        AssertColor(Color.Black, LookAtMiddle());
        Gizmos.Enabled = true;
        AssertColor(Color.Red, LookAtMiddle());
    }

    [Fact]
    public void Spread_first_draws_fill_a_scene_in_over_a_few_frames_and_a_camera_drawn_by_hand_is_drawn_whole()
    {
        (Window.Device.SpreadsNewPipelines, Window.Device.PreparesPipelines) = (true, false);
        Material[] materials =
        [
            new("Unlit") { Color = Color.Red }, new("Unlit") { MainTexture = Plain(Color.Green) },
            new("Lit") { Color = Color.Blue }, new("UnlitTransparent") { Color = Color.Yellow },
            new("Unlit") { Color = Color.Magenta, DoubleSided = true }, new("Lit") { MainTexture = Plain(Color.White) },
        ];
        for (int i = 0; i < materials.Length; i++) Stage.Add(Primitives.Quad, new(i * 30 - 75, 0f, 100f), materials[i], new(20f));
        new SceneObject().AddComponent<LongFrame>();
        bool Shown(Picture picture, int i) => picture[25 + i * 30, Middle] != new Color32(0, 0, 0);

        // Every frame is long before it draws: the first leaves every new one, and each after it draws at least one, and
        // more of those left for a few frames, but not all of a pile at once where each costs the driver a share.
        Assert.Equal(0f, Window.Look().Share(pixel => pixel != new Color32(0, 0, 0)));
        Assert.InRange(Window.Device.DeferredDraws, materials.Length, materials.Length + 1);
        var picture = Window.Look();
        int shown = Enumerable.Range(0, materials.Length).Count(i => Shown(picture, i));
        Assert.InRange(shown, 1, materials.Length - 2);
        for (int frame = 0; frame < materials.Length && shown < materials.Length; frame++)
        {
            int before = shown;
            picture = Window.Look();
            shown = Enumerable.Range(0, materials.Length).Count(i => Shown(picture, i));
            Assert.True(shown > before, $"No wall was added in frame {frame + 3}.");
        }
        Assert.All(Enumerable.Range(0, materials.Length), i => Assert.True(Shown(picture, i), $"Wall {i} is missing."));

        // A camera drawn by hand is drawn whole at once.
        var target = RenderTexture.GetTemporary(Side, Side);
        Stage.Add(Primitives.Quad, new(0f, 50f, 100f), new("Unlit") { MainTexture = Plain(Color.Cyan) }, new(30f));
        Camera.TargetTexture = target;
        Host.Step();
        Camera.Render();
        var pixels = new Color32[Side * Side];
        Window.Device.ReadPixels(target, new(0, 0, Side, Side), pixels);
        AssertColor(Color.Cyan, pixels[(Middle + 50) * Side + Middle]);
        Camera.TargetTexture = null;
        RenderTexture.ReleaseTemporary(target);
    }

    [Fact]
    public void A_copy_of_the_picture_stands_in_for_a_new_effect_of_the_frame_until_the_effect_can_be_drawn()
    {
        Window.Device.SpreadsNewPipelines = true;
        AddWall(10f, new("Unlit") { Color = Color.Green });
        string salt = Random.Shared.Next(1, 1_000_000).ToString();
        var swap = new Material(new Shader($$"""
            #include "blit.glsl"
            #ifdef FRAGMENT
            void main() { FragColor = texture(_MainTex, uv).grba * (1.0 + 1e-9 * {{salt}}.0); }
            #endif
            """, "swap.glsl"));
        var target = RenderTexture.GetTemporary(Side, Side);
        Material? effect = null;
        void Deliver() => Graphics.Blit(target, null, effect);
        Camera.TargetTexture = target;
        Camera.AfterRender += Deliver;
        LookUntil(picture => picture[Middle, Middle] == (Color32)Color.Green && Graphics.PreparingPipelines == 0);

        // A new effect is left out while another context prepares it, and the picture is copied onto the window meanwhile,
        // where leaving the blit out would leave it black.
        effect = swap;
        int copied = 0;
        LookUntil(picture => picture[Middle, Middle] == (Color32)Color.Red, picture =>
        {
            AssertColor(Color.Green, picture[Middle, Middle]);
            copied++;
        });
        Assert.True(copied > 0);
        Camera.TargetTexture = null;
        RenderTexture.ReleaseTemporary(target);
    }

    [Fact]
    public void New_pipelines_are_drawn_once_another_context_has_prepared_them_and_a_screen_can_wait_for_that()
    {
        Window.Device.SpreadsNewPipelines = true;
        // The camera draws straight onto the window, with no smoothing of edges to prepare too.
        Quality.ShaderDetail = 400;
        // Each run has programs of its own, so that no driver has their code from an earlier one.
        string salt = Random.Shared.Next(1, 1_000_000).ToString();
        var colors = new[] { Color.Red, Color.Green, Color.Blue, Color.Yellow };
        var materials = colors.Select((color, i) => new Material(new Shader($$"""
            #include "unlit_vertex.glsl"
            #ifdef FRAGMENT
            void main() { FragColor = vec4(applyFog(surfaceColor().rgb * (1.0 + 1e-9 * {{salt}}.0 * {{i + 1}}.0)), 1.0); }
            #endif
            """, $"salted{i}.glsl")) { Color = color, MainTexture = Sized(192, color) }).ToArray();
        for (int i = 0; i < materials.Length; i++) Stage.Add(Primitives.Quad, new(i * 45 - 68, 0f, 100f), materials[i], new(30f));
        bool Shown(Picture picture, int i) => picture[32 + i * 45, Middle] != new Color32(0, 0, 0);

        // A wall waits for its own pipeline, and the others are drawn meanwhile.
        int mostPreparing = 0;
        LookUntil(picture =>
        {
            int preparing = Graphics.PreparingPipelines;
            int shown = Enumerable.Range(0, materials.Length).Count(i => Shown(picture, i));
            Assert.True(shown <= materials.Length - preparing, $"{shown} walls were shown while {preparing} were prepared.");
            mostPreparing = int.Max(mostPreparing, preparing);
            return shown == materials.Length;
        });
        Assert.InRange(mostPreparing, 1, materials.Length);
        Assert.Equal(0, Graphics.PreparingPipelines);
        var whole = Window.Look();
        Assert.All(Enumerable.Range(0, materials.Length), i => AssertColor(colors[i], whole[32 + i * 45, Middle]));
    }

    private static Texture Sized(int side, Color color)
    {
        var texture = new Texture(side, side);
        texture.SetPixels([.. Enumerable.Repeat(color, side * side)]);
        return texture;
    }

    private sealed class LongFrame : Component
    {
        // Spins until the frame has run long, as a heavy one would, before it comes to be drawn.
        protected override void OnLateUpdate()
        {
            while (FramePhases.SinceFrameBegan < TimeSpan.FromMilliseconds(40)) Thread.SpinWait(1000);
        }
    }

    [Fact]
    public void Destroying_assets_frees_their_copies_and_what_used_them_goes_on()
    {
        AddWall(20f, new("Unlit") { Color = Color.Green });
        Host.Step();
        int objects = Window.Device.ObjectCount;

        var material = new Material(new Shader("#include \"unlit.glsl\"", "own.glsl")) { MainTexture = Plain(Color.Red) };
        var skin = Stage.AddSkinned(new(0f, 0f, 10f), bones: 1);
        skin.SharedMaterial = material;
        AssertColor(Color.Red, LookAtMiddle());
        Assert.Equal(objects + 3, Window.Device.ObjectCount);

        material.MainTexture!.DestroyNow();
        material.Shader.DestroyNow();
        skin.Mesh!.DestroyNow();
        AssertColor(Color.Green, LookAtMiddle());
        Assert.Equal(objects, Window.Device.ObjectCount);
    }

    private sealed class Marker : Component
    {
        protected override void OnDrawGizmos()
        {
            Gizmos.Color = Color.Red;
            Gizmos.DrawLine(new(-5f, 0f, 10f), new(5f, 0f, 30f));
        }
    }
}
