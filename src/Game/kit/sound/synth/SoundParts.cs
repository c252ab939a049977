namespace Bistro.Game.Kit;

/// <summary>The building blocks the effects are made of: pings, arpeggios, whooshes, thuds, booms and crackles.</summary>
public static class SoundParts
{
    /// <summary>A struck note that rings for about <paramref name="ring"/> seconds.</summary>
    public static Tone Ping(float start, string note, float ring = 0.25f, Timbre? timbre = null, float gain = 1f) =>
        new(start, ring * 3, Pitch.Hz(note)) { Timbre = timbre ?? Timbre.Bell, Envelope = Envelope.Strike(ring), Gain = gain };

    /// <summary>Notes struck one after another, <paramref name="spacing"/> seconds apart.</summary>
    public static IEnumerable<Tone> Arpeggio(float start, string notes, float spacing, float ring = 0.25f, Timbre? timbre = null, float gain = 1f) =>
        notes.Split(' ', StringSplitOptions.RemoveEmptyEntries)
             .Select((note, i) => Ping(start + i * spacing, note, ring, timbre, gain));

    /// <summary>Air moving past: noise whose band sweeps from <paramref name="fromHz"/> to <paramref name="toHz"/>, loudest in the middle.</summary>
    public static NoiseBurst Whoosh(float start, float length, float fromHz, float toHz, float gain = 1f, uint seed = 7) =>
        new(start, length)
        {
            LowCut = fromHz * 0.5f, HighCut = fromHz * 1.5f, EndLowCut = toHz * 0.5f, EndHighCut = toHz * 1.5f,
            Envelope = new Envelope(length * 0.45f, 0, 1, length * 0.5f), Gain = gain, Seed = seed,
        };

    /// <summary>A soft knock: a sine that falls in pitch as it fades.</summary>
    public static Tone Thud(float start, float fromHz, float toHz, float decay = 0.06f, float gain = 1f) =>
        new(start, decay * 4, fromHz) { EndFrequency = toHz, Envelope = Envelope.Strike(decay), Gain = gain };

    /// <summary>A short bright tick of noise.</summary>
    public static NoiseBurst Tick(float start, float gain = 0.5f, uint seed = 3, float lowCut = 2000f) =>
        new(start, 0.03f) { LowCut = lowCut, HighCut = 9000f, Envelope = new Envelope(0.001f, 0.008f, 0, 0.005f), Gain = gain, Seed = seed };

    /// <summary>An explosion: a rumble of noise closing down from bright to dull over a falling thump.</summary>
    public static IEnumerable<ISynthEvent> Boom(float start, float length, float gain = 1f, uint seed = 11)
    {
        yield return new NoiseBurst(start, length)
        {
            HighCut = 3000f, EndHighCut = 150f, Envelope = new Envelope(0.003f, length * 0.35f, 0, length * 0.3f), Gain = gain, Seed = seed,
        };
        yield return Thud(start, 130f, 38f, length * 0.3f, gain * 1.2f);
    }

    /// <summary>Pops of noise scattered over <paramref name="length"/> seconds, like a firecracker.</summary>
    public static IEnumerable<ISynthEvent> Crackle(float start, float length, int pops, float gain = 0.8f, uint seed = 5)
    {
        var noise = new Noise(seed);
        for (int i = 0; i < pops; i++)
        {
            float at = start + length * (i + 0.5f * (noise.Next() + 1)) / pops;
            yield return new NoiseBurst(at, 0.05f)
            {
                LowCut = 600f, HighCut = 7000f, Envelope = new Envelope(0.001f, 0.012f, 0, 0.01f),
                Gain = gain * (0.6f + 0.4f * MathF.Abs(noise.Next())), Seed = seed + (uint)i,
            };
        }
    }

    /// <summary>A pitched sweep, for zaps and magic.</summary>
    public static Tone Sweep(float start, float length, float fromHz, float toHz, Timbre? timbre = null, float gain = 1f) =>
        new(start, length, fromHz) { EndFrequency = toHz, Timbre = timbre ?? Timbre.Triangle, Envelope = new Envelope(0.01f, length * 0.6f, 0, length * 0.3f), Gain = gain };

    /// <summary>High bell notes scattered over <paramref name="length"/> seconds: sparkle and twinkle.</summary>
    public static IEnumerable<Tone> Sparkle(float start, float length, int count, float gain = 0.35f, uint seed = 9)
    {
        string[] notes = ["C7", "E7", "G7", "A6", "D7", "B6"];
        var noise = new Noise(seed);
        for (int i = 0; i < count; i++)
        {
            float at = start + length * i / count + 0.02f * noise.Next();
            yield return Ping(Math.Max(0, at), notes[(int)((noise.Next() + 1) * 2.999f)], 0.12f, Timbre.Bell, gain);
        }
    }
}
