namespace Bistro.Game.Kit;

/// <summary>Note names and numbers (C4 = 60, A4 = 440 Hz) to frequencies.</summary>
public static class Pitch
{
    static readonly int[] Steps = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G from C

    public static float Hz(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    public static float Hz(string name) => Hz(Note(name));

    /// <summary>The number of a note name such as "C4", "Bb3" or "F#5".</summary>
    public static int Note(string name)
    {
        if (name.Length < 2 || name[0] < 'A' || name[0] > 'G') throw new FormatException($"'{name}' is not a note name.");
        int at = 1, accidental = 0;
        if (name[at] == 'b') { accidental = -1; at++; }
        else if (name[at] == '#') { accidental = 1; at++; }
        if (!int.TryParse(name.AsSpan(at), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int octave))
            throw new FormatException($"'{name}' is not a note name.");
        return 12 * (octave + 1) + Steps[name[0] - 'A'] + accidental;
    }
}
