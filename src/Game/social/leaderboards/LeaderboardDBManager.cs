using System.Globalization;
using Bistro.Engine.Core;
using Bistro.Engine.Services;
using Bistro.Game.Data;
using Bistro.Game.Services;
using Bistro.Platform;

namespace Bistro.Game.Social;

/// <summary>
/// The client's cache of the boards: world, country, friends and clans with the player's own world
/// and country entries, fetched once the backend is signed in and when the player returns from a
/// level. It also posts the player's score. One per process, until <see cref="ReleaseLBData"/>.
/// </summary>
public sealed class LeaderboardDBManager
{
    public const string GLOBAL_LEADERBOARD_ID = "leaderboards.Global";
    public const string COUNTRY_LEADERBOARD_PREFIX = "CountryLB_";

    static ref LeaderboardDBManager? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<LeaderboardDBManager?> instanceSlot = new();

    readonly List<LeaderboardUserData> countryLbList = new();
    readonly List<LeaderboardUserData> worldLbList = new();
    readonly List<LeaderboardUserData> fbLbList = new();
    readonly List<LeaderboardUserData> invitePlList = new();
    readonly List<ClanLeaderboardItemInfo> m_clbList = new();
    LeaderboardUserData? selfWorldRank;
    LeaderboardUserData? selfCountryRank;
    int fetchesStarted;
    int newestFetchShown;

    /// <summary>The cache, made on first use; it fetches at once when the backend is signed in, else once it signs in.</summary>
    public static LeaderboardDBManager Instance
    {
        get
        {
            if (instance != null) return instance;
            instance = new LeaderboardDBManager();
            var backend = BackendSignInState.Current;
            if (backend.IsBackendAuthenticated) instance.OnBackendAuth();
            else
            {
                backend.BackendAuthenticated -= instance.OnBackendAuth;
                backend.BackendAuthenticated += instance.OnBackendAuth;
            }
            return instance;
        }
    }

    /// <summary>Drops the cache; the next <see cref="Instance"/> is a fresh, empty one.</summary>
    public static void ReleaseLBData()
    {
        if (instance != null) BackendSignInState.Current.BackendAuthenticated -= instance.OnBackendAuth;
        instance = null;
    }

    public List<LeaderboardUserData> CountryLbList => countryLbList;
    public List<LeaderboardUserData> WorldLbList => worldLbList;
    public List<LeaderboardUserData> FBLbList => fbLbList;
    public List<LeaderboardUserData> InvitePlList => invitePlList;
    public List<ClanLeaderboardItemInfo> ClanLBList => m_clbList;
    public LeaderboardUserData? SelfWorldRank => selfWorldRank;
    public LeaderboardUserData? SelfCountryRank => selfCountryRank;

    /// <summary>Asks the game server for the player's boards ("GetLeaderboard"); null when refused or failed. Tests replace it.</summary>
    public static Func<string, string, string, Task<LeaderboardDataResponse?>> FetchBoards { get => fetchBoardsSlot.Value; set => fetchBoardsSlot.Value = value; }
    static readonly ContextLocal<Func<string, string, string, Task<LeaderboardDataResponse?>>> fetchBoardsSlot = new(() => (global, country, clan) =>
        GameServerAPIHandler.Instance.GetLeaderboard(BackendManager.Instance?.BackendUserId ?? 0, global, country, clan));

    /// <summary>Posts the player's values ("SetScore"); completes also when refused or failed. Tests replace it.</summary>
    public static Func<ScorePost, Task> SendScore { get => sendScoreSlot.Value; set => sendScoreSlot.Value = value; }
    static readonly ContextLocal<Func<ScorePost, Task>> sendScoreSlot = new(() => post => GameServerAPIHandler.Instance.SetScore(post.GlobalLBId,
        post.Country, post.ClanLBId, post.ClanId, post.ClanOwner, post.Alias, post.TotalStars, post.CurrentLevel, post.ClanName, post.ClanBadge,
        post.FbId, post.CoinCount));

    static UserData? Record => LocalDataManager.Instance?.UserData;

