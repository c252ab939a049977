namespace Bistro.Game.Kit;

/// <summary>A note of a phrase: its number, and when it starts and how long it lasts, in beats.</summary>
public readonly record struct PhraseNote(int Note, float Beat, float Beats)
{
    /// <summary>
    /// Notes written as "name/beats" separated by spaces, with "-/beats" for a rest and "|" between
    /// bars for the reader (for example "A4/1.5 C5/0.5 -/2 | F4/4").
    /// </summary>
    public static List<PhraseNote> Parse(string phrase)
    {
        var notes = new List<PhraseNote>();
        float beat = 0;
        foreach (var token in phrase.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|") continue;
            var parts = token.Split('/');
            if (parts.Length != 2 || !float.TryParse(parts[1], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float beats) || beats <= 0)
                throw new FormatException($"'{token}' is not a note with its length.");
            if (parts[0] != "-") notes.Add(new PhraseNote(Pitch.Note(parts[0]), beat, beats));
            beat += beats;
        }
        return notes;
    }
}
