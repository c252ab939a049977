/*
 * Tests the offer to continue a failed level with coins or ads, and what follows when it is
 * accepted or declined. The constructor installs three price rows, Fail prepares a level that has
 * just run out, and Offer opens the popup on it, in that order, because the offer reads the level
 * as it opens. Accepting adds moves and resumes the level; declining leads to the loss offers and
 * the retry form, with a warning in between if a power rush tier is at stake.
 */
using System.Globalization;
namespace Bistro.Tests.InLevel;

public sealed class PreFailedNewTests : IDisposable
{
    readonly InLevelScene s = new();

    /// <summary>
    /// The rows differ in price, ad count and moves, so an assertion on any of these shows which
    /// row was picked.
    /// </summary>
    public PreFailedNewTests() => s.Rewards.ExtraMovesConfig.ContinueConfigList =
    [
        Row(100, 1, 5), Row(200, 2, 6), Row(300, 3, 7),
    ];

    public void Dispose() => s.Dispose();

    /// <summary>
    /// The other amounts follow from moves: 5 gives 15 seconds for coins and 3 moves for ads, while
    /// ads give 10 seconds in each row.
    /// </summary>
    static ContinueConfigNew Row(int cost, int ads, int moves) => new()
    {
        CoinsCost = cost, AdCount = ads, ExtraMovesWithCoins = moves, ExtraSecWithCoins = moves * 3, ExtraMovesWithAds = moves - 2, ExtraSecWithAds = 10,
        BoostersWithCoins = [new BoostersRewardData { BoosterType = BoostType.Stripes, Count = 2 }],
    };

    /// <summary>
    /// AddCoins takes a difference, so the current balance is subtracted; going from 250 to 100
    /// adds -150.
    /// </summary>
    void SetCoins(int coins) => s.User.AddCoins(coins - s.User.CoinsCount);

    /// <summary>
    /// Sets all that the offer depends on: fail count, ad chance, tier at stake and goals left.
    /// Without goalsLeft the level has two goals, one with 3 left and one already met.
    /// </summary>
    LevelManager Fail(int fails, bool adChance = true, int tier = 0, params int[] goalsLeft)
    {
        var level = s.StartLevel(GameState.PreFailed, LevelDifficulty.EASY, goalsLeft.Length > 0 ? goalsLeft : [3, 0]);
        level.nCurrLevelFails = fails;
        level.ShouldShowExtraMovesAds = adChance;
        MetaIngameDataBridge.PowerRushTierBeforeLevel = tier;
        return level;
    }

    PreFailedNew Offer() => s.Open<PreFailedNew>(eGamePopups.PREFAILED_INGAME, [new EventLevelOverEventArgs { LevelWon = "lost" }, null]);

