/*
 * Compares the fog buffers byte for byte with a plain implementation of the same pass, over sizes
 * and blur counts that include tiny and odd ones. Both sides get identical blends and discs and
 * keep their state for 60 passes, so an early difference would carry on into later ones.
 */
namespace Game.Tests.Presentation;

public sealed class FogPassTests
{
    [Theory]
    [InlineData(64, 2)]
    [InlineData(37, 2)]
    [InlineData(37, 3)]
    [InlineData(16, 0)]
    [InlineData(3, 4)]
    [InlineData(1, 2)]
    public void Passes_give_the_bytes_of_the_plain_version(int side, int blurs)
    {
        // Seeding with the side makes every run repeat the same discs.
        var random = new Random(side);
        var (fog, plain) = (new FOWBuffers(side), new PlainFog(side));
        for (int pass = 0; pass < 60; pass++)
        {
            // About one pass in six is clamped to a blend of exactly 1.
            float blend = float.Min(random.NextSingle() * 1.2f, 1f);
            Vector3[] discs = [.. Enumerable.Range(0, 3).Select(_ => new Vector3(Near(side), Near(side), Near(4)))];
            plain.Pass(blend, discs, blurs);

            fog.BeginPass(blend);
            foreach (var disc in discs) fog.Reveal(disc.XY, disc.Z);
            for (int i = 0; i < blurs; i++) fog.Blur();
            fog.EndPass();

            Assert.Equal(plain.Display, fog.Display.ToArray());
            Assert.Equal(plain.Working, fog.Working.ToArray());
        }

        // In quarters, so that exact halves are common.
        float Near(int range) => random.Next(-24, range * 4 + 24) / 4f;
    }

    [Fact]
    public void A_disc_holds_the_texels_strictly_within_its_radius_and_two_blurs_soften_its_edge()
    {
        var fog = new FOWBuffers(64);
        fog.Reveal(new(32.4f), 5f);
        Assert.Equal(69, fog.Working.ToArray().Count(texel => texel.R == 255));

        fog.Reveal(new(32f), 10f);
        fog.Blur();
        fog.Blur();
        // Row 32, columns 20 to 25, crosses the disc's left edge at column 22.
        Assert.Equal([0, 28, 85, 170, 226, 255], fog.Working.Slice(32 * 64 + 20, 6).ToArray().Select(texel => (int)texel.R));
    }
}
