/*
 * Yields the recipes for things collected, mostly short rising chimes, to the shared recipe
 * dictionary, which enumerates them once and keeps the factories for later rendering. Offsets
 * within a sketch are seconds from its own start, so when an arpeggio's spacing or note count
 * changes, the parts timed to follow it must be moved by hand.
 */
using static Bistro.Game.Kit.SoundParts;

namespace Bistro.Game.Kit;

public static partial class EffectRecipes
{
    /// <summary>Chimes for stars, coins, goals and other things collected.</summary>
    static IEnumerable<(string name, Func<SoundSketch> sketch)> CollectSounds()
    {
        // The order matters: the index becomes the number in the clip name, so star1 to star3
        // climb from E6 to C7.
        string[] stars = ["E6", "G6", "C7"];
        for (int i = 0; i < stars.Length; i++)
        {
            // Note and seed are copied per pass because the factory reads them only when the clip
            // is rendered, after the loop has ended.
            string note = stars[i];
            uint seed = (uint)(140 + i);
            yield return ($"star{i + 1}", () => new SoundSketch()
                .Add(Ping(0, note, 0.35f, gain: 0.9f))
                .Add(Sparkle(0.05f, 0.35f, 4, 0.3f, seed)));
        }
        string[] starBoxes = ["C6 E6 G6", "D6 G6 B6"];
        for (int i = 0; i < starBoxes.Length; i++)
        {
            string notes = starBoxes[i];
            yield return ($"starBoxCollect{i + 1}", () => new SoundSketch().Add(Arpeggio(0, notes, 0.06f, 0.25f, gain: 0.8f)));
        }
        // C7 and E7 share the 0.06 s start and sound as a chord after the click; G7 follows alone
        // at 0.18 s, with gains stepping down from 0.8 to 0.5.
        yield return ("cash", () => new SoundSketch()
            .Add(Tick(0, 0.6f, 151, 1500))
            .Add(Thud(0, 900, 600, 0.02f, 0.5f))
            .Add(Ping(0.06f, "C7", 0.3f, gain: 0.8f))
            .Add(Ping(0.06f, "E7", 0.3f, gain: 0.6f))
            .Add(Ping(0.18f, "G7", 0.3f, gain: 0.5f)));
        yield return ("coinVFXRay", () => new SoundSketch()
            .Add(Whoosh(0, 0.5f, 2500, 7000, 0.3f, 152))
            .Add(Sparkle(0, 0.5f, 7, 0.35f, 153)));
        yield return ("coinCollected", () => new SoundSketch()
            .Add(Ping(0, "B5", 0.06f, Timbre.Square, 0.5f))
            .Add(Ping(0.07f, "E6", 0.2f, Timbre.Square, 0.5f)));
        yield return ("collectCoin", () => new SoundSketch()
            .Add(Ping(0, "E6", 0.18f, gain: 0.8f))
            .Add(Ping(0.05f, "B6", 0.22f, gain: 0.6f)));
        yield return ("xpCollected", () => new SoundSketch()
            .Add(Sweep(0, 0.08f, 700, 1100, Timbre.Sine, 0.7f))
            .Add(Sweep(0.08f, 0.1f, 1000, 1500, Timbre.Sine, 0.6f)));
        // Here i is the lambda's own parameter, so no copy is needed. The ticks fall at 0, 0.05
        // and 0.1 s with seeds 154 to 156, and the ping answers at 0.16 s.
        yield return ("cardsCollected", () => new SoundSketch()
            .Add(Enumerable.Range(0, 3).Select(i => Tick(i * 0.05f, 0.5f, (uint)(154 + i), 1800)))
            .Add(Ping(0.16f, "A6", 0.25f, gain: 0.7f)));
        yield return ("getStarIngr", () => new SoundSketch()
            .Add(Ping(0, "G5", 0.15f, Timbre.Marimba))
            .Add(Ping(0.07f, "D6", 0.2f, Timbre.Marimba, 0.8f)));
        // Three notes 0.07 s apart start at 0, 0.07 and 0.14 s, so the C7 at 0.21 s lands as the
        // fourth step of the run.
        yield return ("targetCompleted", () => new SoundSketch()
            .Add(Arpeggio(0, "C6 E6 G6", 0.07f, 0.3f, gain: 0.8f))
            .Add(Ping(0.21f, "C7", 0.4f, gain: 0.6f)));
        // The sixth note starts at 0.25 s; the sparkle enters one step later, at 0.3 s.
        yield return ("goldenCandyAchieved", () => new SoundSketch()
            .Add(Arpeggio(0, "G5 C6 E6 G6 C7 E7", 0.05f, 0.3f, gain: 0.7f))
            .Add(Sparkle(0.3f, 0.5f, 6, 0.3f, 155)));
        yield return ("craftingInit", () => new SoundSketch()
            .Add(Ping(0, "G4", 0.05f, Timbre.Marimba))
            .Add(Ping(0.1f, "D5", 0.05f, Timbre.Marimba))
            .Add(Sweep(0.15f, 0.25f, 400, 800, Timbre.Triangle, 0.4f)));
        yield return ("craftCollection", () => new SoundSketch().Add(Arpeggio(0, "A5 C#6 E6 A6", 0.06f, 0.25f, gain: 0.8f)));
        // The tone climbs a full octave in 0.1 s, and the ping enters at 0.04 s while it is still
        // rising.
        yield return ("collectPiece", () => new SoundSketch()
            .Add(new Tone(0, 0.1f, 700) { EndFrequency = 1400, Envelope = new Envelope(0.002f, 0.04f, 0, 0.03f), Gain = 0.7f })
            .Add(Ping(0.04f, "E6", 0.12f, gain: 0.5f)));
        yield return ("collectBlock", () => new SoundSketch()
            .Add(Ping(0, "C6", 0.12f, Timbre.Marimba))
            .Add(Ping(0.05f, "G6", 0.12f, gain: 0.5f)));
        yield return ("collectPowerup", () => new SoundSketch().Add(Arpeggio(0, "E6 A6 E7", 0.04f, 0.15f, gain: 0.7f)));
        yield return ("collectObstacle", () => new SoundSketch()
            .Add(Ping(0, "D6", 0.15f, Timbre.Marimba))
            .Add(Ping(0.06f, "A6", 0.18f, gain: 0.5f)));
    }
}
