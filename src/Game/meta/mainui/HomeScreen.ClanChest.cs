using System.Collections;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Social;

namespace Bistro.Game.Meta;

/// <summary>
/// The home page's team chest: its icon with the countdown or the open badge, its tap, and the stars held
/// back for the running chest, posted once the player's clan is loaded.
/// </summary>
public partial class HomeScreen
{
    /// <summary>The level above which the page looks for the chest.</summary>
    public const int ClanChestMinLevel = 15;

    IEnumerator? offlineStarsPost;

    static ClanChestEventManager Chest => ClanChestEventManager.Instance;

    /// <summary>
    /// The chest icon by the held event: hidden as asked; counting down while the event runs with its target open;
    /// "Finished" once over or opened; "Open" with the badge while the reached chest waits to be opened.
    /// </summary>
    public void UpdateClanChestEventIcon()
    {
        if (Chest.EventInfo is not { } info || info.HideIcon)
        {
            clanChestEventIcon?.SetActive(false);
            return;
        }
        if (info.IsEventRunning && !info.IsTargetAchieved)
        {
            ShowClanChestIcon(info.TimeLeft, false);
            return;
        }
        clanChestEventIcon?.SetActive(true);
        clanChestOpenNoti?.SetActive(false);
        if (clanChestTimer != null)
        {
            clanChestTimer.AddListner(null);
            clanChestTimer.SetTime(0L);
        }
        bool openable = info.IsTargetAchieved && !info.IsRewardCollected;
        SetTimerText(clanChestTimer, openable ? "strOpen" : "strFinished");
        clanChestOpenNoti?.SetActive(openable);
    }

    void ClanChestTimeup() => UpdateClanChestEventIcon();

    /// <summary>The chest needs the network; it opens the chest of the player's clan, or the invitation to join one.</summary>
    public void ClanChestDelegate()
    {
        if (!Utility.CheckInternet())
        {
            TextFeedbackManager.Instance?.Init("strNoInternet", []);
            return;
        }
        if (Chest.EventInfo is not { } info) return;
        if (info.EventId.Length == 0)
        {
            Chest.GetCurrentClanChestEventDetail(() =>
            {
                var fresh = Chest.EventInfo;
                OpenChestPopup(fresh != null && fresh.ClanId.Length != 0 && fresh.EventId.Length != 0);
            });
            return;
        }
        OpenChestPopup(info.ClanId.Length != 0);
    }

    static void OpenChestPopup(bool inClan)
    {
        PopupManager.Instance?.OpenPopup(inClan ? eGamePopups.CLAN_CHEST_EVENT_POPUP : eGamePopups.JOIN_CLAN_OPEN_CHEST_POPUP);
        UiSounds.Play(UiSounds.PopupOpen);
    }

    /// <summary>The record's pair naming the chest week whose reminder the player has seen.</summary>
    public const string ReminderWeekKey = "popupOpenChestEventWeekId";

    /// <summary>
    /// Once per chest week, while a chest event runs: the chest of the player's clan, or the invitation to join a
    /// clan for it. The week is kept in the record at once, so a reminder closed at once does not come back.
    /// </summary>
    static void RemindOfWeeklyChest(ClanChestEventInfo? info)
    {
        if (info is not { IsEventRunning: true } || info.EventId.Length == 0 || Record is not { } record) return;
        if (record.UserDataPairs[ReminderWeekKey, ""] == info.EventWeekId) return;
        OpenChestPopup(info.ClanId.Length != 0);
        record.UserDataPairs[ReminderWeekKey, ""] = info.EventWeekId;
        record.SaveData();
    }

    /// <summary>
    /// From the chest's level on, the page refreshes the icon of the player's clan's chest, fetching the event when
    /// it is not that clan's, posts the stars held back for the running event and reminds of a new chest week.
    /// </summary>
    void SelectClanChest()
    {
        if ((Record?.CurrentMatchThreeLevel ?? 0) <= ClanChestMinLevel) return;
        var clanId = ClanManager.Instance.MyClan?.m_clanId ?? "";
        if (Chest.EventInfo is { } held && held.ClanId == clanId)
        {
            UpdateClanChestEventIcon();
            return;
        }
        Chest.GetCurrentClanChestEventDetail(() =>
        {
            if (this == null) return;
            UpdateClanChestEventIcon();
            if (Chest.EventInfo is not { IsEventRunning: true } info || Record is not { } record) return;
            var pairs = record.UserDataPairs;
            int held = pairs[ClanChestEventInfo.StarsOfflineKey, 0];
            if (pairs[ClanChestEventInfo.EventIdKey, ""] == info.EventId && held > 0 && offlineStarsPost == null)
                StartCoroutine(offlineStarsPost = PostStarsCollectedOffline(held));
            // After a win the return sequence reminds of the chest itself.
            if (!MetaIngameDataBridge.LevelCompleted) RemindOfWeeklyChest(info);
        });
    }

    /// <summary>Waits for the player's clan, then posts the held stars unless the target is reached; they are taken off once the server took them.</summary>
    IEnumerator PostStarsCollectedOffline(int starsCollected)
    {
        while (ClanManager.Instance.MyClan == null) yield return null;
        offlineStarsPost = null;
        if (Chest.EventInfo is not { } info || info.IsTargetAchieved) yield break;
        var clan = ClanManager.Instance.MyClan!;
        Chest.UpdateClanChestStars(clan.m_clanId, starsCollected, () =>
        {
            if (Record is { } record)
            {
                var pairs = record.UserDataPairs;
                pairs[ClanChestEventInfo.StarsOfflineKey, 0] = Math.Max(0, pairs[ClanChestEventInfo.StarsOfflineKey, 0] - starsCollected);
                record.SaveData();
            }
            Chest.GetCurrentClanChestEventDetail(() => { if (this != null) UpdateClanChestEventIcon(); });
            ClanChestEventManager.LogStarContribution(info, clan.m_clanName, starsCollected);
        });
    }
}
