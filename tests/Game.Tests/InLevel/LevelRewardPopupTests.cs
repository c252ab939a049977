/*
 * Checks what winning a level grants, shows and posts. Win prepares a won level with stars and
 * coins, and Reward opens the popup, which makes the grants as it opens; tests therefore note the
 * old totals between the two calls and compare afterwards. Server calls go through a real handler
 * into a recording context, whose requests Posted decodes. The clan chest tests run several wins
 * in a row to follow stars that are held back and sent later.
 */
using System.Globalization;
using Bistro.Tests.Platform;
using Bistro.Tests.Services;

namespace Bistro.Tests.InLevel;

public sealed class LevelRewardPopupTests : IDisposable
{
    readonly InLevelScene s = new();
    /// <summary>
    /// Answers "true" to every request unless a test swaps in its own answer.
    /// </summary>
    readonly RecordingBackendContext server = new() { Answer = _ => "true" };
    readonly GameServerAPIHandler handler;

    public LevelRewardPopupTests()
    {
        handler = new GameServerAPIHandler(new GameServerClient(server), new ManualTimeProvider(), new RecordingUsageAnalytics());
        // The managers reach their server through static delegates, so these are pointed at the
        // recording handler before a popup opens.
        ClanManager.Server = () => handler;
        ClanManager.Backend = () => new ClanBackend(null, true, 7);
        StarTournamentManager.SignedIn = () => true;
    }

    public void Dispose()
    {
        handler.Close();
        s.Dispose();
    }

    /// <summary>
    /// Picks one argument out of each matching request, in the order sent. The star count is
    /// argument 1 for the tournament and 2 for the clan chest.
    /// </summary>
    List<int> Posted(string operation, int arg) =>
        [.. server.Requests.Where(r => r.Operation == operation).Select(r => WireJson.Decode<int>(r.Args[arg]))];

    LevelManager Win(int stars, int coins, LevelDifficulty difficulty = LevelDifficulty.EASY)
    {
        var level = s.StartLevel(GameState.Win, difficulty);
        level.stars = stars;
        // The coins to be granted are taken from the static bonusCount, which InLevelScene resets.
        LevelManager.bonusCount = coins;
        // Win also moves the player to level 2, so a test that needs another level must allow for
        // this.
        s.User.CurrentMatchThreeLevel = 2;
        return level;
    }

    LevelRewardPopupNew Reward() => s.Open<LevelRewardPopupNew>(eGamePopups.LEVEL_REWARD_POPUP);

    static UserData Finished(UserData user)
    {
        // Ends the forced tutorial, during which doubling is not offered.
        user.UpdateFtueStageProgress(LoadedGameConfigurations.Instance!.FtueConfig!.StagesData.Count);
        return user;
    }

    /// <summary>
    /// A win with zero stars still counts as one, and the bridge, the user total and the tournament
    /// post must agree on it.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void StarsCountAtLeastOneInTheBridgeTheTournamentAndTheStarBox(int stars, int counted)
    {
        StarTournamentManager.Instance.m_currentTournament = new StarTournamentData { TournamentId = "t" };
        Win(stars, 0);
        int before = s.User.TotalStars;
        Reward();
        s.Settle();
        Assert.Equal((counted, counted), (MetaIngameDataBridge.StarsEarned, s.User.TotalStars - before));
        Assert.Equal([counted], Posted("UpdateStarTournamentScore", 1));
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
        // Uses StartLevel instead of Win, which would put the player back at level 2, losing the
        // level just set past the unlock.
        var level = s.StartLevel(GameState.Win);
        // The new tier is worked out from the tier stored when the level began: 0 gives 1, 2 gives
        // 3, and 3 stays at 3.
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
        // Opening granted 40 and the ad adds another 40, so the gain is 80, not 120.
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
        // The first ad fails and leaves the 40 from opening; the second succeeds and brings the
        // gain to 80.
        popup.OnDoubleAd();
        s.ads.rewarded = true;
        popup.OnDoubleAd();
        Assert.Equal(80, s.User.CoinsCount - coins);
    }

    [Fact]
    public void TheForcedTutorialGetsNoDoublingAndAdvancesOneStage()
    {
        // Finished is not called, so the user is still in the tutorial.
        Win(1, 10);
        int stage = s.User.FtueStagesCompleted;
        var popup = Reward();
        Assert.False(popup.doubleCoinButton!.activeSelf);
        Assert.True(popup.soloNextButton!.activeSelf);
        Assert.Equal(stage + 1, s.User.FtueStagesCompleted);
    }