    /// <summary>
    /// The first fail uses the first row, and counts past the end stay on the last one: 5 fails
    /// cost 300, the same as 3 would.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(2, 200)]
    [InlineData(5, 300)]
    public void TheFailCountPicksTheRowAndItsPrice(int fails, int cost)
    {
        Fail(fails);
        var offer = Offer();
        Assert.Equal(cost, offer.ContinueConfig!.CoinsCost);
        Assert.Equal(cost.ToString(CultureInfo.InvariantCulture), offer.continueButtonText!.text);
        Assert.StartsWith("+" + offer.ContinueConfig.ExtraMovesWithCoins + "\n", offer.coinsMainPanel!.extraText!.text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each of the last three cases takes away one condition, and any one missing hides both the ad
    /// button and its card.
    /// </summary>
    [Theory]
    [InlineData(1, true, true, true)]
    [InlineData(1, false, true, false)]
    [InlineData(1, true, false, false)]
    [InlineData(0, true, true, false)]
    public void TheAdRouteNeedsAnAdCountTheLevelsChanceAndAnAd(int adCount, bool chance, bool available, bool shown)
    {
        s.Rewards.ExtraMovesConfig.ContinueConfigList[0].AdCount = adCount;
        s.ads.available = available;
        Fail(1, chance);
        var offer = Offer();
        Assert.Equal(shown, offer.adsButton!.activeSelf);
        Assert.Equal(shown, offer.adsMainPanel!.gameObject.activeSelf);
        // The coin route moves to the middle, with its button, when it is offered alone.
        var coinCard = (RectTransform)offer.coinsMainPanel!.transform;
        Assert.Equal(shown, coinCard.anchoredPosition.X > 0);
        Assert.Equal(coinCard.anchoredPosition.X, offer.coinsMainPanel.button!.anchoredPosition.X);
    }

    [Theory]
    [InlineData(LIMIT.MOVES, "strOutOfMoves")]
    [InlineData(LIMIT.TIME, "strOutOfTime")]
    public void TheTitleNamesTheLimitThatRanOut(LIMIT limit, string titleId)
    {
        Fail(1).LC.limitType = limit;
        Assert.Equal(titleId, Offer().title!.StringId);
    }

    /// <summary>
    /// The shortfall comes from the score, not from the target's left field, which stays 1200: a
    /// score of 1190 shows 10.
    /// </summary>
    [Theory]
    [InlineData(1190, "10")]
    [InlineData(0, "1200")]
    public void AScoreGoalShowsThePointsStillShortOfItsCount(int score, string shown)
    {
        var level = Fail(1, goalsLeft: 4);
        level.LC.targets.Add(new TargetData { type = TargetType.SCORE, count = 1200, left = 1200 });
        LevelManager.Score = score;
        var counts = Offer().goalsPanel!.gameObject.GetComponentsInChildren<GoalIconView>().Select(g => g.count!.text);
        Assert.Equal(["4", shown], counts);
    }

    [Fact]
    public void ExactCoinsContinueLeavesZeroAddsTheMovesAndPlaysOn()
    {
        var level = Fail(1);
        // Starting from no moves makes the final limit exactly the 5 that the first row sells.
        LevelManager.Limit = 0;
        // Exactly the price is enough to buy; the next test has one coin less and is refused.
        SetCoins(100);
        var offer = Offer();
        s.Press(offer.continueButton!.GetComponent<Button>()!);
        Assert.Equal(0, s.User.CoinsCount);
        Assert.Equal((5, GameState.Playing), (LevelManager.Limit, level.gameStatus));
        // The level also records the purchase: one retry, 100 coins spent and 5 extra moves used.
        Assert.Equal((1, 100, 5), (level.nRetryAttempt, level.nRetryCoinsSpent, level.extraMovesUsedInAnAttemt));
        Assert.Null(s.Top);
    }

    [Fact]
    public void TooFewCoinsOpenTheShopAboveTheOffer()
    {
        Fail(1);
        SetCoins(99);
        var offer = Offer();
        offer.Continue();
        s.Settle();
        Assert.Equal(eGamePopups.SHOP_INGAME, s.Top);
        Assert.Equal(99, s.User.CoinsCount);
        // The offer stays open beneath the shop, so the player can return to it after buying
        // coins.
        Assert.False(offer.CloseInitiated);
    }

    /// <summary>
    /// Three fails pick the row with 3 ads and 7 moves for coins, which gives 7 - 2 = 5 for ads.
    /// Those 5 are paid even if only one ad was watched.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(2)]
    [InlineData(1)]
    public void TheAdRouteAsksForOnePlacementPerAdAndPaysWhateverWasWatched(int watched)
    {
        var level = Fail(3);
        level.nRetryAttempt = 1;
        var offer = Offer();
        offer.OnAdClick();
        s.Settle();
        // Single also checks that just one popup was requested. Its data holds the number of ads,
        // the callback that takes the number watched, and one placement name per ad; the test
        // calls the callback itself.
        var (popup, data) = s.opened.Single();
        Assert.Equal(eGamePopups.MULTIPLE_AD_VIEW, popup);
        Assert.Equal(3, data![0]);
        Assert.Equal(["ExtraMovesAdwatch11", "ExtraMovesAdwatch12", "ExtraMovesAdwatch13"], (string[])data[2]!);
        ((Action<int>)data[1]!)(watched);
        s.Settle();
        Assert.Equal((5, watched, 5, GameState.Playing), (LevelManager.Limit, level.nRetryAdwatch, level.extraMovesUsedInAnAttemt, level.gameStatus));
        Assert.True(offer.CloseInitiated);
    }

    [Fact]
    public void DecliningWithATierWarnsFirstThenQueuesTheRetryFormAfterTheLossOffers()
    {
        var order = new List<string>();
        // Offers are recorded rather than opened, which shows both whether and when the loss
        // placement is requested.
        OffersManager.Instance.PlacementOpener = placement => order.Add(placement.ToString());
        Fail(1, tier: 2);
        var offer = Offer();
        // The first decline only swaps the goals for the power rush warning. The offer stays on
        // top and no loss offer is requested until the second decline.
        offer.ClosePopup(true);
        s.Settle();
        Assert.True(offer.powerRushPanel!.activeSelf);
        Assert.False(offer.goalsMainPanel!.activeSelf);
        Assert.Equal(eGamePopups.PREFAILED_INGAME, s.Top);
        Assert.Empty(order);

        offer.ClosePopup(true);
        s.Settle();
        Assert.Equal(["INGAME_LEVEL_LOSS"], order);
        var retry = s.scene.Popup<LevelGoalsPopup>();
        Assert.Equal(eGamePopups.LEVEL_GOALS, s.Top);
        // The retry form receives the tier that was at stake and the level result, which it needs
        // to show the loss.
        Assert.Equal((true, 2, "lost"), (retry.IsRetryPopup, retry.OldPowerRushTier, retry.LevelOverArgs!.LevelWon));
    }

    [Theory]
    [InlineData(LevelDifficulty.HARD, eGamePopups.LEVEL_GOALS_HARD)]
    [InlineData(LevelDifficulty.VERYHARD, eGamePopups.LEVEL_GOALS_VERYHARD)]
    public void DecliningWithoutATierOpensTheRetryFormOfTheDifficulty(LevelDifficulty difficulty, eGamePopups retry)
    {
        var level = Fail(1);
        // The difficulty is read when the retry form is chosen, so it is set before declining.
        // With no tier at stake a single decline is enough.
        level.LC.levelDifficulty = difficulty;
        Offer().ClosePopup(true);
        s.Settle();
        Assert.Equal(retry, s.Top);
    }
}
