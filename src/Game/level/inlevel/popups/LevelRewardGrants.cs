using Bistro.Game.Base;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Quests;
using Bistro.Game.Services;
using Bistro.Game.Social;

namespace Bistro.Game.Level;

/// <summary>What a won level grants, in a fixed order, the moment the reward popup initialises.</summary>
public sealed class LevelRewardGrants
{
    public const string ClanChestEventIdKey = ClanChestEventInfo.EventIdKey, StarsCollectedOfflineKey = ClanChestEventInfo.StarsOfflineKey;

    public int starsCollected, coinsCollected, suppliesCollected;
    public GenericRewardData? rewardData;

    /// <summary>Grants the win: stars everywhere, score, leaderboards, the clan chest, coins, supplies and the power rush tier.</summary>
    public void Grant(UserData user)
    {
        var level = LevelManager.THIS;
        rewardData = InLevelData.LevelEndReward(level?.LC.levelDifficulty ?? LevelDifficulty.EASY);
        starsCollected = Math.Max(level?.stars ?? 0, 1);
        var tournament = StarTournamentManager.Instance;
        if (tournament.m_currentTournament != null) tournament.UpdateTournamentStars(user.CurrentMatchThreeLevel - 1, starsCollected);
        DailyQuestManager.Instance?.UpdateQuestTarget();
        MetaIngameDataBridge.LevelCompleted = true;
        MetaIngameDataBridge.StarsEarned = starsCollected;
        user.AddLevelScore(LevelManager.Score);
        user.AddStars(starsCollected);
        LeaderboardDBManager.Instance.PushScore();
        AddClanChestStars(user, starsCollected);
        coinsCollected = LevelManager.bonusCount;
        suppliesCollected = rewardData?.SuppliesReward ?? 0;
        MetaIngameDataBridge.LevelRewardCoins = coinsCollected;
        MetaIngameDataBridge.LevelRewardSupplies = suppliesCollected;
        MetaIngameDataBridge.LevelReward = rewardData;
        user.AddCoins(coinsCollected);
        user.AddSupplies(suppliesCollected);
        user.ChangeTier(MetaIngameDataBridge.PowerRushTierBeforeLevel + 1, -1);
    }

    /// <summary>
    /// Online in a clan, the stars go to the running clan chest with those held back for the same
    /// event. They are held back first and taken off only once the server accepts them, so a failed
    /// post keeps them for the next one. Offline or without a clan they are held back for the event
    /// the pairs name: a chest built from the saved pairs has no event id of its own.
    /// </summary>
    static void AddClanChestStars(UserData user, int stars)
    {
        var chest = ClanChestEventManager.Instance.m_currentEventInfo;
        if (chest == null || !chest.IsEventRunning) return;
        var pairs = user.UserDataPairs;
        var clan = ClanManager.Instance.m_myClan;
        if (!Utility.CheckInternet() || clan == null)
        {
            pairs[StarsCollectedOfflineKey, 0] += stars;
            user.SaveData();
            return;
        }
        if (chest.IsTargetAchieved) return;
        int sc = (pairs[ClanChestEventIdKey, ""] == chest.EventId ? pairs[StarsCollectedOfflineKey, 0] : 0) + stars;
        pairs[ClanChestEventIdKey, ""] = chest.EventId;
        pairs[StarsCollectedOfflineKey, 0] = sc;
        user.SaveData();
        ClanChestEventManager.Instance.UpdateClanChestStars(clan.m_clanId, sc, () =>
        {
            pairs[StarsCollectedOfflineKey, 0] = Math.Max(0, pairs[StarsCollectedOfflineKey, 0] - sc);
            user.SaveData();
            ClanChestEventManager.LogStarContribution(chest, clan.m_clanName, sc);
        });
    }
}
