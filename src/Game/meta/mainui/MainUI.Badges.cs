using Bistro.Game.Kit;
using Bistro.Game.Services;
using Bistro.Game.Social;
using Bistro.Game.Store;

namespace Bistro.Game.Meta;

public partial class MainUI
{
    /// <summary>Seconds after the clan's last ask for lives before the player may ask again.</summary>
    public const int AskLivesCooldownSeconds = 21600;
    /// <summary>Gifted lives waiting at which asking for more makes no sense.</summary>
    public const int GiftedLivesLimit = 5;

    /// <summary>The inbox badge: gifted lives waiting, news rewards to collect and finished, unrewarded daily quests.</summary>
    public void UpdateInboxLivesIndicator()
    {
        var count = Math.Max(0, LivesManager.Instance?.InventoryLivesCount ?? 0)
            + (NewsManager.Instance?.NewsItemCountWithRewardToCollect ?? 0)
            + (InboxPopup.Instance?.UpdateQuestIndicator() ?? InboxPopup.ClaimableQuestCount());
        MainUiParts.ShowBadge(lifeCountIndicator, count);
    }

    /// <summary>The news have loaded: the inbox's news badge and the main UI's inbox badge count them.</summary>
    void OnNewsLoaded()
    {
        InboxPopup.Instance?.UpdateNewsIndicator();
        UpdateInboxLivesIndicator();
    }

    /// <summary>A clan mate answered the player's life request: one more gifted life waits, so the inbox reloads its list when next shown.</summary>
    void OnClanLifeReceived()
    {
        if (LivesManager.Instance is { } lives) lives.InventoryLivesCount = Math.Max(0, lives.InventoryLivesCount) + 1;
        UpdateInboxLivesIndicator();
    }

    /// <summary>The clan badge: hidden without a clan; else the due life request and the clan's notifications.</summary>
    public void UpdateClanNotificationIndicator()
    {
        var clans = ClanManager.Instance;
        if (clans.m_myClan is not { } clan)
        {
            MainUiParts.ShowBadge(clanCountIndicator, 0);
            return;
        }
        var now = ServerTime.Instance?.GetServerUTCTime() ?? DateTime.UtcNow;
        var gifted = Math.Max(0, LivesManager.Instance?.InventoryLivesCount ?? 0);
        MainUiParts.ShowBadge(clanCountIndicator, LifeRequestDue(clan.m_lastAskLivesTime, now, gifted) + clans.ClanNotificationCount);
    }

    /// <summary>1 when the ask-for-lives cooldown has passed in whole seconds and fewer than the limit of gifted lives wait; else 0.</summary>
    public static int LifeRequestDue(DateTime lastAskLivesUtc, DateTime nowUtc, int giftedLives) =>
        (long)(nowUtc - lastAskLivesUtc).TotalSeconds >= AskLivesCooldownSeconds && giftedLives < GiftedLivesLimit ? 1 : 0;

    /// <summary>Above level 14 the player's clan is loaded and its chat asked for; the analytics team name follows.</summary>
    void LoadClan()
    {
        if ((Record?.CurrentMatchThreeLevel ?? 0) <= ClanUnlockLevel)
        {
            EventsManager.UpdateUserProperty("team_name", "NA");
            return;
        }
        ClanManager.Instance.LoadMyClanDetail(inClan =>
        {
            if (!inClan)
            {
                EventsManager.UpdateUserProperty("team_name", "NA");
                return;
            }
            ClanManager.Instance.GetChatMessages(_ => UpdateClanNotificationIndicator());
            EventsManager.UpdateUserProperty("team_name", ClanManager.Instance.m_myClan?.m_clanName ?? "NA");
        });
    }

    const int ClanUnlockLevel = 14;
}
