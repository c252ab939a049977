/*
 * Taps the home page's level button, order box and star box and reads its stage bar, with a player
 * record built for each case. A test calls Home with changes to the record, and Home stores the
 * fixture in fx, which the test, TopAfterSettling and Dispose then use. The usual path is to
 * prepare the record, tap or refresh a control, let the scene run on, then compare popups, texts
 * and record with values taken beforehand. SuppliesInto, BarShare and Ticks turn stage positions
 * into supplies, and the drawn bar back into numbers.
 */
using System.Globalization;
using Bistro.Tests.Data.Configs;
using Bistro.Tests.Shell.MainUi;

namespace Bistro.Tests.Meta.Home;

/// <summary>The home page's level button, order box, star box and stage panel on the home scene with the shipped configurations.</summary>
public sealed class HomeControlsTests : IDisposable
{
    HomeFixture? fx;

    /// <summary>
    /// Must run before a test touches fx. The configurations are loaded first and prepare runs
    /// last, so a test's changes can read the loaded configuration and override the finished
    /// tutorial.
    /// </summary>
    HomeFixture Home(Action<UserData>? prepare = null) => fx = new HomeFixture(record =>
    {
        LoadedGameConfigurations.Instance!.LoadConfigs();
        record.UpdateFtueStageProgress(int.MaxValue);
        prepare?.Invoke(record);
    });

    public void Dispose() => fx?.Dispose();

    /// <summary>
    /// Read from the loaded configuration at each use, so it is usable only once Home has loaded
    /// the configurations, which includes the time inside a prepare callback.
    /// </summary>
    static List<CandyWorldData> Worlds => LoadedGameConfigurations.Instance!.CandyWorldConfig!.CandyWorldList;

    /// <summary>
    /// Settles first so that a popup still on its way counts; gives null when no popup is open.
    /// </summary>
    eGamePopups? TopAfterSettling()
    {
        fx!.Settle();
        return PopupManager.Instance!.TopPopup()?.Popup;
    }

    /// <summary>
    /// Zero lives lead to the refill unless infinite lives run. With lives, the difficulty picks
    /// the goals popup, and NONE gets the one-button message even at level 5. Levels 64 and 65 are
    /// the two sides of the limit: 64 still opens its goals, 65 gets the message.
    /// </summary>
    [Theory]
    [InlineData(0, false, LevelDifficulty.MEDIUM, 5, eGamePopups.LIVES_REFILL)]
    [InlineData(0, true, LevelDifficulty.MEDIUM, 5, eGamePopups.LEVEL_GOALS)]
    [InlineData(3, false, LevelDifficulty.HARD, 5, eGamePopups.LEVEL_GOALS_HARD)]
    [InlineData(3, false, LevelDifficulty.VERYHARD, 5, eGamePopups.LEVEL_GOALS_VERYHARD)]
    [InlineData(3, false, LevelDifficulty.MEDIUM, 64, eGamePopups.LEVEL_GOALS)]
    [InlineData(3, false, LevelDifficulty.MEDIUM, 65, eGamePopups.ONE_ACTION_POPUP)]
    [InlineData(3, false, LevelDifficulty.NONE, 5, eGamePopups.ONE_ACTION_POPUP)]
    public void PlayOpensTheRefillTheGoalsOfTheLevelsDifficultyOrTheComingSoonMessage(int lives, bool infinite, LevelDifficulty difficulty, int level, eGamePopups expected)
    {
        Home(record =>
        {
            record.Lives.LivesCount = lives;
            // Stamped with the present, so no waiting time has built up towards further lives when
            // the button is tapped.
            record.Lives.LivesTimeStamp = FileTimeText.FromUtc(DateTime.UtcNow);
            record.CurrentMatchThreeLevel = level;
        });
        if (infinite) LivesManager.Instance!.AddInfinityLives(600);
        // The difficulty is static state that outlives a test, so each case sets its own just
        // before the tap.
        MetaIngameDataBridge.CurrentLevelDifficulty = difficulty;

        fx!.Home.OnPlayButton();

        Assert.Equal(expected, TopAfterSettling());
        Assert.Contains(UiSounds.PopupOpen, fx.Sounds);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(0)]
    public void ALevelTheGameRefusesToLoadSaysSoAndKeepsTheRecord(int lives)
    {
        // Only the target is changed, so the rest of the level stays valid. Replace returns the
        // text unchanged if the fragment is missing, so this depends on level 5 containing exactly
        // that score target.
        var broken = LevelTexts.GetLevelText(5)!.Replace("TARGETS SCORE:1200", "TARGETS COINS:5", StringComparison.Ordinal);
        Home(record =>
        {
            // The bundle holds level 5 alone, under its number as the key, and the record below is
            // put on that same level.
            LocalDataManager.Instance!.SetLevelAssetBundle(new RecordingBundle(new Dictionary<string, string> { ["5"] = broken }));
            record.Lives.LivesCount = lives;
            record.Lives.LivesTimeStamp = FileTimeText.FromUtc(DateTime.UtcNow);
            record.CurrentMatchThreeLevel = 5;
        });
        int coins = fx!.Record.CoinsCount;

        fx.Home.OnPlayButton();

        Assert.Equal(eGamePopups.ONE_ACTION_POPUP, TopAfterSettling());
        Assert.Equal("strLevelCannotOpen", EngineObject.FindObjectOfType<OneActionButtonPopup>()!.messageText!.StringId);
        // Matters for the case with zero lives: the refusal to load must be reported before the
        // lives are looked at, or the refill would open instead.
        Assert.False(PopupManager.Instance!.IsPopupOpened(eGamePopups.LIVES_REFILL));
        Assert.Equal((5, lives, coins), (fx.Record.CurrentMatchThreeLevel, fx.Record.Lives.LivesCount, fx.Record.CoinsCount));
        Assert.True(fx.IsLoaded(LoadingScreen.MetaSceneName));
    }

