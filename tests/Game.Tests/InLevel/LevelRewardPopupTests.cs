using System.Globalization;
namespace Bistro.Tests.InLevel;

public sealed class LevelRewardPopupTests : IDisposable
{
    readonly InLevelScene s = new();

    public void Dispose() => s.Dispose();

    LevelManager Win(int stars, int coins, LevelDifficulty difficulty = LevelDifficulty.EASY)
    {
        var level = s.StartLevel(GameState.Win, difficulty);
        level.stars = stars;
        LevelManager.bonusCount = coins;
        s.User.CurrentMatchThreeLevel = 2;
        return level;
    }

    LevelRewardPopupNew Reward() => s.Open<LevelRewardPopupNew>(eGamePopups.LEVEL_REWARD_POPUP);

    static UserData Finished(UserData user)
    {
        user.UpdateFtueStageProgress(LoadedGameConfigurations.Instance!.FtueConfig!.StagesData.Count);
        return user;
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void StarsCountAtLeastOneInTheBridgeTheTournamentAndTheStarBox(int stars, int counted)
    {
        int sent = -1;
        StarTournamentManager.Instance.m_currentTournament = new StarTournamentData { TournamentId = "t" };
        StarTournamentManager.Instance.StarsSender = (level, n) => { sent = n; return true; };
        Win(stars, 0);
        int before = s.User.TotalStars;
        Reward();
        Assert.Equal((counted, counted, counted), (MetaIngameDataBridge.StarsEarned, sent, s.User.TotalStars - before));
        Assert.True(MetaIngameDataBridge.LevelCompleted);
    }

    [Theory]
    [InlineData(LevelDifficulty.EASY, 3)]
    [InlineData(LevelDifficulty.HARD, 6)]
    public void CoinsAndTheDifficultysSuppliesAreGrantedAndShown(LevelDifficulty difficulty, int supplies)
    {
        Finished(s.User);
        Win(1, 40, difficulty);
        int coins = s.User.CoinsCount, stock = s.User.SuppliesCount;
        var popup = Reward();
        Assert.Equal((40, supplies), (s.User.CoinsCount - coins, s.User.SuppliesCount - stock));
        Assert.Equal(("40", supplies.ToString(CultureInfo.InvariantCulture)), (popup.coinsRewardCount!.text, popup.supplyRewardCount!.text));
        Assert.Equal((40, supplies), (MetaIngameDataBridge.LevelRewardCoins, MetaIngameDataBridge.LevelRewardSupplies));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(3, 3)]
    public void ThePowerRushTierRisesByOneFromTheStartingTierUpToTheCap(int startTier, int endTier)
    {
        s.User.CurrentMatchThreeLevel = LoadedGameConfigurations.Instance!.PowerRushConfig!.UnlockLevel + 1;
        var level = s.StartLevel(GameState.Win);
        MetaIngameDataBridge.PowerRushTierBeforeLevel = startTier;
        Reward();
        Assert.Equal(Math.Min(endTier, LoadedGameConfigurations.Instance.PowerRushConfig.TierRewards.Count), s.User.PowerRushCurrentTier);
    }

    [Fact]
    public void DoublingFortyCoinsGrantsEightyInAllAndShowsEighty()
    {
        Finished(s.User);
        Win(2, 40);
        int coins = s.User.CoinsCount;
        var popup = Reward();
        Assert.True(popup.doubleCoinButton!.activeSelf);
        s.Press(popup.doubleCoinButton.GetComponent<Button>()!);
        Assert.Equal((80, "80", 80), (s.User.CoinsCount - coins, popup.coinsRewardCount!.text, MetaIngameDataBridge.LevelRewardCoins));
        Assert.False(popup.doubleCoinButton.activeSelf);
    }

    [Fact]
    public void AFailedDoublingAdGrantsNothingAndCanBeTriedAgain()
    {
        Finished(s.User);
        Win(2, 40);
        int coins = s.User.CoinsCount;
        var popup = Reward();
        s.ads.rewarded = false;
        popup.OnDoubleAd();
        s.ads.rewarded = true;
        popup.OnDoubleAd();
        Assert.Equal(80, s.User.CoinsCount - coins);
    }

    [Fact]
    public void TheForcedTutorialGetsNoDoublingAndAdvancesOneStage()
    {
        Win(1, 10);
        int stage = s.User.FtueStagesCompleted;
        var popup = Reward();
        Assert.False(popup.doubleCoinButton!.activeSelf);
        Assert.True(popup.soloNextButton!.activeSelf);
        Assert.Equal(stage + 1, s.User.FtueStagesCompleted);
    }

    static ClanChestEventInfo Chest() => new() { m_eventId = "week-7", m_eventWeekId = "7", m_isRunning = true, m_endTimeUtc = DateTime.UtcNow.AddDays(1), m_targetStars = 100 };

    [Fact]
    public void HeldBackStarsOfTheSameEventJoinThePostAndClearOnlyOnceAccepted()
    {
        var posted = new List<int>();
        bool accept = false;
        Utility.InternetOverride = true;
        ClanManager.Instance.m_myClan = new ClanInfo { m_clanId = "9", m_clanName = "Chefs" };
        ClanChestEventManager.Instance.m_currentEventInfo = Chest();
        ClanChestEventManager.Instance.StarsPoster = (clan, stars) => { posted.Add(stars); return Task.FromResult(accept); };
        s.User.UserDataPairs[LevelRewardGrants.ClanChestEventIdKey, ""] = "week-7";
        s.User.UserDataPairs[LevelRewardGrants.StarsCollectedOfflineKey, 0] = 5;
        Win(2, 0);
        Reward();
        Assert.Equal([7], posted);
        Assert.Equal(7, s.User.UserDataPairs[LevelRewardGrants.StarsCollectedOfflineKey, 0]);

        accept = true;
        s.scene.manager.PopFromStack();
        s.Settle();
        Win(1, 0);
        Reward();
        Assert.Equal([7, 8], posted);
        Assert.Equal(0, s.User.UserDataPairs[LevelRewardGrants.StarsCollectedOfflineKey, 0]);
    }

    [Fact]
    public void OfflineStarsAreHeldBackForTheRunningEvent()
    {
        Utility.InternetOverride = false;
        ClanChestEventManager.Instance.m_currentEventInfo = Chest();
        Win(3, 0);
        Reward();
        Assert.Equal(3, s.User.UserDataPairs[LevelRewardGrants.StarsCollectedOfflineKey, 0]);
    }

    [Fact]
    public void NextGoesHomeAndThePostAndQuestsRun()
    {
        int pushes = 0, quests = 0;
        LeaderboardDBManager.SendScore = _ => { pushes++; return Task.CompletedTask; };
        s.User.CurrentMatchThreeLevel = LoadedGameConfigurations.Instance!.QuestConfig!.MinLevelReq;
        DailyQuestManager.Init();
        Win(1, 0);
        for (int color = 0; color < 4; color++) MetaIngameDataBridge.ColorItemsDestroyed[color] = 1;
        var popup = Reward();
        s.Press(popup.soloNextButton!.GetComponent<Button>()!);
        quests = DailyQuestManager.Instance!.CurrentRunningQuest[0]!.CurrentTargetCount;
        Assert.Equal((1, true, true), (pushes, quests >= 1, MetaIngameDataBridge.LoadingMetaFromGame));
        Assert.Null(s.Top);
    }
}
