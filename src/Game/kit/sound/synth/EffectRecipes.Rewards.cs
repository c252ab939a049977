/*
 * Provides the jingles for winning, losing and rewards as factories for the shared recipe
 * dictionary. Three helpers turn a phrase of note names into a complete sketch: one ends on a
 * chord, one sinks to a low note and one runs over a beat. They return the sketch itself, so a
 * recipe can add further parts to it, as the level completion jingle does with its sparkle.
 */
using static Bistro.Game.Kit.SoundParts;

namespace Bistro.Game.Kit;

public static partial class EffectRecipes
{
    /// <summary>Jingles for winning, losing, rewards, unlocking and building.</summary>
    static IEnumerable<(string name, Func<SoundSketch> sketch)> RewardSounds() =>
    [
        ("complete1", () => Fanfare("C5 E5 G5 C6", ["C4", "G4", "E5"], 0.1f)),
        ("complete2", () => Fanfare("F5 A5 C6 F6", ["F3", "C4", "A4"], 0.1f)),
        ("levelCompleted", () => Fanfare("G5 C6 E6 G6", ["C4", "G4", "E5", "C5"], 0.12f).Add(Sparkle(0.5f, 0.9f, 8, 0.25f, 161))),
        ("gameOver1", () => Lament("G4 F4 E4 D4", "Bb3")),
        ("gameOver2", () => Lament("E4 D4 C4 B3", "G3")),
        ("FactoryLevelUpBg", () => Celebration("C5 E5 G5 C6 G5 E5 C6 E6", 0.12f, 162)),
        ("StarBoxRewardBg", () => new SoundSketch()
            .Add(Arpeggio(0, "E6 G6 B6 E7 B6 G6 E7 G7", 0.14f, 0.35f, gain: 0.6f))
            .Add(Sparkle(0.1f, 1.6f, 12, 0.25f, 163))),
        ("LevelRewardBg", () => Celebration("G4 C5 E5 G5 E5 C5 G5 C6", 0.13f, 164)),
        ("fireWorks", () => new SoundSketch()
            .Add(new Tone(0, 0.6f, 700) { EndFrequency = 2200, Timbre = Timbre.Sine, Envelope = new Envelope(0.05f, 0, 1, 0.05f), Gain = 0.3f, Vibrato = 0.01f })
            .Add(Boom(0.6f, 0.6f, 0.8f, 165))
            .Add(Crackle(0.7f, 0.6f, 14, 0.5f, 166))
            .Add(Sparkle(0.7f, 0.6f, 6, 0.3f, 167))),
        ("pathUnlock", () => new SoundSketch()
            .Add(Whoosh(0, 0.4f, 500, 3000, 0.4f, 168))
            .Add(Arpeggio(0.1f, "C5 E5 G5 C6", 0.08f, 0.25f, Timbre.Marimba, 0.8f))),
        ("lockOpen", () => new SoundSketch()
            .Add(Tick(0, 0.7f, 169, 1500))
            .Add(Thud(0.02f, 700, 500, 0.02f, 0.6f))
            .Add(Tick(0.09f, 0.6f, 170, 2500))
            .Add(Ping(0.14f, "G6", 0.3f, gain: 0.6f))),
        ("construction", () => new SoundSketch()
            .Add(Enumerable.Range(0, 3).SelectMany(i => new ISynthEvent[]
            {
                Thud(i * 0.22f, 260, 170, 0.04f),
                Tick(i * 0.22f, 0.6f, (uint)(171 + i), 1200),
            }))
            .Add(Ping(0.7f, "C6", 0.25f, Timbre.Marimba, 0.7f))),
    ];

    /// <summary>A rising phrase over a held chord.</summary>
    static SoundSketch Fanfare(string phrase, string[] chord, float spacing)
    {
        // Names must be separated by exactly one space: a double space would yield an empty entry,
        // which is counted as a note and delays the chord.
        var notes = phrase.Split(' ');
        // This is when the last note starts, not when it ends: four notes 0.1 s apart put the
        // chord at 0.3 s, right under the top note.
        float chordAt = spacing * (notes.Length - 1);
        // The bell doubles the last note as the chord enters, marking the arrival; the chord then
        // rings for 1.2 s, which sets most of the jingle's length.
        return new SoundSketch()
            .Add(Arpeggio(0, phrase, spacing, 0.3f, Timbre.Piano, 0.8f))
            .Add(chord.Select(note => new Tone(chordAt, 1.2f, Pitch.Hz(note)) { Timbre = Timbre.Piano, Envelope = new Envelope(0.005f, 0.5f, 0, 0.3f), Gain = 0.45f }))
            .Add(Ping(chordAt, notes[^1], 0.6f, Timbre.Bell, 0.5f));
    }

    /// <summary>A slow falling phrase ending on a low, soft note.</summary>
    static SoundSketch Lament(string phrase, string low) => new SoundSketch()
        .Add(phrase.Split(' ').Select((note, i) =>
            new Tone(i * 0.28f, 0.5f, Pitch.Hz(note)) { Timbre = Timbre.Triangle, Envelope = new Envelope(0.01f, 0.25f, 0, 0.1f), Gain = 0.8f, Vibrato = 0.006f }))
        .Add(new Tone(1.1f, 0.9f, Pitch.Hz(low)) { Timbre = Timbre.Piano, Envelope = new Envelope(0.01f, 0.4f, 0, 0.3f), Gain = 0.6f });

    /// <summary>A bright repeating arpeggio over a beat, for reward screens.</summary>
    static SoundSketch Celebration(string phrase, float spacing, uint seed)
    {
        var notes = phrase.Split(' ');
        // Counts one step past the last note, so the closing bell lands on the next beat position:
        // eight notes at 0.12 s give 0.96 s, while the last note starts at 0.84 s.
        float length = spacing * notes.Length;
        // A thud falls on every second note, at 0, 0.24, 0.48 and 0.72 s for eight notes at 0.12
        // s. Integer division leaves the last note of an odd phrase without one. The bell returns
        // to the phrase's first note.
        return new SoundSketch()
            .Add(Arpeggio(0, phrase, spacing, 0.2f, Timbre.Marimba, 0.8f))
            .Add(Enumerable.Range(0, notes.Length / 2).Select(i => Thud(i * spacing * 2, 140, 50, 0.06f, 0.6f)))
            .Add(Ping(length, notes[0], 0.6f, Timbre.Bell, 0.6f))
            .Add(Sparkle(length, 0.5f, 5, 0.25f, seed));
    }
}
