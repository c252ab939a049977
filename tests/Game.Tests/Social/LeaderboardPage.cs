using System.Globalization;
using Bistro.Tests.Shell.MainUi;

namespace Bistro.Tests.Social;

/// <summary>
/// The home scene moved to its ranks page, the player signed in to the backend as <see cref="Me"/>, and answers of the
/// game server handed to the leaderboard cache as a fetch hands them. The friends board is switched on unless asked.
/// </summary>
sealed class LeaderboardPage : IDisposable
{
    public const long Me = 9;
    public const int RanksPageIndex = 4;

    public HomeFixture Home { get; }

    public LeaderboardPage(bool friendsBoard = true)
    {
        Home = new HomeFixture(record =>
        {
            record.UpdateFtueStageProgress(int.MaxValue);
            record.SetFactoryName("Robin");
            record.CurrentMatchThreeLevel = 20;
            LoadedGameConfigurations.Instance!.LoadConfigs();
            LoadedGameConfigurations.Instance.MiscellaneousConfigs!.FeatureSwitchConfig = friendsBoard ? new FeatureSwitchConfigs { FriendsLBEnabled = true } : null;
        });
        BackendManager.Init();
        BackendManager.Instance!.BackendUserId = Me;
        Home.GoTo(RanksPageIndex);
    }

    public static LeaderboardsScreen Ranks => LeaderboardsScreen.Instance!;
    public static LeaderboardDBManager Cache => LeaderboardDBManager.Instance;

    public void Answer(LeaderboardDataResponse response)
    {
        Cache.HandleResponse(response);
        Home.Host.Tick();
    }

    /// <summary>Switches a tab on by its name ("FriendsTab", "CountryTab", ...), as a tap does.</summary>
    public void Tab(string name)
    {
        Ranks.gameObject.GetComponentsInChildren<Toggle>(true).Single(t => t.name == name).isOn = true;
        Home.Host.Tick(2);
    }

    public static BackendLeaderboardEntry Entry(long user, long rank, params (string Name, string Value)[] stats) =>
        new() { gt = user, rank = rank, score = rank, stats = [.. stats.Select(s => new BackendStat { name = s.Name, value = s.Value })] };

    public static BackendLeaderboardEntry Player(long user, long rank, string name, string clanId = "", string clanName = "", int stars = 30) =>
        Entry(user, rank, ("alias", name), ("TotalStars", stars.ToString(CultureInfo.InvariantCulture)), ("CurrentLevel", "12"),
              ("groupTag", clanId), ("ClanName", clanName));

    public static BackendLeaderboardEntry Clan(long id, long rank, string name, string badge) =>
        Entry(id, rank, ("groupTag", id.ToString(CultureInfo.InvariantCulture)), ("ClanName", name), ("ClanBadge", badge));

    /// <summary>The rows the world board shows now, top first: (rank, name line).</summary>
    public static List<(string Rank, string Name)> WorldRows() =>
        [.. LBWorldPanel.SharedInstance!.mVerticalDynamicScroll!.BoundRows.Select(r => (r.rankText!.text, r.userName!.text))];

    public void Dispose()
    {
        LeaderboardDBManager.ReleaseLBData();
        Utility.InternetOverride = null;
        Home.Dispose();
    }
}