    [Fact]
    public void TheOrderBoxDeliversUntilTheLastStageAndThenKeepsTheOrder()
    {
        var shipped = BuiltInTexts.Restaurants.CandyWorldList;
        // Stages are numbered from zero across all restaurants, taking each to have as many as the
        // first. Ten restaurants of three stages, for example, would give 10 * 3 - 1 = 29.
        int lastStage = shipped.Count * shipped[0].StagesXpRequired.Count - 1;
        Home(record =>
        {
            // One stage short of the end with two orders waiting: the first tap can deliver and
            // reach the last stage, and the second finds an order but no stage left.
            record.SaveGoldenCandies(lastStage - 1, true);
            record.AddOrderReward();
            record.AddOrderReward();
        });
        var coins = fx!.Record.CoinsCount;
        var delivery = LoadedGameConfigurations.Instance!.RewardConfig!.CoinRewardNewOrderDelivery;

        fx.Home.OnOrderBoxClicked();
        Assert.Equal((lastStage, 1, coins + delivery), (fx.Record.GoldenCandiesCount, fx.Record.StackedOrderRewards, fx.Record.CoinsCount));
        Assert.Contains(HomeFixture.Events, e => e.Name == "event_orderquest_opened" && e.Number("coins_earned") == delivery);

        fx.Home.OnOrderBoxClicked();

        // The same numbers as after the first tap, so the second order is neither used up nor
        // counted as a stage.
        Assert.Equal((lastStage, 1), (fx.Record.GoldenCandiesCount, fx.Record.StackedOrderRewards));
        Assert.Equal(eGamePopups.ORDER_DELIVERY_POPUP, TopAfterSettling());
        // The first tap's delivery popup is still on top, so the message of the second tap is
        // looked for among all open popups and not at the top.
        Assert.True(PopupManager.Instance!.IsPopupOpened(eGamePopups.ONE_ACTION_POPUP));
    }

    [Fact]
    public void WithoutAnOrderTheOrderBoxExplainsSuppliesAndOnlyADevelopmentBuildGivesTwo()
    {
        Home();
        var supplies = fx!.Record.SuppliesCount;

        fx.Home.OnOrderBoxClicked();

        Assert.Equal(eGamePopups.CORE_LOOP_POPUP, TopAfterSettling());
        // Two supplies are added in a debug build and none otherwise, so the expected number
        // follows the build the tests run in.
        Assert.Equal(supplies + (BuildFlavour.IsDebug ? 2 : 0), fx.Record.SuppliesCount);
    }

