using System.Globalization;
using Bistro.Engine.Core;
using Bistro.Engine.Services;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;

namespace Bistro.Game.Social;

/// <summary>The weekly clan chest: the current event, the posting of the stars the clan wins for it, and its opening.</summary>
public sealed class ClanChestEventManager
{
    public const string CollectedStatName = "ClanChestRewardCollectedWeekId";

    static ref ClanChestEventManager? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<ClanChestEventManager?> instanceSlot = new();

    public static ClanChestEventManager Instance => instance ??= new ClanChestEventManager();

    /// <summary>The current event, or null until the first fetch ends.</summary>
    public ClanChestEventInfo? m_currentEventInfo;

    public ClanChestEventInfo? EventInfo { get => m_currentEventInfo; set => m_currentEventInfo = value; }

    /// <summary>
    /// Replaces the event with the server's, then calls <paramref name="callback"/> once. Offline or without the
    /// backend the saved event stands in; an empty answer gives the saved event with its icon hidden.
    /// </summary>
    public async void GetCurrentClanChestEventDetail(Action? callback)
    {
        var backend = ClanManager.Backend();
        if (!Utility.CheckInternet() || !backend.Available)
        {
            m_currentEventInfo = new ClanChestEventInfo();
            callback?.Invoke();
            return;
        }
        ClanChestEventInfo info;
        try
        {
            var answer = await ClanManager.Server().GetCurrentClanChestEventData(backend.UserId);
            info = answer == null || string.IsNullOrEmpty(answer.EventId) ? new ClanChestEventInfo { HideIcon = true } : new ClanChestEventInfo(answer);
        }
        catch (Exception e)
        {
            Log.Warning($"GetCurrentClanChestEventDetail ---- {e.Message}");
            m_currentEventInfo = new ClanChestEventInfo();
            callback?.Invoke();
            return;
        }
        m_currentEventInfo = info;
        callback?.Invoke();
        if (LocalDataManager.Instance?.UserData is { } record) record.UserDataPairs[ClanChestEventInfo.HideKey, false] = info.HideIcon;
    }

    /// <summary>
    /// Posts the stars to the clan's chest; <paramref name="callback"/> runs only once the server took them, so
    /// the callers keep stars that a refused or failed post did not deliver. Nothing happens without the backend.
    /// </summary>
    public async void UpdateClanChestStars(string clanId, int starsCollected, Action? callback)
    {
        var backend = ClanManager.Backend();
        if (!backend.Available) return;
        if (!long.TryParse(clanId, NumberStyles.Integer, CultureInfo.InvariantCulture, out long clan))
        {
            Log.Warning($"UpdateClanChestStars ---- the clan id '{clanId}' is not a number; the stars stay held.");
            return;
        }
        bool accepted;
        try { accepted = await ClanManager.Server().UpdateClanChestStars(backend.UserId, clan, starsCollected); }
        catch (Exception e)
        {
            Log.Warning($"UpdateClanChestStars ---- {e.Message}");
            return;
        }
        if (accepted) callback?.Invoke();
        else Log.Warning("UpdateClanChestStars ---- the server did not take the stars; they stay held.");
    }

    /// <summary>Records that the player opened this week's chest, here and on the server.</summary>
    public void ClanChestRewardCollected()
    {
        if (m_currentEventInfo is not { } info) return;
        info.IsRewardCollected = true;
        _ = ClanManager.Server().SetProtectedPlayerStat(ClanManager.Backend().UserId, CollectedStatName, info.EventWeekId);
    }

    /// <summary>Logs the stars that went into the chest.</summary>
    public static void LogStarContribution(ClanChestEventInfo chest, string clanName, int stars) =>
        EventsManager.Instance?.LogEvent("team_giftbox_star_contribution", new Parameter[]
        {
            new Parameter("team_chest_event_id", chest.EventId), new Parameter("team_chest_week_id", chest.EventWeekId),
            new Parameter("team_name", clanName), new Parameter("team_stars_contributed", stars),
        });

    public static void Reset() => instance = null;
}
