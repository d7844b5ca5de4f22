/*
 * Composes two looping tunes and writes them as WAV files. Each tune is a Sound eight bars long,
 * into which Play mixes parts written as strings of steps, and Reverb then adds echoes of what has
 * been mixed so far. ToWav scales the result to a peak at the end, so the gains here only set how
 * loud the parts are against each other.
 */
using static Outpost.Art.Instruments;

namespace Outpost.Art;

/// <summary>Two loops of eight bars: a lullaby for the title and the home, and a walking tune for the wilds.</summary>
internal sealed class Music : IArtTopic
{
    /// <summary>
    /// The two tunes may be made at the same time, each in its own Sound, so folder.Write has to
    /// bear overlapping calls.
    /// </summary>
    public void Make(ArtFolder folder) => Parallel.Invoke(
        () => folder.Write("sound/music_home.wav", Home().ToWav(0.45f)),
        () => folder.Write("sound/music_wilds.wav", Wilds().ToWav(0.5f)));

    // C major, in three.
    private static Sound Home()
    {
        const float Beat = 0.7f, Bar = 3 * Beat;
        // The parts must fill the same 16.8 seconds: 24 steps of 0.7, 48 of 0.35 and 8 of 2.1.
        // Play drops the bar lines, but one at the end of a string also keeps two notes from
        // fusing where the strings join.
        return new Sound(8 * Bar, loops: true)
            .Play(0f, Beat, "E5 - G5 | D5 - B4 | C5 D5 E5 | B4 - G4 | A4 C5 F5 | E5 - C5 | D5 F5 A4 | B4 - D5", Flute, 0.3f)
            .Play(0f, Beat / 2f,
                "C3 G3 C4 E4 C4 G3 | B2 G3 B3 D4 B3 G3 | A2 E3 A3 C4 A3 E3 | G2 E3 G3 B3 G3 E3 |"
                + "F2 C3 A3 C4 A3 F3 | E3 G3 C4 E4 C4 G3 | D3 A3 D4 F4 D4 A3 | G2 D3 G3 B3 D4 B3", Pluck, 0.36f)
            .Play(0f, Bar, "E4+G4 D4+G4 C4+E4 B3+E4 C4+F4 C4+G4 D4+F4 D4+G4", Pad, 0.06f)
            .Reverb(0.35f);
    }

    // A minor, in four.
    private static Sound Wilds()
    {
        const float Beat = 0.56f, Bar = 4 * Beat;
        var tune = new Sound(8 * Bar, loops: true)
            .Play(0f, Beat / 2f,
                "A4 - - C5 E5 - D5 C5 | C5 - A4 - - - . . | G4 - - C5 E5 - G5 E5 | D5 - - - - - . . |"
                + "E5 - - G5 A5 - G5 E5 | F5 - E5 - C5 - A4 C5 | D5 - - E5 D5 - B4 G4 | B4 - - - - - . .", Flute, 0.28f)
            .Play(0f, Beat / 2f,
                "A3 E4 C4 E4 A3 E4 C4 E4 | F3 C4 A3 C4 F3 C4 A3 C4 | G3 E4 C4 E4 G3 E4 C4 E4 | G3 D4 B3 D4 G3 D4 B3 D4 |"
                + "A3 E4 C4 E4 A3 E4 C4 E4 | F3 C4 A3 C4 F3 C4 A3 C4 | G3 D4 B3 D4 G3 D4 B3 D4 | G3 E4 B3 E4 G3 E4 B3 E4",
                (hz, _) => Pluck(hz, 0f), 0.24f)
            .Play(0f, 2 * Beat, "A2 E2 | F2 F2 | C3 C3 | G2 G2 | A2 E2 | F2 F2 | G2 G2 | E2 G2", Bass, 0.4f)
            .Reverb(0.25f);

        // The drums go in after the reverb has taken its copy of the tune, so they get no echo.
        // The 32 beats are eight bars of four.
        for (int beat = 0; beat < 32; beat++)
        {
            tune.Add(beat * Beat, beat % 2 == 0 ? Thump(140f, 60f, 0.25f) : Knock(420f, 0.07f), beat % 2 == 0 ? 0.4f : 0.14f);
            tune.Add((beat + 0.5f) * Beat, Burst(3400f, 3000f, 0.07f), 0.07f);
        }
        return tune;
    }
}
