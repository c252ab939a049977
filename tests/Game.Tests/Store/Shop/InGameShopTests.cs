/*
 * Follows the ways a player in a level reaches the shop popup, and what is bought or logged there.
 * `InLevel` starts a real level from the home scene and empties the purse, so whatever costs coins
 * has to lead to the shop. The tests then press buttons or call the popups' handlers, settle the
 * scene after each step so popups can open or close, and look the shop up in the scene through
 * `OpenShop`. The last test repeats the lives route at home, where the shop page is selected
 * instead.
 */
namespace Bistro.Tests.Store.Shop;

/// <summary>The in-level shop, in level 12, where the shovel is unlocked and no board tutorial runs: reached from a booster button without stock, from the continue offer and from the lives refill.</summary>
public sealed class InGameShopTests
{
    const string Pack1 = "com.bistro.coins.pack1";

    /// <summary>
    /// Presses through the home scene to level 12 and returns once the level is `Playing`. The
    /// caller owns the returned fixture and must dispose it; `level` is valid only until then.
    /// </summary>
    static ShopFixture InLevel(out LevelManager level, IEnumerable<OffersConfigurationData>? offers = null)
    {
        var shop = new ShopFixture(offers, record => record.CurrentMatchThreeLevel = 12);
        shop.Home.Press("LevelButton");
        shop.Home.Settle();
        EngineObject.FindObjectsOfType<Button>().First(b => b.name is "SoloPlay" or "Play").onClick.Invoke();
        shop.Home.Host.TickUntil(() => LevelManager.THIS is { gameStatus: GameState.Playing }, 1200);
        level = LevelManager.THIS!;
        // Takes away the whole balance, leaving exactly 0, so later totals such as 1000 are simply
        // what the test bought.
        shop.Record.AddCoins(-shop.Record.CoinsCount);
        return shop;
    }

    /// <summary>
    /// Searches the scene at each call and is null while no shop is open, so read it again after a
    /// step that opens or closes popups.
    /// </summary>
    static InGameShop? OpenShop => EngineObject.FindObjectOfType<InGameShop>();

    static void Buy(Component entry) => entry.transform.Find("BuyButton")!.gameObject.GetComponent<Button>()!.onClick.Invoke();

    [Fact]
    public void ABoosterButtonWithoutStockLeadsThroughTheShopToABoughtAndArmedBooster()
    {
        using var shop = InLevel(out var level);
        // Takes a booster that can really be tapped: unlocked, usable within a level and visible.
        var button = EngineObject.FindObjectsOfType<BoostIcon>().First(b => !b.IsLocked() && LevelManager.IsInGameBoostType(b.type) && b.gameObject.activeInHierarchy);
        button.BoostCount();
        shop.Record.FindBooster(button.type)!.Count = 0;
        var data = InLevelData.Booster(button.type)!;

        // The booster is tapped only once the board accepts input again.
        shop.Home.Host.TickUntil(() => !level.DragBlocked, 600);
        button.ActivateBoost();
        shop.Home.Settle();
        var purchase = EngineObject.FindObjectOfType<BuyBoosterPopup>()!;
        // With 0 coins the first press opens the shop. The popup stays beneath it, so the same
        // instance is pressed again after the shop closes, and this time the 1000 coins of the
        // pack pay for the booster.
        purchase.OnActionButton();
        shop.Home.Settle();
        var inGameShop = OpenShop!;
        Buy(inGameShop.shopMainPanel!.ShownEntries<CoinPackItem>().First(e => e.IAPData!.ProductIDAndroid == Pack1));
        shop.Home.Settle(3);
        Assert.Equal(1000, shop.Record.CoinsCount);
        inGameShop.ClosePopup(true);
        shop.Home.Settle();
        purchase.OnActionButton();
        shop.Home.Settle();

        Assert.Equal(1000 - data.Cost, shop.Record.CoinsCount);
        Assert.Equal(data.InstancesOnPurchase, UserData.BoosterQuantity(button.type));
        Assert.Same(button, level.ActivatedBoost);
        Assert.Equal(GameState.Playing, level.gameStatus);
    }

    [Fact]
    public void TheInLevelShopLogsTheOfferSurfacedAtItsFirstBuildWithTheInLevelPlacement()
    {
        using var shop = InLevel(out _, [ShopOffers.Player("tasting", 3600)]);

        PopupManager.Instance!.OpenPopup(eGamePopups.SHOP_INGAME, null, false, true);
        shop.Home.Settle();

        Assert.Contains("tasting", OpenShop!.shopMainPanel!.ShownEntries<ComboPackItem>().Select(e => e.OfferData?.Id));
        var surfaced = Bistro.Tests.Shell.MainUi.HomeFixture.Events.Where(e => e.Name == OfferSurfacing.SurfacedEvent);
        // Compares the whole sequence, so a second surfacing event would fail as well as a wrong
        // placement.
        Assert.Equal(["IN_GAME_SHOP"], surfaced.Select(e => e.Text("placement")));
    }

    [Fact]
    public void TheContinueOffersCoinRouteWithTooFewCoinsOpensTheInLevelShop()
    {
        using var shop = InLevel(out var level);
        // Sets the state directly to bring up the continue offer without having to lose the level
        // by playing.
        level.gameStatus = GameState.PreFailed;
        shop.Home.Host.TickUntil(() => EngineObject.FindObjectOfType<PreFailedNew>() != null, 600);
        shop.Home.Settle();

        EngineObject.FindObjectOfType<PreFailedNew>()!.Continue();
        shop.Home.Settle();

        Assert.NotNull(OpenShop);
        Assert.Equal(0, shop.Record.CoinsCount);
    }

    [Fact]
    public void TheLivesRefillWithTooFewCoinsOpensTheInLevelShopInALevelAndTheShopPageAtHome()
    {
        // The block disposes the level's fixture before the home one is built. Disposing resets
        // static state such as the offers and the internet override, which would otherwise be
        // pulled from under the second fixture.
        using (var shop = InLevel(out _))
        {
            LivesRefillPopup.OpenShopForCoins();
            shop.Home.Settle();
            Assert.NotNull(OpenShop);
        }
        using var home = new ShopFixture();
        LivesRefillPopup.OpenShopForCoins();
        home.Home.Settle();
        Assert.Equal(ShopFixture.ShopPage, home.Home.Main.SelectedScreen);
    }
}
