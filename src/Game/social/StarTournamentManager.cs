using Bistro.Engine.Core;
using Bistro.Engine.Services;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;

namespace Bistro.Game.Social;

/// <summary>
/// The star tournament client: the running tournament with the player's group and place, a finished one the
/// player has not settled yet, and the stars won after each level. Stars are held in the settings until the
/// server takes them, so none is lost while the player is not signed in or a post fails.
/// </summary>
public sealed class StarTournamentManager
{
    public const string CACHED_STARS = "StarTournamentCacheStars";
    public const string LAST_TOURNAMENT_COLLECTED = "StarTournamentLastCollected";

    static ref StarTournamentManager? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<StarTournamentManager?> instanceSlot = new();

    public static StarTournamentManager Instance => instance ??= new StarTournamentManager();

    /// <summary>The analytics' common parameters name the running tournament from now on.</summary>
    StarTournamentManager() => EventsManager.CurrentStarTournamentId = () => m_currentTournament?.TournamentId ?? "";

    /// <summary>Whether the backend session is signed in; the live session's unless a test sets another.</summary>
    public static Func<bool> SignedIn { get => signedInSlot.Value; set => signedInSlot.Value = value; }
    static readonly ContextLocal<Func<bool>> signedInSlot = new(() => () => BackendManager.Instance is { IsBackendAuthenticated: true });

    /// <summary>The tournament running now, or null.</summary>
    public StarTournamentData? m_currentTournament;
    /// <summary>A finished tournament the player has not settled, or null.</summary>
    public StarTournamentData? m_oldTournamentData;

    public StarTournamentData? CurrentTournament { get => m_currentTournament; set => m_currentTournament = value; }
    public StarTournamentData? OldTournamentData => m_oldTournamentData;

    /// <summary>Stars won but not yet taken by the server.</summary>
    public static int CachedStars { get => Prefs.GetInt(CACHED_STARS); set => Prefs.SetInt(CACHED_STARS, value); }

    /// <summary>
    /// Refreshes the running and the finished tournament, then calls <paramref name="callback"/> once. Offline,
    /// without the backend or signed out, and when the fetch fails, the saved tournament stands in and the
    /// finished one stays as it was.
    /// </summary>
    public async void GetStarTournamentDetails(Action? callback)
    {
        var backend = ClanManager.Backend();
        if (!Utility.CheckInternet() || !backend.Available || !SignedIn())
        {
            m_currentTournament = StarTournamentData.GenerateFromSave();
            callback?.Invoke();
            return;
        }
        try
        {
            var answer = await ClanManager.Server().GetStarTournamentRunningData(backend.UserId)
                ?? throw new InvalidOperationException("no answer");
            Log.Info("GetStarTournamentRunningData : " + WireJson.Encode(answer));
            TakeAnswer(answer, ServerUtil.ToString(backend.UserId));
        }
        catch (Exception e)
        {
            Log.Warning("GetStarTournamentRunningData Error " + e.Message);
            m_currentTournament = StarTournamentData.GenerateFromSave();
        }
        callback?.Invoke();
    }

    void TakeAnswer(StarTournamentDataResponse answer, string playerId)
    {
        if (answer.currentTournament == null || string.IsNullOrEmpty(answer.currentTournamentId)) ClearTorunamentData();
        else
        {
            var current = StarTournamentData.GenerateFromRunningData(answer.currentTournament, answer.currentGroup);
            current.TournamentId = answer.currentTournamentId;
            if (!string.IsNullOrEmpty(answer.currentGroup?.GroupID)) current.OrderGroup(playerId);
            m_currentTournament = current;
            StarTournamentData.SaveLocalCurrentTournament(current);
        }
        m_oldTournamentData = null;
        if (answer.oldTournament == null || string.IsNullOrEmpty(answer.oldTournamentId)) return;
        var old = StarTournamentData.GenerateFromRunningData(answer.oldTournament, answer.oldGroup);
        old.TournamentId = answer.oldTournamentId;
        if (!string.IsNullOrEmpty(answer.oldGroup?.GroupID)) old.OrderGroup(playerId);
        old.GroupId = answer.oldGroupId ?? "";
        var pairs = LocalDataManager.Instance?.UserData?.UserDataPairs;
        if (pairs?[LAST_TOURNAMENT_COLLECTED, ""] != old.TournamentId)
        {
            m_oldTournamentData = old;
            return;
        }
        // Settled before: the server is told again.
        pairs[LAST_TOURNAMENT_COLLECTED, ""] = old.TournamentId;
        _ = ClanManager.Server().StarTournamentRewardCollected(old.TournamentId, old.GroupId);
    }

    /// <summary>
    /// Posts the stars of a won level with those held back; <paramref name="level"/> is not used. Signed out, or
    /// when the server does not take them, all of them are held for the next post. Without a tournament nothing happens.
    /// </summary>
    public async void UpdateTournamentStars(int level, int starsCollected)
    {
        if (m_currentTournament == null) return;
        CachedStars += starsCollected;
        Prefs.Save();
        // Stars of a post still on its way are not sent twice.
        int stars = CachedStars - starsInFlight;
        if (!SignedIn() || stars <= 0) return;
        starsInFlight += stars;
        bool taken = false;
        try { taken = await ClanManager.Server().UpdateStarTournamentScore(ClanManager.Backend().UserId, stars); }
        catch (Exception e) { Log.Warning($"UpdateTournamentStars ---- {e.Message}"); }
        starsInFlight -= stars;
        if (!taken) return;
        CachedStars = Math.Max(0, CachedStars - stars);
        Prefs.Save();
    }

    int starsInFlight;

    /// <summary>Forgets both tournaments, the held stars and the saved tournament; the settled tournament's id stays.</summary>
    public void ClearTorunamentData()
    {
        m_currentTournament = null;
        m_oldTournamentData = null;
        Prefs.DeleteKey(CACHED_STARS);
        StarTournamentData.ClearLocalCurrentTournament();
    }

    public void ClearOldTournamentData() => m_oldTournamentData = null;

    public static void Reset() => instance = null;
}
