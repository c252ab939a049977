/*
 * Holds the recipes for the gift box and the truck, handed to the shared recipe dictionary as
 * factories that run on rendering. Arrival and departure share Engine, which takes the direction
 * of the pitch from its two frequencies and the loudness shape from a separate flag, so a caller
 * must keep the two in agreement.
 */
using static Bistro.Game.Kit.SoundParts;

namespace Bistro.Game.Kit;

public static partial class EffectRecipes
{
    /// <summary>The gift box and the delivery truck of the restaurant screens.</summary>
    static IEnumerable<(string name, Func<SoundSketch> sketch)> MetaSounds() =>
    [
        ("giftBoxShake", () => new SoundSketch()
            .Add(Enumerable.Range(0, 8).Select(i => Tick(i * 0.06f, i % 2 == 0 ? 0.6f : 0.4f, (uint)(181 + i), 900)))
            .Add(Enumerable.Range(0, 4).Select(i => Thud(i * 0.12f, 220, 170, 0.02f, 0.4f)))),
        ("giftBoxFall", () => new SoundSketch()
            .Add(Whoosh(0, 0.3f, 2500, 600, 0.5f, 190))
            .Add(Thud(0.28f, 150, 70, 0.07f))),
        ("giftBoxOpen", () => new SoundSketch()
            .Add(Thud(0, 500, 250, 0.03f, 0.6f))
            .Add(Tick(0, 0.5f, 191, 1500))
            .Add(Arpeggio(0.05f, "C6 E6 G6 C7", 0.05f, 0.3f, gain: 0.7f))
            .Add(Sparkle(0.2f, 0.5f, 6, 0.3f, 192))),
        ("truckAppear", () => Engine(0.9f, 55, 85, rising: true)),
        ("truckDisappear", () => Engine(0.9f, 85, 50, rising: false)),
        ("truckHonk", () => new SoundSketch()
            .Add(Horn(0, 0.16f))
            .Add(Horn(0.22f, 0.3f))),
        ("truckBoxLanded", () => new SoundSketch()
            .Add(Thud(0, 130, 60, 0.07f))
            .Add(new NoiseBurst(0, 0.15f) { HighCut = 900, Envelope = Envelope.Strike(0.04f), Gain = 0.6f, Seed = 193 })),
    ];

    /// <summary>An engine's hum with a chugging tremolo and road noise, its pitch moving from <paramref name="fromHz"/> to <paramref name="toHz"/>.</summary>
    static SoundSketch Engine(float length, float fromHz, float toHz, bool rising)
    {
        // At 0.9 s an arriving truck swells for 0.54 s and a departing one fades over its last
        // 0.63 s. Decay 0 with sustain 1 holds the level in between. A rising length below 0.25 s
        // would make the swell and the 0.1 s fade overlap.
        var fade = rising ? new Envelope(length * 0.6f, 0, 1, 0.1f) : new Envelope(0.05f, 0, 1, length * 0.7f);
        // Hum and road noise use the same envelope and length, so they swell and fade as one.
        return new SoundSketch()
            .Add(new Tone(0, length, fromHz) { EndFrequency = toHz, Timbre = Timbre.Square, Envelope = fade, Gain = 0.8f, Vibrato = 0.08f, VibratoRate = 11 })
            .Add(new NoiseBurst(0, length) { HighCut = 700, Envelope = fade, Gain = 0.35f, Seed = 194 });
    }

    /// <summary>Two horn notes a third apart.</summary>
    static IEnumerable<Tone> Horn(float start, float length) =>
        new[] { "G4", "B4" }.Select(note => new Tone(start, length, Pitch.Hz(note)) { Timbre = Timbre.Square, Envelope = new Envelope(0.01f, 0, 1, 0.04f), Gain = 0.5f });
}