    [Fact]
    public void AStarBoxTapWithoutAFullBoxSaysHowManyStarsFillIt()
    {
        Home();

        fx!.Home.OnStarBoxClicked();
        fx.Host.Tick(3);

        // The argument true includes inactive children, so the text is found even if the toast's
        // object is not active at this moment.
        var toast = TextFeedbackManager.Instance!.FeedbackItemObject!.GetComponentInChildren<TextBrambleknot>(true)!;
        Assert.Equal("strGiftBoxNotEnoughStars", toast.StringId);
        Assert.Contains(UserData.Configuration.StarBoxStarCount.ToString(CultureInfo.InvariantCulture), toast.TextObj!.text, StringComparison.Ordinal);
    }

    [Fact]
    public void AFullStarBoxOpensIntoOneOfItsRewardSets()
    {
        Home(record => record.AddStarBox());
        var coins = fx!.Record.CoinsCount;
        // With a full box waiting, the label reads as an invitation instead of a star count, and
        // the badge is lit before any tap.
        Assert.Equal("Collect", fx.Home.starsText!.text);
        Assert.True(fx.Home.starBoxBadge!.activeSelf);

        fx.Home.OnStarBoxClicked();
        fx.Host.Tick(3);

        var popup = fx.Find<GenericBoxRewardPopup>();
        Assert.Equal(eGamePopups.STARBOX_REWARD, popup.popup);
        // Compared by reference: the popup must hold one of the configured sets itself, not an
        // equal copy. Which set it is may vary, so the coins below are checked against the set the
        // popup shows.
        Assert.Contains(LoadedGameConfigurations.Instance!.RewardConfig!.StarGiftBoxRewards.RewardSets, set => ReferenceEquals(set, popup.RewardData));
        Assert.Equal(0, fx.Record.StackedStarBoxes);
        Assert.Equal(coins + popup.RewardData.CoinReward, fx.Record.CoinsCount);
        Assert.Contains(HomeFixture.Events, e => e.Name == "event_starbox_opened");
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(1, 50)]
    public void TheOrderBoxAndTheStageBarCountFromTheThresholdBeforeTheStage(int restaurant, int supplies)
    {
        Home(record =>
        {
            // With three stages to a restaurant, 3 * restaurant is the first stage of that
            // restaurant: 0 for the first, 3 for the second.
            record.SaveGoldenCandies(3 * restaurant, true);
            // AddSupplies takes a difference, so the present count is subtracted to land on
            // exactly the wanted number.
            record.AddSupplies(supplies - record.SuppliesCount, true);
            record.CalculateWorldId(0, true);
        });
        var world = Worlds[restaurant];
        // Thresholds run on from one restaurant to the next, so a first stage starts at the last
        // threshold of the restaurant before. If that were 40 and the next threshold 60, 50
        // supplies would read "10/20".
        int lower = restaurant == 0 ? 0 : Worlds[restaurant - 1].StagesXpRequired[^1];
        Assert.Same(world, fx!.Record.CurrentWorldId);
        Assert.Equal(0, fx.Record.CurrentFactoryIdx);

        fx.Home.UpdateOrderSuppliesPanel(-1, -1);

        int total = world.StagesXpRequired[0] - lower;
        Assert.Equal($"{supplies - lower}/{total}", fx.Home.suppliesText!.text);
        Assert.Equal((supplies - lower, total), fx.Home.OrderProgress);
        // The cast keeps the division from being done in whole numbers, which would give 0 for a
        // partly filled stage.
        Assert.Equal((supplies - lower) / (float)total, RestaurantStages.StageFraction(Worlds, world, 0, supplies), 4);
    }

    /// <summary>Supplies at <paramref name="share"/> of the way from the stage's lower threshold to its upper one.</summary>
    static int SuppliesInto(int goldenCandies, float share)
    {
        // Splits the overall stage number into restaurant and stage: 4 gives restaurant 1, stage
        // 1, whose lower threshold is that restaurant's first. For 3 the stage is 0, so the lower
        // threshold comes from the end of restaurant 0; for 0 it is zero.
        var world = Worlds[goldenCandies / 3];
        int stage = goldenCandies % 3;
        int lower = stage > 0 ? world.StagesXpRequired[stage - 1] : goldenCandies == 0 ? 0 : Worlds[goldenCandies / 3 - 1].StagesXpRequired[^1];
        // A share above 1 is allowed and lands beyond the stage's upper threshold, as the 2.5 case
        // below needs.
        return lower + (int)Math.Round(share * (world.StagesXpRequired[stage] - lower));
    }

