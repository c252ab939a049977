using Bistro.Game.Base;

namespace Bistro.App;

/// <summary>
/// The share of first attempts at a player's pace (neutral skill, no boosters) that each difficulty label
/// promises. The bands meet without overlapping: each holds its lower edge, and the very easy one also 100 %.
/// A level fits its label when its measured win rate lies inside the band, with no allowance for chance:
/// enough seeds make the measurement precise instead.
/// </summary>
public static class DifficultyBands
{
    /// <summary>The labels from the easiest, with the lowest win rate of each band; a band ends where the one before it starts.</summary>
    static readonly (LevelDifficulty Label, double Low)[] Bands =
    [
        (LevelDifficulty.VERYEASY, 0.95),
        (LevelDifficulty.EASY, 0.85),
        (LevelDifficulty.MEDIUM, 0.65),
        (LevelDifficulty.HARD, 0.40),
        (LevelDifficulty.VERYHARD, 0.15),
    ];

    /// <summary>The labels from the easiest.</summary>
    public static IReadOnlyList<LevelDifficulty> Labels { get; } = Bands.Select(b => b.Label).ToArray();

    /// <summary>The band of a label, from its lowest win rate up to the next band's (which it does not hold, but for 100 %).</summary>
    public static (double Low, double High) For(LevelDifficulty label)
    {
        int i = Array.FindIndex(Bands, b => b.Label == label);
        if (i < 0) throw new ArgumentOutOfRangeException(nameof(label), label, "a shipped level has a difficulty label");
        return (Bands[i].Low, i == 0 ? 1.0 : Bands[i - 1].Low);
    }

    /// <summary>The label whose band holds the win rate; NONE below the very hard band.</summary>
    public static LevelDifficulty LabelOf(double winRate) =>
        Bands.FirstOrDefault(b => winRate >= b.Low - 1e-9).Label;

    public static bool Fits(LevelDifficulty label, int wins, int games) => games > 0 && LabelOf(wins / (double)games) == label;

    /// <summary>The Wilson score interval of a win rate at about 95 % confidence: where the rate of many more games would likely lie.</summary>
    public static (double Low, double High) Wilson(int wins, int games)
    {
        const double z = 1.96;
        if (games == 0) return (0, 1);
        double p = wins / (double)games, z2 = z * z / games;
        double centre = (p + z2 / 2) / (1 + z2);
        double half = z * Math.Sqrt(p * (1 - p) / games + z2 / games / 4) / (1 + z2);
        return (Math.Max(0, centre - half), Math.Min(1, centre + half));
    }

    /// <summary>The label's name as the report shows it, such as "very easy".</summary>
    public static string Name(LevelDifficulty label) => label switch
    {
        LevelDifficulty.VERYEASY => "very easy",
        LevelDifficulty.EASY => "easy",
        LevelDifficulty.MEDIUM => "medium",
        LevelDifficulty.HARD => "hard",
        LevelDifficulty.VERYHARD => "very hard",
        _ => "none",
    };
}
