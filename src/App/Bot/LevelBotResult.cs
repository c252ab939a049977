using Bistro.Game.Base;

namespace Bistro.App;

/// <summary>How one bot game of a level went.</summary>
/// <param name="Won">The level reached its win.</param>
/// <param name="Stalled">The game neither won nor lost within the frame cap.</param>
/// <param name="Stars">Stars earned; 0 unless won.</param>
/// <param name="MovesUsed">Moves the level counted.</param>
/// <param name="Frames">Frames ticked.</param>
/// <param name="SimulatedSeconds">Game time ticked.</param>
/// <param name="WallTime">Real time the game took.</param>
/// <param name="LongestBusySeconds">The longest stretch of game time in play without the board ready for a move.</param>
/// <param name="GoalsLeft">What was left of each goal at the end, as "TYPE:left" by goal.</param>
/// <param name="Moves">Every move the bot made, in order, as "swap (c,r)->(c,r)" or "tap (c,r)".</param>
/// <param name="Error">The exception that ended the game, if one did.</param>
public sealed record LevelBotResult(int Level, int Seed, bool Won, bool Stalled, int Stars, int MovesUsed, int Frames,
                                    float SimulatedSeconds, TimeSpan WallTime, float LongestBusySeconds, string GoalsLeft,
                                    IReadOnlyList<string> Moves, string? Error = null)
{
    /// <summary>Moves (or seconds, on a timed level) left when play ended, before the bonus phase spends them.</summary>
    public float LimitLeft { get; init; }
    /// <summary>The level's score at the end, the bonus phase included.</summary>
    public int Score { get; init; }
    /// <summary>The share of the goals' amounts met at the end, from 0 to 1, each goal weighing the same.</summary>
    public double GoalsMet { get; init; }
    /// <summary>What the goals still asked for at the end, added up: pieces, layers or items, and the points a score goal lacked.</summary>
    public int ItemsLeft { get; init; }
    /// <summary>The level's difficulty label.</summary>
    public LevelDifficulty Difficulty { get; init; }
    /// <summary>The level is limited by seconds rather than moves.</summary>
    public bool Timed { get; init; }

    /// <summary>A loss with exactly one goal item left: the game came down to the last piece.</summary>
    public bool NearMiss => Outcome == "lost" && ItemsLeft == 1;

    public string Outcome => Error != null ? "error" : Won ? "won" : Stalled ? "stalled" : "lost";
}
