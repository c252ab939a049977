/*
 * Checks the text notation in which the synthesiser's music is written: note names, chord symbols,
 * phrases, and the timing of a theme's chords. Notes are MIDI numbers, with A4 as 69 at 440 Hz,
 * and lengths are counted in beats. Text outside the notation must raise a FormatException instead
 * of giving some note.
 */
namespace Bistro.Tests.Shell.Sound.Synth;

public class NotationTests
{
    /// <summary>
    /// The number is 12 × (octave + 1) plus the semitone within the octave, one more for a sharp
    /// and one less for a flat: Bb3 is 48 + 11 - 1 = 58.
    /// </summary>
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("Bb3", 58)]
    [InlineData("F#5", 78)]
    [InlineData("C-1", 0)]
    public void A_note_name_gives_its_number(string name, int note) => Assert.Equal(note, Pitch.Note(name));

    [Theory]
    [InlineData("H2")]
    [InlineData("C")]
    [InlineData("Cx4")]
    [InlineData("")]
    public void A_text_that_is_no_note_name_is_refused(string name) => Assert.Throws<FormatException>(() => Pitch.Note(name));

    [Fact]
    public void A4_sounds_at_440_hz_and_an_octave_doubles_it()
    {
        Assert.Equal(440f, Pitch.Hz("A4"), 2);
        Assert.Equal(880f, Pitch.Hz("A5"), 2);
    }

    /// <summary>
    /// The root takes its lowest place at or above 53 and the other notes stack on top. F sits
    /// exactly at 53, while D moves up to 62 because 50 is too low.
    /// </summary>
    [Theory]
    [InlineData("Fmaj7", new[] { 53, 57, 60, 64 })]
    [InlineData("Dm7", new[] { 62, 65, 69, 72 })]
    [InlineData("Bbmaj7", new[] { 58, 62, 65, 69 })]
    [InlineData("C7", new[] { 60, 64, 67, 70 })]
    [InlineData("Am", new[] { 57, 60, 64 })]
    [InlineData("G", new[] { 55, 59, 62 })]
    public void A_chord_symbol_gives_its_notes_from_the_lowest_root_at_or_above_a_note(string symbol, int[] notes) =>
        Assert.Equal(notes, Chord.Parse(symbol).NotesFrom(53));

    [Fact]
    public void A_chord_the_synthesiser_does_not_know_is_refused() => Assert.Throws<FormatException>(() => Chord.Parse("Cdim"));

    [Fact]
    public void A_phrase_places_its_notes_one_after_another_and_skips_rests()
    {
        // A rest yields no note but still takes time: 1.5 + 0.5 + 2 beats put F4 at beat 4. The
        // bar sign takes none.
        Assert.Equal(
            [new PhraseNote(69, 0, 1.5f), new PhraseNote(72, 1.5f, 0.5f), new PhraseNote(65, 4, 4)],
            PhraseNote.Parse("A4/1.5 C5/0.5 -/2 | F4/4"));
    }

    [Theory]
    [InlineData("A4")]
    [InlineData("A4/x")]
    [InlineData("A4/0")]
    [InlineData("A4/1/2")]
    public void A_phrase_note_without_a_proper_length_is_refused(string phrase) =>
        Assert.Throws<FormatException>(() => PhraseNote.Parse(phrase));

    [Fact]
    public void A_two_chord_bar_shares_its_four_beats()
    {
        var theme = new MusicTheme("t", 120, "C | F G", "C5/8", Groove.Straight);
        // C has the first bar to itself, and F and G get two beats each. Eight beats at 120 a
        // minute last 8 × 60 / 120 = 4 seconds.
        Assert.Equal([(0f, 4f), (4f, 2f), (6f, 2f)], theme.ChordTimes().Select(c => (c.beat, c.beats)));
        Assert.Equal(2, theme.Bars);
        Assert.Equal(4f, theme.Seconds);
    }
}
