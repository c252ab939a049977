using System.Globalization;

namespace Bistro.Platform;

/// <summary>
/// The weekly clan chest's rules, the server's own:
/// - A week runs from Monday 00:00 UTC to the next Monday on the server's clock; its id is the ISO year and
///   week ("2026-W53"), and its event "chest-" and the week id. Every clan has a chest each week.
/// - A clan's chest is made the first time the week touches it, with a target of <see cref="StarsPerMember"/>
///   stars per member then in the clan, at least <see cref="MinTargetStars"/>; the target stays for the week.
///   Seeded players of the clan bring a few stars of their own when it is made.
/// - Members add the stars they win; the chest counts every star, also past the target.
/// - Once the target is reached each member may open the chest once a week: the opening is the player's
///   protected stat <see cref="CollectedStat"/> holding the week id, and a player who changes clans
///   during the week opens no second chest.
/// - The three rewards are the same every week (<see cref="Rewards"/>); the server never hides the icon.
/// </summary>
static class ClanChestRules
{
    public const string CollectedStat = "ClanChestRewardCollectedWeekId";
    public const int StarsPerMember = 15;
    public const int MinTargetStars = 30;
    public const int MaxStarsPerPost = 1000;

    public static readonly (string Id, int Quantity)[] Rewards = [("Coin", 150), ("Hand", 1), ("Shovel", 1)];

    public sealed record Week(string Id, long EndMs)
    {
        public string EventId => "chest-" + Id;
    }

    public static Week At(DateTimeOffset now)
    {
        var day = now.UtcDateTime.Date;
        var monday = day.AddDays(-(((int)day.DayOfWeek + 6) % 7));
        var id = ISOWeek.GetYear(day).ToString(CultureInfo.InvariantCulture) + "-W" + ISOWeek.GetWeekOfYear(day).ToString("00", CultureInfo.InvariantCulture);
        return new Week(id, new DateTimeOffset(monday.AddDays(7), TimeSpan.Zero).ToUnixTimeMilliseconds());
    }

    public static int Target(int members) => Math.Max(MinTargetStars, StarsPerMember * members);

    /// <summary>A seeded player's stars for the week: 1 to 9, fixed by the player and the week.</summary>
    public static int SimulatedStars(long userId, string weekId) =>
        1 + (int)(Math.Abs(userId * 31 + weekId.Sum(c => (long)c)) % 9);
}
