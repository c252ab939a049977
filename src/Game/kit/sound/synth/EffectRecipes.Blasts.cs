/*
 * Supplies the name and factory pairs for powerup blasts that the shared recipe dictionary merges
 * with the other groups. Building that dictionary only stores the factories; a sketch is made when
 * Render calls one, and a new one on each call. Names must stay unique across all the merged
 * groups, because ToDictionary throws on a duplicate key and would make Names, Has and Render
 * fail. Combinations are built by offsetting and overlapping the same few parts, with Zap
 * supplying the layered line blast.
 */
using static Bistro.Game.Kit.SoundParts;

namespace Bistro.Game.Kit;

public static partial class EffectRecipes
{
    /// <summary>Powerups appearing and going off, alone and in combinations.</summary>
    static IEnumerable<(string name, Func<SoundSketch> sketch)> BlastSounds() =>
    [
        ("explosion", () => new SoundSketch().Add(Boom(0, 0.7f, 1f, 101))),
        ("strippedExplosion", () => new SoundSketch().Add(Zap(0, 1f, 102))),
        ("destroyExplosive", () => new SoundSketch()
            .Add(Boom(0, 0.8f, 1f, 103))
            .Add(Crackle(0.05f, 0.3f, 5, 0.35f, 104))),
        ("destroyFirecracker", () => new SoundSketch()
            .Add(Thud(0, 400, 160, 0.04f, 0.7f))
            .Add(Crackle(0.02f, 0.35f, 9, 0.8f, 105))),
        ("destroyTNT", () => new SoundSketch()
            .Add(Boom(0, 1.1f, 1f, 106))
            .Add(Boom(0.08f, 0.7f, 0.6f, 107))
            .Add(Crackle(0.1f, 0.5f, 7, 0.3f, 108))),
        ("appearStipedColorRainbow", () => new SoundSketch()
            .Add(Arpeggio(0, "C6 E6 G6 C7 E7", 0.04f, 0.18f, gain: 0.7f))
            .Add(Whoosh(0, 0.3f, 2000, 6000, 0.25f, 109))),
        ("appearExplosive", () => new SoundSketch()
            .Add(Sweep(0, 0.25f, 150, 330, Timbre.Sine, 0.9f))
            .Add(Ping(0.18f, "G5", 0.2f, Timbre.Marimba, 0.6f))),
        ("boostRainbow", () => new SoundSketch()
            .Add(Arpeggio(0, "C5 D5 E5 G5 A5 C6 D6 E6 G6 A6 C7", 0.045f, 0.25f, gain: 0.6f))
            .Add(Whoosh(0.1f, 0.5f, 1500, 5000, 0.2f, 110))),
        ("boostColorReplace", () => new SoundSketch()
            .Add(Sweep(0, 0.18f, 300, 900, Timbre.Sine, 0.8f))
            .Add(Sweep(0.16f, 0.22f, 900, 600, Timbre.Triangle, 0.5f))
            .Add(Sparkle(0.1f, 0.3f, 4, 0.3f, 111))),
        ("CmbFirecrackerFirecracker", () => new SoundSketch()
            .Add(Crackle(0, 0.6f, 16, 0.9f, 121))
            .Add(Thud(0, 300, 120, 0.08f, 0.7f))),
        ("CmbFirecrackerStriped", () => new SoundSketch()
            .Add(Zap(0, 1f, 122))
            .Add(Crackle(0.05f, 0.5f, 10, 0.6f, 123))),
        ("CmbExplosiveFirecracker", () => new SoundSketch()
            .Add(Boom(0, 0.9f, 1f, 124))
            .Add(Crackle(0.05f, 0.6f, 12, 0.6f, 125))),
        ("CmbExplosiveStriped", () => new SoundSketch()
            .Add(Zap(0, 1f, 126))
            .Add(Zap(0.07f, 0.8f, 127))
            .Add(Boom(0.05f, 0.9f, 0.9f, 128))),
        ("CmbExplosiveExplosive", () => new SoundSketch()
            .Add(Boom(0, 1.3f, 1f, 129))
            .Add(Boom(0.12f, 1.0f, 0.8f, 130))
            .Add(Crackle(0.15f, 0.6f, 8, 0.3f, 131))),
        ("CmbRainbowRainbow", () => new SoundSketch()
            .Add(Arpeggio(0, "C5 E5 G5 C6 E6 G6 C7 E7", 0.06f, 0.3f, gain: 0.6f))
            .Add(Sweep(0, 0.6f, 200, 1600, Timbre.Saw, 0.25f))
            .Add(Boom(0.55f, 1.0f, 1f, 132))
            .Add(Sparkle(0.6f, 0.6f, 8, 0.3f, 133))),
    ];

    /// <summary>A line blast: a bright falling sweep over a hiss.</summary>
    static IEnumerable<ISynthEvent> Zap(float start, float gain, uint seed)
    {
        // The caller's gain multiplies the fixed share of all three layers, so a quieter blast
        // keeps its balance: 0.8 gives 0.36, 0.4 and 0.48. The layers also share one start, so a
        // delayed blast moves as a whole.
        yield return Sweep(start, 0.35f, 1900, 240, Timbre.Saw, 0.45f * gain);
        // Both cut-offs slide down along with the sweep above. The final fade begins at 0.24 s,
        // when a decay of 0.08 s has already brought the level to about 5%, so it only trims a
        // faint tail. The seed matters to this layer alone.
        yield return new NoiseBurst(start, 0.3f) { LowCut = 1500, HighCut = 8000, EndLowCut = 400, EndHighCut = 3000, Envelope = new Envelope(0.002f, 0.08f, 0, 0.06f), Gain = 0.5f * gain, Seed = seed };
        yield return Thud(start, 160, 60, 0.08f, 0.6f * gain);
    }
}
