using Bistro.Game.Base;

namespace Bistro.App;

/// <summary>The bot's games of one level, summed up as the report shows them.</summary>
public sealed record LevelSummary(int Level, LevelDifficulty Label, bool Timed, int Games, int Wins)
{
    public double WinRate => Games == 0 ? 0 : Wins / (double)Games;
    /// <summary>The label whose band holds the measured win rate.</summary>
    public LevelDifficulty Measured => DifficultyBands.LabelOf(WinRate);
    public (double Low, double High) Interval => DifficultyBands.Wilson(Wins, Games);
    public double MeanMovesUsed { get; init; }
    /// <summary>Mean stars of the won games; 0 when none was won.</summary>
    public double MeanStars { get; init; }
    /// <summary>The share of the won games that earned three stars.</summary>
    public double ThreeStarShare { get; init; }
    /// <summary>Mean moves (or seconds) left when won, before the bonus phase spends them.</summary>
    public double MeanLeftWhenWon { get; init; }
    /// <summary>Games lost with exactly one goal item left.</summary>
    public int NearMisses { get; init; }
    public double NearMissRate => Games == 0 ? 0 : NearMisses / (double)Games;
    /// <summary>Mean share of the goals met in the lost games; null when none was lost.</summary>
    public double? GoalsMetWhenLost { get; init; }
    public int Stalls { get; init; }
    public int Errors { get; init; }
    public double MeanMilliseconds { get; init; }
    public double LongestBusySeconds { get; init; }

    public static LevelSummary Of(int level, IReadOnlyList<LevelBotResult> results)
    {
        var won = results.Where(r => r.Won).ToList();
        var lost = results.Where(r => !r.Won && r.Error == null).ToList();
        var played = results.FirstOrDefault(r => r.Error == null) ?? results[0];
        return new LevelSummary(level, played.Difficulty, played.Timed, results.Count, won.Count)
        {
            MeanMovesUsed = results.Average(r => r.MovesUsed),
            MeanStars = won.Count == 0 ? 0 : won.Average(r => r.Stars),
            ThreeStarShare = won.Count == 0 ? 0 : won.Count(r => r.Stars >= 3) / (double)won.Count,
            MeanLeftWhenWon = won.Count == 0 ? 0 : won.Average(r => r.LimitLeft),
            NearMisses = results.Count(r => r.NearMiss),
            GoalsMetWhenLost = lost.Count == 0 ? null : lost.Average(r => r.GoalsMet),
            Stalls = results.Count(r => r.Stalled),
            Errors = results.Count(r => r.Error != null),
            MeanMilliseconds = results.Average(r => r.WallTime.TotalMilliseconds),
            LongestBusySeconds = results.Max(r => r.LongestBusySeconds),
        };
    }
}
