/*
 * Draws square pictures of 64 pixels, each on a blank of its own, and saves them through a local
 * function that adds the folder and the ending to a bare name. Alpha carries the shapes; only the
 * puff also varies in brightness.
 */
namespace Outpost.Art;

/// <summary>White pictures for particles and trails; the effect gives them their colour.</summary>
internal sealed class EffectPictures : IArtTopic
{
    private const int Size = 64, Middle = Size / 2;

    public void Make(ArtFolder folder)
    {
        Write("glow", Blank().Fill(Shape.Circle(Middle, Middle, 16f), Color.White, softness: 32f));
        Write("dot", Blank().Fill(Shape.Circle(Middle, Middle, 27f), Color.White, softness: 6f));
        // The faint halo goes first, so that the sharp star is painted over it.
        Write("star", Blank()
            .Fill(Shape.Circle(Middle, Middle, 12f), Color.White.WithAlpha(0.6f), softness: 24f)
            .Fill(Shape.Star(Middle, Middle, 30f, 8f, points: 4), Color.White, softness: 2f));
        Write("ring", Blank()
            .Fill(Shape.Circle(Middle, Middle, 24f).Outline(7f), Color.White.WithAlpha(0.5f), softness: 8f)
            .Fill(Shape.Circle(Middle, Middle, 27f).Outline(2.5f), Color.White));
        Write("puff", Blank().Fill(
            Shape.Circle(24f, 26f, 16f) | Shape.Circle(41f, 25f, 14f) | Shape.Circle(41f, 41f, 16f) | Shape.Circle(21f, 41f, 14f),
            point => Color.White.Darker(point.Y / Size * 0.12f), softness: 5f));

        // Along a trail u runs with its length and v across it; a ribbon has the blade's tip at the top.
        Write("streak", Blank().Fill(point => Color.White.WithAlpha(float.SinPi(point.Y / Size))));
        Write("slash", Blank().Fill(point =>
        {
            // Thickness falls from 1 at the left edge to 0.35 at the right, which tapers the
            // ribbon.
            float depth = point.Y / Size, thickness = 1f - 0.65f * point.X / Size;
            // One ramp softens the top edge, the other fades out below. At x 32 the thickness is
            // 0.675, so the fade starts near y 13 and ends near y 43.
            return Color.White.WithAlpha(
                Maths.InverseLerp(0.02f, 0.07f, depth) * Maths.InverseLerp(thickness, thickness * 0.3f, depth));
        }));

        void Write(string name, Picture picture) => folder.Write($"particles/{name}.png", picture);
    }

    private static Picture Blank() => new(Size, Size);
}
