/*
 * Checks skill areas (circle, fan and rectangle) through the Lua functions that scripts call, and
 * the dash that sweeps with such an area. The constructor gives a SkillSelectorManager one dormant
 * template per collider shape, and the tests then reach that pool through
 * SkillSelectorManager.Instance or through Lua. Check joins a snippet that makes an area to a
 * common ending, steps the host until the answer is in, and reads the caught ids back from a Lua
 * global.
 */
using Engine.Physics;

namespace Game.Tests.World;

public sealed class SkillAreaTests : WorldTest
{
    private const float BodyRadius = 0.5f;

    public SkillAreaTests()
    {
        var pool = new SceneObject("Areas").AddComponent<SkillSelectorManager>();
        pool.circleSelectorTemp = Template<SkillCircleSelector, SphereCollider>();
        pool.rectSelectorTemp = Template<SkillRectSelector, BoxCollider>();
    }

    [Fact]
    public void Areas_catch_whom_plain_geometry_catches_unless_a_wall_is_between()
    {
        // The fixed seed repeats the same layout in each run; adding or reordering a draw changes
        // all that follow.
        var random = new Random(3);
        var men = Enumerable.Range(0, 60).Select(i => Man($"m{i}", Between(-6f, 6f), Between(-6f, 6f))).ToList();
        Wall(2f);
        // Men with x between 1.99 and 2.11 stand in the wall itself, where the plain geometry
        // below has no answer. Discard returns true so that RemoveAll drops the man it has just
        // released.
        men.RemoveAll(man => float.Abs(man.GetPos().X - 2.05f) < 0.06f && Discard(man));

        for (int round = 0; round < 90; round++)
        {
            // x stops at 1.9 to keep the centre on the near side of the wall, on which the test
            // for hidden men relies.
            Vector3 centre = new(Between(-3f, 1.9f), 0f, Between(-3f, 3f)),
                facing = Quaternion.Euler(0f, Between(0f, 360f), 0f) * Vector3.Forward;
            float size = Between(1f, 6f), width = Between(1f, 4f), angle = Between(20f, 300f);
            string shape = (round % 3) switch
            {
                0 => "U.GetSkillCircleSelector(); area:SetCircle(size)",
                1 => "U.GetSkillCircleSelector(); area:SetFan(size, angle, x, 0, z)",
                _ => "U.GetSkillRectSelector(); area:SetRect(width, size, x, 0, z)",
            };
            // select(3, ...) skips the centre's x and z. In the snippet x and z are the facing,
            // until the ending that Check adds declares new ones for the centre.
            var caught = Check(
                $"local size, width, angle, x, z = select(3, ...); local area = {shape}",
                centre.X, centre.Z, size, width, angle, facing.X, facing.Z);

            foreach (var man in men)
            {
                var way = man.GetPos() - centre;
                // As facing has length 1, the cross product gives the distance sideways and the
                // dot product the distance ahead.
                Vector2 local = Vector2.Abs(new(Vector3.Cross(way, facing).Y, Vector3.Dot(way, facing)));
                // For a rectangle 4 wide and 6 long, a man at local (3, 4) is (1, 1) outside the
                // half size (2, 3), so his gap is 1.41 and he is missed.
                float gap = round % 3 < 2 ? way.Length() - size
                    : Vector2.Max(local - new Vector2(width, size) / 2f, Vector2.Zero).Length();
                // The angle is judged by the man's position, not by the edge of his body, and does
                // not count within 0.1 of the centre.
                bool inFan = round % 3 != 1 || way.Length() < 0.1f || Vector3.Angle(way, facing) <= angle / 2f;
                bool hidden = man.GetPos().X > 2f && (Crosses(2f) || Crosses(2.1f));
                // Within 0.01 of the limit rounding could decide either way, so those men are not
                // judged.
                if (float.Abs(gap - BodyRadius) > 0.01f)
                    Assert.Equal(gap < BodyRadius && inFan && !hidden, caught.Contains(man.Id));

                // From centre (0, 0) to a man at x 4, z 2, the line passes x = 2 at z = 1, which
                // still meets the wall.
                bool Crosses(float x) => float.Abs(centre.Z + way.Z * (x - centre.X) / way.X) <= 1f;
            }
        }
        // Ninety checks leave just two areas, one per template, so each is used again.
        Assert.Equal(2, SkillSelectorManager.Instance!.Transform.ChildCount);

        float Between(float min, float max) => min + (max - min) * random.NextSingle();

        static bool Discard(Sprite man)
        {
            man.Release();
            return true;
        }
    }