    /// <summary>
    /// The event ends a day from now so that it counts as running, and its group 9 matches the clan
    /// id the tests use.
    /// </summary>
    static ClanChestEventInfo Chest() => new(new ClanChestEventDataResponse
    {
        EventId = "week-7", WeekId = "7", RunningStatus = true, EndDt = DateTimeOffset.UtcNow.AddDays(1).ToUnixTimeMilliseconds(), TargetStars = 100, GroupId = 9,
    });

    [Fact]
    public void HeldBackStarsOfTheSameEventJoinThePostAndClearOnlyOnceAccepted()
    {
        bool accept = false;
        // The answer reads `accept` when a request arrives, so flipping the variable later changes
        // the server's reply.
        server.Answer = r => r.Operation == "UpdateClanChestStars" && !accept ? "false" : "true";
        Utility.InternetOverride = true;
        ClanManager.Instance.m_myClan = new ClanInfo { m_clanId = "9", m_clanName = "Chefs" };
        ClanChestEventManager.Instance.m_currentEventInfo = Chest();
        // Five stars are already held back under the id of the running event, which lets them join
        // its next post.
        s.User.UserDataPairs[LevelRewardGrants.ClanChestEventIdKey, ""] = "week-7";
        s.User.UserDataPairs[LevelRewardGrants.StarsCollectedOfflineKey, 0] = 5;
        Win(2, 0);
        Reward();
        s.Settle();
        // 5 held + 2 won = 7 are posted. The server refuses, so all 7 stay held.
        Assert.Equal([7], Posted("UpdateClanChestStars", 2));
        Assert.Equal(7, s.User.UserDataPairs[LevelRewardGrants.StarsCollectedOfflineKey, 0]);

        accept = true;
        // The old popup is removed so that the next Reward opens a new one and grants again.
        s.scene.manager.PopFromStack();
        s.Settle();
        Win(1, 0);
        Reward();
        s.Settle();
        // The second post carries 7 + 1 = 8, and only this accepted post clears the held stars.
        Assert.Equal([7, 8], Posted("UpdateClanChestStars", 2));
        Assert.Equal(0, s.User.UserDataPairs[LevelRewardGrants.StarsCollectedOfflineKey, 0]);
    }

    [Fact]
    public void OfflineStarsAddUpForTheSavedEventAndJoinItsNextPost()
    {
        // The event info is built before going offline. The test never writes the saved event id
        // itself, yet "week-7" is found below while the current event is empty.
        var fetched = Chest();
        Utility.InternetOverride = false;
        ClanChestEventManager.Instance.m_currentEventInfo = new ClanChestEventInfo();
        Win(3, 0);
        Reward();
        s.scene.manager.PopFromStack();
        s.Settle();
        Win(2, 0);
        Reward();
        // Offline wins of 3 and 2 stars add up to 5 under the saved event.
        Assert.Equal((5, "week-7"), (s.User.UserDataPairs[LevelRewardGrants.StarsCollectedOfflineKey, 0], s.User.UserDataPairs[LevelRewardGrants.ClanChestEventIdKey, ""]));

        Utility.InternetOverride = true;
        ClanManager.Instance.m_myClan = new ClanInfo { m_clanId = "9", m_clanName = "Chefs" };
        ClanChestEventManager.Instance.m_currentEventInfo = fetched;
        s.scene.manager.PopFromStack();
        s.Settle();
        Win(1, 0);
        Reward();
        s.Settle();
        // Nothing was posted while offline, so the one post carries 5 + 1 = 6.
        Assert.Equal([6], Posted("UpdateClanChestStars", 2));
        Assert.Equal(0, s.User.UserDataPairs[LevelRewardGrants.StarsCollectedOfflineKey, 0]);
    }

    [Fact]
    public void NextGoesHomeAndThePostAndQuestsRun()
    {
        int pushes = 0, quests = 0;
        LeaderboardDBManager.SendScore = _ => { pushes++; return Task.CompletedTask; };
        // The quests need this level when Init runs, so it is set first; Win lowers it to 2
        // afterwards.
        s.User.CurrentMatchThreeLevel = LoadedGameConfigurations.Instance!.QuestConfig!.MinLevelReq;
        DailyQuestManager.Init();
        Win(1, 0);
        // One item of each of the four colour slots is counted as destroyed, giving the quests
        // progress to pick up.
        for (int color = 0; color < 4; color++) MetaIngameDataBridge.ColorItemsDestroyed[color] = 1;
        var popup = Reward();
        s.Press(popup.soloNextButton!.GetComponent<Button>()!);
        quests = DailyQuestManager.Instance!.CurrentRunningQuest[0]!.CurrentTargetCount;
        Assert.Equal((1, true, true), (pushes, quests >= 1, MetaIngameDataBridge.LoadingMetaFromGame));
        Assert.Null(s.Top);
    }
}
