using System.Globalization;
using System.Text.Json.Nodes;

namespace Bistro.Platform;

/// <summary>
/// The star tournament's rules, the server's own:
/// - Tournaments run back to back on the server's clock, each <see cref="DurationMs"/> long, counted from
///   1970-01-01 00:00 UTC; the tournament of period n is "st-n". Moving the server's clock moves the schedule.
/// - A player enters the running tournament with the first stars posted for it, into the open group of the
///   pool of the player's level (levels below 40, 40 to 99, 100 and up); a group takes <see cref="PoolSize"/>
///   players, and the next player of a full pool opens a new group. A player is in one group per tournament,
///   and tournaments never overlap, so in one group at a time.
/// - A new group takes in up to <see cref="SimulatedPerGroup"/> players of the seeded community who are in no
///   group of that tournament yet, with stars fixed by their id and the tournament, so that groups are alive.
/// - Places: most stars first, then the earlier entry. Each of the first ten places has a reward (<see cref="Rewards"/>).
/// - After its end a tournament is finished; each player of it settles it once (claimed or closed), and a
///   settled tournament is not reported again.
/// </summary>
static class StarTournamentRules
{
    public const long DurationMs = 3L * 24 * 60 * 60 * 1000;
    public const int PoolSize = 20;
    public const int SimulatedPerGroup = 5;
    public const int MaxStarsPerPost = 1000;
    public const int MaxIdLength = 32;

    // The game's booster type numbers.
    const int Shovel = 4, Rainbow = 5, Hand = 6;

    /// <summary>The lowest level of each pool after the first.</summary>
    static readonly int[] PoolStarts = [40, 100];

    public sealed record Tournament(string Id, long StartMs, long EndMs);

    public static Tournament At(long nowMs)
    {
        long period = Math.DivRem(nowMs, DurationMs, out long rest);
        if (rest < 0) period--;
        return new Tournament("st-" + period.ToString(CultureInfo.InvariantCulture), period * DurationMs, (period + 1) * DurationMs);
    }

    public static int PoolOf(int level) => PoolStarts.Count(start => level >= start);

    /// <summary>The stars a seeded player has in a tournament: 2 to 29, fixed by the two ids.</summary>
    public static int SimulatedStars(long userId, string tournamentId) =>
        2 + (int)(Math.Abs(userId * 7919 + tournamentId.Sum(c => (long)c * 131)) % 28);

    /// <summary>The rewards of the places, the first place first, as the game's reward records.</summary>
    public static JsonArray Rewards() =>
    [
        Reward(500, 3600, (Hand, 2), (Rainbow, 1)),
        Reward(300, 0, (Hand, 1)),
        Reward(200, 0, (Shovel, 1)),
        Reward(100, 0), Reward(100, 0),
        Reward(50, 0), Reward(50, 0), Reward(50, 0), Reward(50, 0), Reward(50, 0),
    ];

    public static JsonArray PoolRange() => [1, .. PoolStarts];

    /// <summary>A reward record; boosters as (booster type number, count).</summary>
    static JsonObject Reward(int coins, int infiniteLivesSeconds, params (int Type, int Count)[] boosters) => new()
    {
        ["CoinReward"] = coins,
        ["Boosters"] = new JsonArray([.. boosters.Select(b => (JsonNode)new JsonObject { ["BoosterType"] = b.Type, ["Count"] = b.Count })]),
        ["SuppliesReward"] = 0,
        ["GoldenCandiesReward"] = 0,
        ["InfiniteLivesDuration"] = infiniteLivesSeconds,
    };
}