    /// <summary>The backend-signed-in handler: fetches unless the world board is loaded already.</summary>
    public void OnBackendAuth()
    {
        BackendSignInState.Current.BackendAuthenticated -= OnBackendAuth;
        if (worldLbList.Count == 0) _ = UpdateLeaderboardData();
    }

    /// <summary>
    /// Fetches the boards and fills the cache with the answer; nothing happens while the backend is not signed in. An
    /// answer that comes after the answer of a later fetch is older than what the cache shows, and is dropped.
    /// </summary>
    public async Task UpdateLeaderboardData()
    {
        try
        {
            if (!BackendSignInState.Current.IsBackendAuthenticated) return;
            var country = COUNTRY_LEADERBOARD_PREFIX + (Record?.PlayerCountry ?? "");
            int fetch = ++fetchesStarted;
            var answer = await FetchBoards(GLOBAL_LEADERBOARD_ID, country, ClanManager.CLAN_LEADERBOARD_ID);
            if (answer == null || fetch < newestFetchShown) return;
            newestFetchShown = fetch;
            HandleResponse(answer);
        }
        catch (Exception e)
        {
            Log.Warning("LeaderboardDBManager ---- UpdateLeaderboardData failed: " + e.Message);
        }
    }

    /// <summary>
    /// Fills the cache from an answer, board by board in the server's order; the own entries are only
    /// replaced, never cleared. A null answer changes nothing. An entry whose number stats cannot be
    /// read is left out with a log line. The board panels of the ranks page that are active are redrawn.
    /// </summary>
    public void HandleResponse(LeaderboardDataResponse? response)
    {
        if (response == null) return;
        Fill(worldLbList, response.worldLB);
        if (Row(response.selfWorld) is { } world) selfWorldRank = world;
        Fill(countryLbList, response.countryLB);
        if (Row(response.selfCountry) is { } country) selfCountryRank = country;
        Fill(fbLbList, response.socialLB);
        m_clbList.Clear();
        m_clbList.AddRange((response.clanLB ?? []).Where(e => e != null).Select(e => new ClanLeaderboardItemInfo(e)));
        BoardPanels.RefreshActive();
    }

    static void Fill(List<LeaderboardUserData> list, List<BackendLeaderboardEntry>? entries)
    {
        list.Clear();
        foreach (var entry in entries ?? [])
            if (Row(entry) is { } row) list.Add(row);
    }

    static LeaderboardUserData? Row(BackendLeaderboardEntry? entry)
    {
        if (entry == null) return null;
        try
        {
            return new LeaderboardUserData(entry);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            Log.Warning($"LeaderboardDBManager ---- the entry of user {entry.gt} is left out: {e.Message}");
            return null;
        }
    }

    /// <summary>Posts the player's total stars, level, name, clan and Facebook id; a failed post is logged and not retried.</summary>
    public async void PushScore()
    {
        try
        {
            if (BuildScorePost() is { } post) await SendScore(post);
        }
        catch (Exception e)
        {
            Log.Warning("LeaderboardDBManager ---- PushScore failed: " + e.Message);
        }
    }

    /// <summary>
    /// The values a post sends: a total of 0 stars past level 2 is rebuilt from the level first (and
    /// saved); without a loaded clan its fields are empty and its owner 0. Null without a player record.
    /// </summary>
    public static ScorePost? BuildScorePost()
    {
        if (Record is not { } user) return null;
        int level = user.CurrentMatchThreeLevel;
        if (user.TotalStars <= 0 && level > 2) user.AddToTotalStars(level, 0, true);
        var clan = ClanManager.Exists ? ClanManager.Instance.MyClan : null;
        long owner = clan != null && long.TryParse(clan.OwnerId, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : 0;
        var facebook = FacebookSdk.Current;
        var facebookId = facebook.IsLoggedIn ? facebook.CurrentAccessToken?.UserId ?? "" : "";
        return new ScorePost(GLOBAL_LEADERBOARD_ID, user.PlayerCountry, ClanManager.CLAN_LEADERBOARD_ID, clan?.ClanId ?? "", owner,
            user.FactoryName, user.TotalStars, level, clan?.ClanName ?? "", clan?.ClanBadge ?? "", facebookId, user.CoinsCount);
    }
}