    [Theory]
    [InlineData(45, 2f, true)]
    [InlineData(46, 2f, false)]
    [InlineData(180, 0.05f, true)]
    public void A_fan_of_90_degrees_includes_its_edge_and_its_centre(float bearing, float distance, bool hit)
    {
        Man().SetPos(Quaternion.Euler(0f, bearing, 0f) * Vector3.Forward * distance);
        Assert.Equal(hit, Check("local area = U.GetSkillCircleSelector(); area:SetFan(3, 90, 0, 0, 1)", 0, 0).Contains("man"));
    }

    [Fact]
    public void An_instant_check_takes_in_two_steps_and_a_release_answers_it_with_nil()
    {
        var (second, third) = (Man("second", x: 9f), Man("third", x: 9f));
        Host.RunLua("U.GetSkillCircleSelector():StartCheck(true, 0, 0, 0, {}, function(caught) answer = caught end)");
        // The second man reaches the centre after one step and is caught; the third gets there
        // after two, when the answer is settled.
        foreach (var man in (Sprite[])[second, third])
        {
            Host.Step();
            man.SetPos(Vector3.Zero);
        }
        Host.Step();
        Assert.Equal([2L, null], Host.RunLua("return answer.second, answer.third"));

        // The global answer still holds the first check's table, so finding nil proves that the
        // release called back.
        Host.RunLua("""
            local area = U.GetSkillCircleSelector()
            area:StartCheck(true, 0, 0, 0, {}, function(caught) answer = caught end)
            U.ReleaseSkillSelector()
            area:FinishCheck()
            assert(answer == nil and U.GetSkillCircleSelector().Id == 1 and U.GetSkillCircleSelector().Id == 2)
            """);
    }

    [Fact]
    public void A_pool_without_a_template_gives_nil_and_an_error()
    {
        var pool = SkillSelectorManager.Instance!;
        pool.circleSelectorTemp!.Destroy();
        Host.Step();
        // The circle's template is destroyed, while the rectangle's exists but has no selector on
        // it; both cases must give nil.
        pool.rectSelectorTemp = new SceneObject("Bare");
        Assert.Equal([true, true], Host.RunLua("return U.GetSkillCircleSelector() == nil, U.GetSkillRectSelector() == nil"));
        Assert.Equal(2, Host.TakeErrors().Count);
        Assert.Empty(pool.Transform.Children.ToArray());
    }

    [Fact]
    public void A_dash_stops_its_radius_short_reports_whom_it_sweeps_and_frees_its_area()
    {
        var (dasher, _, _) = (Man("dasher"), Man("passed", x: 3f, z: 1f), Man("aside", x: 3f, z: 2f));
        int done = 0;
        // The goal at 0.4 is nearer than the body radius of 0.5, so there is no rush and the
        // callback runs at once.
        Assert.False(dasher.RushTo(0.4f, 0f, 0f, 10f, () => done++));
        Assert.Equal(1, done);

        List<string?> swept = [];
        Assert.True(dasher.RushTo(5.5f, 7f, 0f, 50f, () => done++));
        dasher.AttachDash(1f, (_, id) => swept.Add(id));
        Host.Step(5);
        // The rush ends at 5.5 - 0.5 = 5 and ignores the height of 7. Its callback comes one step
        // after the arrival.
        Assert.Equal((1, new Vector3(5f, 0f, 0f)), (done, dasher.GetPos()));
        Host.Step();
        Assert.Equal(2, done);
        Assert.Equal(["dasher", "passed"], swept);

        dasher.RushTo(0f, 0f, 0f, 1f, () => done++);
        dasher.AttachDash(1f, null);
        dasher.CancelRush();
        Host.Step(3);
        // A cancelled rush does not call back, so done stays at 2, but its area must return to the
        // pool.
        Assert.Equal((2, 0), (done, SkillSelectorManager.Instance!.UsedCount));
    }

    private static SceneObject Template<TArea, TShape>() where TArea : SkillSelector, new() where TShape : Collider, new()
    {
        var template = SceneObject.CreateDormant("Area");
        // The collider is assigned by its authored name; Single throws if that member is renamed.
        AuthoredMember.Of(typeof(TArea)).Single(member => member.Name == "_selectCollider")
            .SetValue(template.AddComponent<TArea>(), template.AddComponent<TShape>());
        return template;
    }

    /// <summary>Runs an instant check with the area that a snippet makes. The first arguments are the centre's x and z.</summary>
    private HashSet<string?> Check(string makeArea, params ReadOnlySpan<object?> arguments)
    {
        Host.RunLua(makeArea + "; local x, z = ...; area:StartCheck(true, x, 0, z, {}, function(ids) caught = ids end)",
            arguments);
        // An instant check needs two steps before it answers.
        Host.Step(2);
        return [.. Host.RunLua<LuaTable>("return caught").Pairs<string, int>().Select(pair => pair.Key)];
    }
}
