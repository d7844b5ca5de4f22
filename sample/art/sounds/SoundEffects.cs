/*
 * Mixes short sounds from a few instruments and writes each as a WAV file. Make builds a Sound of
 * fixed length, chains tones and notes into it, and hands it to the local Write with its name and
 * peak. These sounds do not loop, so a tone that runs over the end is cut there, and the length
 * must leave room for any echo. Rain is the exception: it loops, and what runs over comes in at
 * the start.
 */
using static Outpost.Art.Instruments;

namespace Outpost.Art;

/// <summary>The sound effects, under the names that the scripts play them by.</summary>
internal sealed class SoundEffects : IArtTopic
{
    public void Make(ArtFolder folder)
    {
        // The peak sets how loud an effect is next to the others, whatever its gains add up to,
        // because ToWav scales the loudest sample to it.
        void Write(string name, float peak, Sound sound) => folder.Write($"sound/{name}.wav", sound.ToWav(peak));

        Write("click", 0.35f, new Sound(0.09f).Add(0f, Knock(880f, 0.06f)).Add(0f, Thump(520f, 380f, 0.07f), 0.6f));
        Write("swing", 0.45f, new Sound(0.26f).Add(0f, Whoosh(2200f, 450f, 0.25f)));
        Write("hit", 0.7f, new Sound(0.25f)
            .Add(0f, Thump(260f, 75f, 0.22f)).Add(0f, Burst(2400f, 600f, 0.1f), 0.7f).Add(0f, Knock(330f, 0.08f), 0.4f));
        // The three notes start 0.09 seconds apart and fill 0.27, so the thump at 0.3 lands just
        // after them.
        Write("death", 0.65f, new Sound(0.9f)
            .Play(0f, 0.09f, "E4 C4 A3", Bass, 0.3f).Add(0f, Whoosh(1300f, 220f, 0.5f), 0.3f)
            .Add(0.3f, Thump(150f, 50f, 0.35f)).Add(0.3f, Burst(600f, 200f, 0.25f), 0.4f).Reverb(0.15f));
        Write("blast", 0.9f, new Sound(1.5f)
            .Add(0f, Thump(170f, 38f, 0.9f)).Add(0f, Burst(2600f, 300f, 0.35f), 0.7f).Add(0.01f, Burst(420f, 70f, 1.4f))
            .Reverb(0.25f));
        Write("dash", 0.5f, new Sound(0.4f).Add(0f, Whoosh(350f, 2300f, 0.36f)).Add(0f, Thump(140f, 90f, 0.12f), 0.6f));
        Write("pickup", 0.4f, new Sound(0.6f).Play(0f, 0.07f, "A5 E6", Bell).Reverb(0.15f));
        Write("chest", 0.55f, new Sound(1.5f)
            .Add(0f, Knock(300f, 0.1f)).Add(0.04f, Creak(45f, 95f, 0.3f), 0.5f).Play(0.32f, 0.08f, "C5 E5 G5 C6 E6", Bell, 0.5f)
            .Reverb(0.25f));
        Write("place", 0.65f, new Sound(0.3f)
            .Add(0f, Thump(180f, 85f, 0.18f)).Add(0f, Knock(240f, 0.12f), 0.7f).Add(0.09f, Knock(320f, 0.14f), 0.5f));
        // The lambda ignores the step's length of 0.065 and asks for 0.13, twice as long, so that
        // the knocks overlap.
        Write("remove", 0.55f, new Sound(0.45f)
            .Play(0f, 0.065f, "G4 D#4 C4 G3", (hz, _) => Knock(hz, 0.13f), 0.7f).Add(0f, Burst(1500f, 350f, 0.4f), 0.45f));
        Write("door_open", 0.45f, new Sound(0.65f).Add(0f, Knock(700f, 0.05f), 0.7f).Add(0.06f, Creak(55f, 125f, 0.5f), 0.6f)
            .Reverb(0.1f));
        Write("door_close", 0.6f, new Sound(0.65f)
            .Add(0f, Creak(115f, 65f, 0.28f), 0.35f).Add(0.27f, Thump(150f, 70f, 0.22f)).Add(0.27f, Knock(210f, 0.12f), 0.6f)
            .Add(0.33f, Knock(820f, 0.04f), 0.3f).Reverb(0.1f));
        // The six dashes hold the last chord for seven steps, so Bell is asked for 7 * 0.11 = 0.77
        // seconds.
        Write("unlock", 0.55f, new Sound(2f)
            .Play(0f, 0.11f, "G4 C5 E5 G5+C6 - - - - - -", Bell, 0.6f).Play(0.25f, 0.9f, "C4+E4+G4", Pad, 0.16f)
            .Add(0f, Whoosh(700f, 3200f, 0.7f), 0.08f).Reverb(0.35f));
        Write("rain", 0.3f, Rain());
    }

    private static Sound Rain()
    {
        const int Seconds = 6;
        var rain = new Sound(Seconds, loops: true);
        for (int i = 0; i < Seconds; i++) rain.Add(i, Wash(2600f, 2f, i), 0.5f).Add(i, Wash(500f, 2f, i), 0.25f);

        // The fixed seed gives the same rain on each run. A further draw inside the loop would
        // change the drops after it.
        var random = new Random(7);
        for (int drop = 0; drop < 160; drop++)
        {
            float hz = random.Between(900f, 2600f);
            // A drop may start close to the six-second end, since the loop carries its tail round
            // to the start.
            rain.Add(random.Between(0f, Seconds), Thump(hz, hz * 1.4f, 0.03f), random.Between(0.05f, 0.5f));
        }
        return rain;
    }
}
