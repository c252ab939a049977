namespace Bistro.Game.Kit;

/// <summary>A chord from its symbol ("F", "Am", "C7", "Dm7", "Bbmaj7"): its root's pitch class and the intervals above it.</summary>
public sealed record Chord(int RootClass, int[] Intervals)
{
    public static Chord Parse(string symbol)
    {
        int split = symbol.Length > 1 && symbol[1] is 'b' or '#' ? 2 : 1;
        int root = Pitch.Note(symbol[..split] + "0") % 12;
        int[] intervals = symbol[split..] switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            _ => throw new FormatException($"'{symbol}' is not a chord this synthesiser knows."),
        };
        return new Chord(root, intervals);
    }

    /// <summary>The root in the octave that starts at note <paramref name="lowest"/>.</summary>
    public int RootFrom(int lowest) => lowest + ((RootClass - lowest) % 12 + 12) % 12;

    /// <summary>The chord's notes, stacked up from its root in the octave that starts at <paramref name="lowest"/>.</summary>
    public IEnumerable<int> NotesFrom(int lowest)
    {
        int root = RootFrom(lowest);
        return Intervals.Select(i => root + i);
    }
}
