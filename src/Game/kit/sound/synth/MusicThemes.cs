/*
 * Keeps each loop as text: chords in the form MusicTheme.ChordTimes splits, melody in the form
 * PhraseNote.Parse reads. SoundLibrary looks a theme up in All by its Name, which also names its
 * cached WAVE file.
 */
namespace Bistro.Game.Kit;

/// <summary>The game's two music loops: a relaxed one for the restaurant screens and a lively one for levels.</summary>
public static class MusicThemes
{
    /// <summary>
    /// Sixteen bars of 4 beats at 0.6 s make 38.4 s; in "Gm7 C7" each chord gets 2 beats. Melody
    /// parsing skips "|", so a bar whose lengths don't add up to 4 shifts the later notes against
    /// the chords.
    /// </summary>
    public static readonly MusicTheme Home = new("homeTheme", 100,
        "Fmaj7 | Dm7 | Gm7 | C7 | Fmaj7 | Dm7 | Gm7 | C7 | Bbmaj7 | Am7 | Gm7 | C7 | Fmaj7 | Dm7 | Gm7 C7 | Fmaj7",
        "A4/1.5 C5/0.5 E5/1 D5/1 | C5/1.5 A4/0.5 F4/2 | Bb4/1 D5/1 F5/1 E5/1 | E5/1.5 D5/0.5 C5/2 | " +
        "A4/1.5 C5/0.5 F5/1 E5/1 | D5/1 F5/1 A5/2 | G5/1 F5/0.5 E5/0.5 D5/1 Bb4/1 | C5/3 -/1 | " +
        "D5/1.5 F5/0.5 A5/1 F5/1 | E5/1.5 C5/0.5 A4/2 | Bb4/1 D5/1 G5/1.5 F5/0.5 | E5/1 G5/1 Bb5/1 G5/1 | " +
        "A5/1.5 G5/0.5 F5/1 E5/1 | D5/1 C5/1 A4/2 | Bb4/1 D5/1 E5/1 G5/1 | F5/3 -/1",
        Groove.Swing);

    public static readonly MusicTheme Level = new("levelTheme", 124,
        "C | G | Am | F | C | G | Am | F | F | G | Em | Am | F | G | C | G",
        "E5/0.5 G5/0.5 C6/1 G5/0.5 E5/0.5 G5/1 | D5/0.5 G5/0.5 B5/1 A5/0.5 G5/0.5 D5/1 | E5/0.5 A5/0.5 C6/1 B5/0.5 A5/0.5 E5/1 | F5/0.5 A5/0.5 C6/0.5 A5/0.5 G5/2 | " +
        "E5/0.5 G5/0.5 C6/1 D6/0.5 C6/0.5 G5/1 | B5/0.5 A5/0.5 G5/1 D5/1 G5/1 | C6/0.5 B5/0.5 A5/1 E5/1 A5/1 | A5/1 G5/1 F5/1 E5/1 | " +
        "C6/1.5 A5/0.5 F5/1 A5/1 | B5/1.5 G5/0.5 D5/1 G5/1 | E5/0.5 G5/0.5 B5/1 G5/0.5 E5/0.5 B4/1 | C5/0.5 E5/0.5 A5/1 G5/1 E5/1 | " +
        "F5/0.5 A5/0.5 C6/1 A5/1 F5/1 | G5/0.5 B5/0.5 D6/1 B5/1 G5/1 | C6/2 G5/1 E5/1 | D5/1 G5/1 B5/1 D6/1",
        Groove.Straight);

    /// <summary>
    /// Must stay below both themes: static initialisers run in textual order, so higher up it would
    /// hold nulls.
    /// </summary>
    public static IReadOnlyList<MusicTheme> All { get; } = [Home, Level];
}
