using Bistro.Game;

namespace Bistro.Tests.Bot;

/// <summary>
/// The share of first attempts the bot wins (neutral skill, no boosters) that each difficulty label promises,
/// as the content notes give them, and how far a measured share may stray from its band for the games played.
/// </summary>
static class DifficultyBands
{
    /// <summary>Standard errors of the measured share a level may lie outside its band.</summary>
    const double AllowedErrors = 2;

    public static (double Low, double High) For(LevelDifficulty label) => label switch
    {
        LevelDifficulty.VERYEASY => (0.90, 1.00),
        LevelDifficulty.EASY => (0.80, 1.00),
        LevelDifficulty.MEDIUM => (0.55, 0.90),
        LevelDifficulty.HARD => (0.30, 0.70),
        LevelDifficulty.VERYHARD => (0.10, 0.45),
        _ => throw new ArgumentOutOfRangeException(nameof(label), label, "a shipped level has a difficulty label"),
    };

    /// <summary>
    /// Whether <paramref name="wins"/> of <paramref name="games"/> fit the band: a share outside it by less than
    /// <see cref="AllowedErrors"/> standard errors of a win rate at the band's edge is what so few games can show by chance.
    /// </summary>
    public static bool Fits(LevelDifficulty label, int wins, int games)
    {
        var (low, high) = For(label);
        double share = wins / (double)games;
        return share >= low - Tolerance(low, games) && share <= high + Tolerance(high, games);
    }

    public static double Tolerance(double edge, int games) => AllowedErrors * Math.Sqrt(edge * (1 - edge) / games);
}
