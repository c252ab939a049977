/*
 * Yields the recipes for swaps, landings, matches and breaking blocks, which the shared recipe
 * dictionary collects in one pass. Loops produce numbered families whose suffix is the index plus
 * one, so changing an array's length adds or removes clip names. The yielded factories run later,
 * when an effect is rendered, and therefore work from locals captured in each pass. Crunch serves
 * both the general block sound and the layered ones, which differ in brightness and seed.
 */
using static Bistro.Game.Kit.SoundParts;

namespace Bistro.Game.Kit;

public static partial class EffectRecipes
{
    /// <summary>Roots of the match sounds of a cascade, rising one step of the major scale with each pass.</summary>
    public static readonly string[] ComboNotes = ["C5", "D5", "E5", "G5", "A5", "C6", "D6", "E6"];

    /// <summary>Swaps, landings, matches and the board's cells and blocks.</summary>
    static IEnumerable<(string name, Func<SoundSketch> sketch)> BoardSounds()
    {
        // One factor scales both ends of the whoosh and of the sweep, so a variant moves in pitch
        // but keeps its shape: 1.15 turns the sweep's 330 to 520 into 379.5 to 598.
        float[] swishes = [1.0f, 1.15f, 0.9f];
        for (int i = 0; i < swishes.Length; i++)
        {
            // The copy has to be made inside the body. A for loop has a single i, which is 3 by
            // the time the factories run, so a lambda indexing the array with it would go out of
            // range.
            float pitch = swishes[i];
            uint seed = (uint)(20 + i);
            yield return ($"swish{i + 1}", () => new SoundSketch()
                .Add(Whoosh(0, 0.14f, 700 * pitch, 3800 * pitch, 0.7f, seed))
                .Add(Sweep(0, 0.1f, 330 * pitch, 520 * pitch, Timbre.Sine, 0.2f)));
        }
        float[] drops = [210, 235, 190];
        for (int i = 0; i < drops.Length; i++)
        {
            // The end pitch is derived from the start, so the variants fall by the same ratio: 210
            // drops to 136.5.
            float hz = drops[i];
            uint seed = (uint)(30 + i);
            yield return ($"drop{i + 1}", () => new SoundSketch()
                .Add(Thud(0, hz, hz * 0.65f, 0.04f))
                .Add(Tick(0, 0.25f, seed, 800)));
        }
        // ComboNotes alone decides how many combo clips exist; its eight entries give comboSnds1
        // to comboSnds8.
        for (int i = 0; i < ComboNotes.Length; i++)
        {
            // As a note number the root can be shifted in semitones: 7 adds the fifth and 12 the
            // octave, so C5 is joined by G5 and C6.
            int root = Pitch.Note(ComboNotes[i]);
            yield return ($"comboSnds{i + 1}", () => new SoundSketch()
                .Add(new Tone(0, 0.45f, Pitch.Hz(root)) { Timbre = Timbre.Marimba, Envelope = Envelope.Strike(0.14f) })
                .Add(new Tone(0.035f, 0.45f, Pitch.Hz(root + 7)) { Timbre = Timbre.Bell, Envelope = Envelope.Strike(0.12f), Gain = 0.55f })
                .Add(new Tone(0.07f, 0.4f, Pitch.Hz(root + 12)) { Timbre = Timbre.Bell, Envelope = Envelope.Strike(0.1f), Gain = 0.35f }));
        }
        yield return ("move", () => new SoundSketch()
            .Add(Whoosh(0, 0.09f, 1400, 2400, 0.35f, 41))
            .Add(Sweep(0, 0.08f, 480, 640, Timbre.Sine, 0.3f)));
        // The second tone enters at 0.1 s, during the first one's fade from 0.09 to 0.12 s, so the
        // two falling notes join without a gap.
        yield return ("wrongMatch", () => new SoundSketch()
            .Add(new Tone(0, 0.12f, 330) { EndFrequency = 300, Timbre = Timbre.Triangle, Envelope = new Envelope(0.003f, 0.06f, 0, 0.03f) })
            .Add(new Tone(0.1f, 0.16f, 262) { EndFrequency = 220, Timbre = Timbre.Triangle, Envelope = new Envelope(0.003f, 0.07f, 0, 0.04f) }));
        // With no decay and a sustain of 1 the first tone holds its level until its fade, ending
        // at 0.14 s. The 0.02 s of silence before the second separates the two buzzes.
        yield return ("noMatch", () => new SoundSketch()
            .Add(new Tone(0, 0.14f, 196) { Timbre = Timbre.Square, Envelope = new Envelope(0.005f, 0, 1, 0.04f), Gain = 0.6f })
            .Add(new Tone(0.16f, 0.2f, 165) { Timbre = Timbre.Square, Envelope = new Envelope(0.005f, 0.12f, 0, 0.05f), Gain = 0.6f }));
        yield return ("block_destroy", () => Crunch(1f, 51));
        yield return ("conveyorStep", () => new SoundSketch()
            .Add(Tick(0, 0.5f, 61, 1500))
            .Add(Thud(0.04f, 120, 90, 0.05f, 0.9f))
            .Add(Tick(0.1f, 0.3f, 62, 2500)));
        yield return ("hitPartition", () => new SoundSketch()
            .Add(Thud(0, 320, 260, 0.04f))
            .Add(Tick(0, 0.35f, 71, 1200)));
        yield return ("partitionBreak", () => new SoundSketch()
            .Add(new NoiseBurst(0, 0.3f) { LowCut = 900, HighCut = 6000, EndHighCut = 2500, Envelope = new Envelope(0.001f, 0.07f, 0, 0.05f), Seed = 72 })
            .Add(Thud(0, 280, 150, 0.06f, 0.8f))
            .Add(Crackle(0.05f, 0.15f, 4, 0.4f, 73)));
        yield return ("consume", () => new SoundSketch()
            .Add(Sweep(0, 0.1f, 420, 220, Timbre.Sine, 0.8f))
            .Add(Sweep(0.11f, 0.12f, 380, 180, Timbre.Sine, 0.7f)));
        yield return ("thrive", () => new SoundSketch()
            .Add(new Tone(0, 0.35f, 190) { EndFrequency = 390, Timbre = Timbre.Triangle, Envelope = new Envelope(0.05f, 0.15f, 0, 0.08f), Vibrato = 0.05f, VibratoRate = 14 }));
        // A short crack comes first; the rumble starts under it at 0.05 s, needs 0.08 s to swell
        // and lasts until 1.65 s, growing duller as its upper cut-off sinks from 500 to 90.
        yield return ("thunderSFX", () => new SoundSketch()
            .Add(new NoiseBurst(0, 0.25f) { LowCut = 800, HighCut = 7000, EndHighCut = 2000, Envelope = new Envelope(0.002f, 0.06f, 0, 0.05f), Seed = 81 })
            .Add(new NoiseBurst(0.05f, 1.6f) { HighCut = 500, EndHighCut = 90, Envelope = new Envelope(0.08f, 0.6f, 0, 0.5f), Gain = 1.4f, Seed = 82 })
            .Add(Thud(0.05f, 70, 35, 0.35f, 0.8f)));
        int layers = 3;
        for (int i = 0; i < layers; i++)
        {
            // Gives 1, 1.25 and 1.5, which puts the upper cut-off of the noise in Crunch at 2600,
            // 3250 and 3900.
            float brightness = 1 + 0.25f * i;
            uint seed = (uint)(90 + i);
            yield return ($"blockBreak{i + 1}", () => Crunch(brightness, seed));
        }
        yield return ("stoneBreak", () => new SoundSketch()
            .Add(Thud(0, 180, 80, 0.08f))
            .Add(new NoiseBurst(0, 0.3f) { HighCut = 2500, EndHighCut = 600, Envelope = new Envelope(0.001f, 0.08f, 0, 0.06f), Seed = 95 })
            .Add(Crackle(0.03f, 0.2f, 5, 0.5f, 96)));
        yield return ("wireSnap", () => new SoundSketch()
            .Add(new Tone(0, 0.25f, 1900) { EndFrequency = 700, Timbre = Timbre.Saw, Envelope = Envelope.Strike(0.05f), Gain = 0.35f })
            .Add(Tick(0, 0.6f, 97, 3000)));
    }

    /// <summary>A block breaking: a crunch of noise on a short knock, brighter for the upper layers.</summary>
    static SoundSketch Crunch(float brightness, uint seed) => new SoundSketch()
        .Add(new NoiseBurst(0, 0.18f) { LowCut = 200, HighCut = 2600 * brightness, EndHighCut = 900 * brightness, Envelope = new Envelope(0.001f, 0.05f, 0, 0.04f), Seed = seed })
        .Add(Thud(0, 170 * brightness, 95 * brightness, 0.05f, 0.8f));
}
