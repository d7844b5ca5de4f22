/*
 * Runs the fog system and a plain reference implementation over the same 24 random discs, then
 * compares their speed and their texels. The revealers are added and the fog logic updated once
 * before any pass, and the timed passes leave behind the two images that are compared at the end.
 */
namespace Outpost.Benchmarks;

/// <summary>A pass of the fog of war at its default size, against the plain version that the tests keep.</summary>
internal sealed class FogBenchmark : IBenchmark
{
    private const int Side = 512;

    public string Name => "fog";

    public void Run(Report report)
    {
        var random = new Random(1);
        // X and Y are the centre and Z is the radius: 20 for the first four discs, 5 for the rest.
        Vector3[] discs = [.. Enumerable.Range(0, 24).Select(i => new Vector3(Coordinate(), Coordinate(), i < 4 ? 20f : 5f))];
        var plain = new PlainFog(Side);
        var fog = new SceneObject().AddComponent<FOWSystem>(system =>
        {
            system.rootPos = new(Side / 2f, 0f, Side / 2f);
            system.textureBlendTime = 0f;
        });
        // The disc's Y becomes the world's z, and the longest possible lifetime keeps the
        // revealers through all the passes.
        foreach (var disc in discs) FOW.FOWLogic.Instance.AddTempRevealer(new(disc.X, 0f, disc.Y), disc.Z, int.MaxValue);
        FOW.FOWLogic.Instance.Update(0f);

        double fast = Measure.Seconds(fog.RenderImmediately), slow = Measure.Seconds(() => plain.Pass(1f, discs));
        report.Figure("a pass over 512 x 512 texels with 24 revealers, and its upload", fast * 1e3, "ms");
        report.Figure("the plain pass", slow * 1e3, "ms");
        report.AtLeast("speed against the plain pass", slow / fast, 5, "times");
        report.AtMost("allocated by a pass", Measure.Bytes(fog.RenderImmediately), 0, "bytes");
        int wrong = fog.texture!.Pixels.ToArray().Zip(plain.Display).Count(pair => pair.First != pair.Second);
        report.AtMost("texels that differ from the plain pass", wrong, 0, "");
        EngineLoop.Shutdown();

        float Coordinate() => random.NextSingle() * Side;
    }
}