    /// <summary>
    /// The fill is sized by its right anchor, so the anchor's X is the filled share. A switched-off
    /// fill counts as an empty bar.
    /// </summary>
    static float BarShare(Image fill) => fill.gameObject.activeSelf ? fill.rectTransform.anchorMax.X : 0;

    /// <summary>
    /// The second child of a stage marker is its tick; the result has one entry per marker, in
    /// stage order.
    /// </summary>
    static bool[] Ticks(HomeScreen home) => home.stageMarkers.Select(m => m.GetChild(1).gameObject.activeSelf).ToArray();

    /// <summary>
    /// The expected share is (stage in the restaurant + share of that stage) / 3: stage 4 is the
    /// second of its restaurant, so half of it gives (1 + 0.5) / 3. Supplies beyond the current
    /// stage don't count until it is delivered, so 2.5 still stops at 1/3. Ticks equal the
    /// delivered stages.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, 0.5f / 3, 0)]
    [InlineData(0, 2.5f, 1f / 3, 0)]
    [InlineData(1, 0.25f, 1.25f / 3, 1)]
    [InlineData(2, 0.75f, 2.75f / 3, 2)]
    [InlineData(4, 0.5f, 1.5f / 3, 1)]
    public void TheStageBarFillsWithTheSuppliesOfTheRestaurantsStages(int goldenCandies, float stageShare, float expected, int ticks)
    {
        Home(record =>
        {
            record.SaveGoldenCandies(goldenCandies, true);
            record.AddSupplies(SuppliesInto(goldenCandies, stageShare) - record.SuppliesCount, true);
            record.CalculateWorldId(0, true);
        });

        fx!.Home.UpdateXp(-1);

        Assert.Equal(expected, BarShare(fx.Home.xpBarFill!), tolerance: 0.03);
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < ticks).ToArray(), Ticks(fx.Home));
    }

    [Fact]
    public void ADeliveryTicksItsStageAndMovesTheBarOnToTheNext()
    {
        Home(record =>
        {
            // The supplies already reach halfway into the second stage while the first is
            // undelivered, so the bar must wait at 1/3 until the order is taken.
            record.AddSupplies(SuppliesInto(1, 0.5f) - record.SuppliesCount, true);
            record.AddOrderReward();
            record.CalculateWorldId(0, true);
        });
        fx!.Settle();
        fx.Home.UpdateXp(-1);
        Assert.Equal(1f / 3, BarShare(fx.Home.xpBarFill!), tolerance: 0.03);
        Assert.Equal([false, false, false], Ticks(fx.Home));

        fx.Home.OnOrderBoxClicked();
        // The popup's truck, caption and panel play one after another, and the test continues only
        // after all three.
        fx.Settle(OrderDeliveryPopup.TruckSeconds + OrderDeliveryPopup.CaptionSeconds + OrderDeliveryPopup.PanelSeconds + 0.5f);
        EngineObject.FindObjectOfType<OrderDeliveryPopup>()!.OnContinue();
        // Leaving the popup is followed by the restaurant's construction; the bar is read only
        // when both are over. It then shows (1 + 0.5) / 3 with the first stage ticked.
        fx.Settle(OrderDeliveryPopup.CompleteDelay + OrderDeliveryPopup.ExitSeconds + CandyFactoryManager.ConstructionSeconds + 2);

        Assert.Equal(1.5f / 3, BarShare(fx.Home.xpBarFill!), tolerance: 0.03);
        Assert.Equal([true, false, false], Ticks(fx.Home));
    }

    [Fact]
    public void AWaitingOrderShowsItsBadgeAndDeliver()
    {
        Home(record => record.AddOrderReward());

        fx!.Home.UpdateOrderSuppliesPanel(-1, -1);

        Assert.Equal("Deliver", fx.Home.suppliesText!.text);
        // The label takes the kit's bar-value look in all three parts: text colour, outline
        // switched on, and outline colour.
        Assert.Equal((KitTextFills.BarValue.text, true, KitTextFills.BarValue.behind), (fx.Home.suppliesText.color, fx.Home.suppliesText.outline, fx.Home.suppliesText.outlineColor));
        Assert.True(fx.Home.orderBoxBadge!.activeSelf);
    }
}
