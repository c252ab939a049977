/*
 * Checks buying a booster pack with coins, from the goals popup before a level and from inside a
 * running one. The helpers first fix the player's coins and stock, then a test opens the popup,
 * presses its action button and lets the scene settle before reading the result. With too few
 * coins the outcome depends on the place: before a level the popups close, in a level the shop
 * opens on top.
 */
namespace Bistro.Tests.InLevel;

public sealed class BuyBoosterPopupTests : IDisposable
{
    readonly InLevelScene s = new();

    public void Dispose() => s.Dispose();

    /// <summary>
    /// Adds the difference to the present balance, which may be negative: from 500 coins, a target
    /// of 0 adds -500.
    /// </summary>
    void SetCoins(int coins) => s.User.AddCoins(coins - s.User.CoinsCount);

    void ClearBooster(BoostType boost) => s.User.RemoveBooster(boost, UserData.BoosterQuantity(boost));

    BoosterData Data(BoostType boost) => InLevelData.Booster(boost)!;

    [Fact]
    public void ExactCoinsBuyThePackLeaveZeroAndTurnThePlusIntoACountBadge()
    {
        // With none in stock the booster shows its buy button instead of a count.
        ClearBooster(BoostType.Stripes);
        SetCoins(Data(BoostType.Stripes).Cost);
        var goals = s.Open<LevelGoalsPopup>(eGamePopups.LEVEL_GOALS);
        var button = goals.boosterObjList[BoostType.Stripes];
        Assert.True(button.buyButton!.gameObject.activeSelf);
        s.Press(button.buyButton);
        var buy = s.scene.Popup<BuyBoosterPopup>();
        Assert.Equal(BoostType.Stripes, buy.BoostToBuy);
        Assert.Equal("x" + Data(BoostType.Stripes).InstancesOnPurchase, buy.instance!.text);
        buy.OnActionButton();
        s.Settle();
        Assert.Equal(0, s.User.CoinsCount);
        Assert.Equal(Data(BoostType.Stripes).InstancesOnPurchase, UserData.BoosterQuantity(BoostType.Stripes));
        // Read from the list again, so the check sees the entry the popup holds after the
        // purchase.
        var refreshed = goals.boosterObjList[BoostType.Stripes];
        Assert.True(refreshed.countBadge!.gameObject.activeSelf);
        Assert.False(refreshed.buyButton!.gameObject.activeSelf);
        Assert.Equal(eGamePopups.LEVEL_GOALS, s.Top);
    }

    [Fact]
    public void TooFewCoinsBeforeALevelClosesTheGoalsPopupToo()
    {
        ClearBooster(BoostType.Rainbow);
        // One coin short is the nearest balance that must fail, the counterpart of the exact price
        // above.
        SetCoins(Data(BoostType.Rainbow).Cost - 1);
        var goals = s.Open<LevelGoalsPopup>(eGamePopups.LEVEL_GOALS);
        goals.BuyBoost(BoostType.Rainbow);
        s.Settle();
        s.scene.Popup<BuyBoosterPopup>().OnActionButton();
        s.Settle();
        // No popup is left on top, so the goals popup closed along with the purchase.
        Assert.Null(s.Top);
        Assert.Equal(Data(BoostType.Rainbow).Cost - 1, s.User.CoinsCount);
    }

    [Fact]
    public void TooFewCoinsInALevelOpensTheShopAboveAndKeepsThePurchaseOpen()
    {
        s.StartLevel();
        SetCoins(0);
        var buy = s.Open<BuyBoosterPopup>(eGamePopups.BOOST_BUY_POPUP, [BoostType.Shovel, null, null, null], force: true);
        buy.OnActionButton();
        s.Settle();
        Assert.Equal(eGamePopups.SHOP_INGAME, s.Top);
        // The purchase stays open beneath the shop, so the player can return to it.
        Assert.False(buy.CloseInitiated);
        Assert.Equal(0, s.User.CoinsCount);
    }

    /// <summary>
    /// Two starting states show that closing restores the remembered state; always going back to
    /// Playing would fail the second case.
    /// </summary>
    [Theory]
    [InlineData(GameState.Playing)]
    [InlineData(GameState.NPCPlaneAnim)]
    public void APurchaseInALevelPausesItAndClosingRestoresTheStateBefore(GameState before)
    {
        var level = s.StartLevel(before);
        // Assigned before the popup opens, because opening is what disables the button.
        var pause = level.btnPause = UI.CreateObject("Pause").AddComponent<Button>();
        var buy = s.Open<BuyBoosterPopup>(eGamePopups.BOOST_BUY_POPUP, [BoostType.Shovel, null, null, null], force: true);
        Assert.Equal((GameState.Pause, false), (level.gameStatus, pause.interactable));
        buy.ClosePopup(true);
        s.Settle();
        Assert.Equal((before, true), (level.gameStatus, pause.interactable));
    }
}
