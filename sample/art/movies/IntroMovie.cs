/*
 * Renders 120 frames in parallel, encodes each as a JPEG and hands them with the music to
 * AviWriter. A frame depends only on its time, so the order in which the frames are finished
 * doesn't matter. Within a frame, Film works row by row: PaintSky overwrites the row, PaintScenery
 * blends the layers over it from far to near, and the result is converted to bytes.
 */
using System.Runtime.InteropServices;
using Engine.Tweens;
using StbImageWriteSharp;
using static Outpost.Art.Instruments;
using static Outpost.Art.IntroScenery;

namespace Outpost.Art;

/// <summary>The intro: the sun rises behind an outpost in the hills, and the title appears.</summary>
internal sealed class IntroMovie : IArtTopic
{
    private const int FrameRate = 24, Seconds = 5, JpegQuality = 82;
    private const float TitleTime = 2.1f, SunRadius = 34f;

    private static readonly Color night = Palette.Navy.Darker(0.55f), haze = Palette.Hex("#FFD9A0");

    public void Make(ArtFolder folder)
    {
        // It is painted once and shared by the workers, which is possible because drawing a
        // silhouette only reads it.
        var scenery = new IntroScenery();
        var frames = new byte[FrameRate * Seconds][];
        // Each worker reuses one pixel buffer for its frames. Film overwrites every pixel and
        // returns a separate array, so nothing carries over from the frame before.
        Parallel.For(0, frames.Length, () => new byte[Width * Height * 4], (index, _, pixels) =>
        {
            frames[index] = Film(scenery, (float)index / FrameRate, pixels);
            return pixels;
        }, _ => { });
        folder.Write("resources/intro.avi", AviWriter.Write(Width, Height, FrameRate, frames, Fanfare().ToPcm(0.6f)));
    }

    /// <summary>
    /// The cues are placed around TitleTime. The eight plucked notes take 8 * 0.22 = 1.76 seconds
    /// and so start at 0.34, which makes the run end just as the bells, the thump and the second
    /// chord begin.
    /// </summary>
    private static Sound Fanfare() => new Sound(Seconds)
        .Play(0f, TitleTime, "F3+A3+C4 C3+G3+E4", Pad, 0.12f)
        .Play(TitleTime - 8 * 0.22f, 0.22f, "F3 C4 F4 A4 G3 D4 G4 B4", Pluck, 0.4f)
        .Play(TitleTime, 0.14f, "C5+C4 E5 G5 C6 - - - - - - - - - -", Bell, 0.4f)
        .Add(TitleTime - 1f, Whoosh(500f, 2800f, 1.4f), 0.05f).Add(TitleTime, Thump(110f, 52f, 0.9f), 0.6f)
        .Reverb(0.4f);

    private static byte[] Film(IntroScenery scenery, float time, byte[] pixels)
    {
        // Exposure holds both the fade from black and the scale from 0..1 to bytes: at 0.3 seconds
        // the ease gives 0.75, and white comes out as 191.
        float dawn = Ease.InOutSine.Evaluate(time / 3.4f), exposure = 255f * Ease.OutQuad.Evaluate(time / 0.6f);
        // Allocated outside the loop, because stack memory is only released when the method
        // returns.
        Span<Vector4> row = stackalloc Vector4[Width];
        for (int y = 0; y < Height; y++)
        {
            PaintSky(row, y, dawn);
            PaintScenery(scenery, row, y, time, dawn);
            var target = MemoryMarshal.Cast<byte, Color32>(pixels.AsSpan()).Slice(y * Width, Width);
            for (int x = 0; x < Width; x++)
            {
                var color = row[x] * exposure;
                target[x] = new((byte)color.X, (byte)color.Y, (byte)color.Z, 255);
            }
        }

        using var jpeg = new MemoryStream();
        new ImageWriter().WriteJpg(pixels, Width, Height, ColorComponents.RedGreenBlueAlpha, jpeg, JpegQuality);
        return jpeg.ToArray();
    }

    private static void PaintSky(Span<Vector4> row, int y, float dawn)
    {
        Color zenith = Color.Lerp(night, Palette.Blue.Lighter(0.1f), dawn),
            horizon = Color.Lerp(Palette.Purple.Darker(0.3f), haze, dawn);
        Vector4 sky = Color.Lerp(zenith, horizon, Ease.InSine.Evaluate(y / 300f)).ToVector4();
        Vector4 light = Color.Lerp(Palette.Orange, Palette.Paper, dawn * dawn).ToVector4();
        // The sun's centre climbs from row 350 to row 232 as dawn goes from 0 to 1.
        float rise = y - float.Lerp(350f, 232f, dawn);
        for (int x = 0; x < row.Length; x++)
        {
            float squared = (x - 400f) * (x - 400f) + rise * rise;
            // The disc fades out over its last pixel, and the glow falls to half its strength
            // about 77 pixels from the centre. Taking the larger of the two avoids a dark ring at
            // the edge: 33.5 pixels out the disc gives 0.5 but the glow 0.63.
            float disc = Maths.Clamp01(SunRadius - float.Sqrt(squared)), glow = 0.75f / (1f + squared / 6000f);
            row[x] = sky + (light - sky) * (disc > glow ? disc : glow);
        }
    }

    // The nearer a layer is, the further it slides and the less of the haze it takes.
    private static void PaintScenery(IntroScenery scenery, Span<Vector4> row, int y, float time, float dawn)
    {
        float travel = Ease.OutSine.Evaluate(time / Seconds), title = Ease.OutQuad.Evaluate((time - TitleTime) / 0.8f);
        // At night only dark matters and picks a tone between navy and ink; by full dawn only day
        // and mist count.
        Color Lit(Color day, float mist, float dark) =>
            Color.Lerp(Color.Lerp(Palette.Navy, Palette.Ink, dark), Color.Lerp(day, haze, mist), dawn);

        // The stars are gone once dawn passes 1 / 1.4, about 0.71; from there the opacity is
        // negative and Draw returns at once.
        scenery.Stars.Draw(row, y, 0f, Color.White, Palette.Sky, 1f - dawn * 1.4f);
        scenery.Clouds.Draw(row, y, time * 7f, Palette.Snow, Palette.Paper, 0.08f + dawn * 0.5f);
        scenery.Mountains.Draw(row, y, travel * 10f, Lit(Palette.Purple, 0.4f, 0f), Lit(Palette.Sky, 0.9f, 0f));
        scenery.Hills.Draw(row, y, travel * 24f, Lit(Palette.Pine, 0.3f, 0.35f), Lit(Palette.Grass, 0.75f, 0.2f));
        scenery.Outpost.Draw(row, y, travel * 46f, Lit(Palette.Navy, 0f, 0.8f), Lit(Palette.Pine, 0.08f, 0.6f));
        // The lamps must slide exactly as far as the outpost or they would leave its windows.
        // Their opacity flickers between 0.8 and 1.
        scenery.Lamps.Draw(row, y, travel * 46f, Palette.Yellow, Palette.Gold, 0.9f + 0.1f * float.Sin(time * 17f));
        // This is the longest slide. Draw reads one pixel beyond the row, so 90 + 801 = 891
        // columns are needed of the 900 that a layer has.
        scenery.Foreground.Draw(row, y, travel * 90f, Lit(Palette.Pine.Darker(0.55f), 0f, 1f),
            Lit(Palette.Pine.Darker(0.75f), 0f, 1f));
        scenery.TitleShadow.Draw(row, y, 0f, Palette.Navy, Palette.Navy, title * 0.55f);
        scenery.Title.Draw(row, y, 0f, Color.White, Palette.Paper, title);
    }
}
