/*
 * Buys packs on the shop page and compares the player's record before and after. `Buy` clicks an
 * entry's button, the local store asks the scripted buyer, and the answer decides between a grant,
 * a failure message and a purchase left waiting. The record changes at once, while counters,
 * popups and the offer pack's removal follow as the scene settles, so the order of checks and
 * `Settle` calls matters. For offers the tests also watch the stored key of the pending offer,
 * which must last only while a purchase can still be granted.
 */
using System.Globalization;
namespace Bistro.Tests.Store.Shop;

/// <summary>Buying from the shop page through the local store: the grants, the failure messages, the offer pack's removal.</summary>
public sealed class ShopPurchaseTests
{
    const string Pack1 = "com.bistro.coins.pack1", SousChef = "com.bistro.combo.sous_chef";

    static void Buy(Component entry) => entry.transform.Find("BuyButton")!.gameObject.GetComponent<Button>()!.onClick.Invoke();

    /// <summary>
    /// A booster missing from the record counts as 0, so before and after can be compared even when
    /// the purchase adds the first one.
    /// </summary>
    static int Count(UserData record, BoostType type) => record.FindBooster(type)?.Count ?? 0;

    [Fact]
    public void ACoinPackAddsItsCoinsAndFliesThemToTheShopsCounterAndTheNoticeGoesByTheNextSelection()
    {
        using var shop = new ShopFixture();
        shop.OpenShop();
        int coins = shop.Record.CoinsCount;
        var counter = shop.Shop.coinCounter!.value!;

        Buy(shop.Panel.ShownEntries<CoinPackItem>().First(e => e.IAPData!.ProductIDAndroid == Pack1));

        Assert.Equal(coins + 1000, shop.Record.CoinsCount);
        // Checked before the scene settles: the record already holds the new coins while the
        // counter still shows the old sum, and only the flight of coins brings it up to date.
        Assert.Equal(coins.ToString("N0", CultureInfo.InvariantCulture), counter.text);
        Assert.Equal(ShopMainPanel.SuccessToast, shop.Home.ToastId);
        shop.Home.Settle(3);
        Assert.Equal((coins + 1000).ToString("N0", CultureInfo.InvariantCulture), counter.text);
        Assert.True(shop.Panel.adsMsgObj!.activeSelf);
        shop.ReselectShop();
        Assert.False(shop.Panel.adsMsgObj!.activeSelf);
    }

    [Fact]
    public void AComboPackGrantsItsCoinsBoostersAndInfiniteLives()
    {
        using var shop = new ShopFixture();
        shop.OpenShop();
        var reward = IAPManager.FindItem(SousChef)!.ComboRewardData;
        // Counts are taken in the order of `reward.Boosters`, so the later `Zip` pairs each with
        // its own grant: 1 held and 2 granted must give 3.
        var before = reward.Boosters!.Select(b => Count(shop.Record, b.BoosterType)).ToList();
        int coins = shop.Record.CoinsCount;

        // An offer's entry may have no `IAPData`, hence the null-conditional access, which simply
        // passes over it.
        Buy(shop.Panel.ShownEntries<ComboPackItem>().First(e => e.IAPData?.ProductIDAndroid == SousChef));

        Assert.Equal(coins + reward.CoinReward, shop.Record.CoinsCount);
        Assert.Equal(before.Zip(reward.Boosters!, (n, b) => n + b.Count), reward.Boosters!.Select(b => Count(shop.Record, b.BoosterType)));
        Assert.True(LivesManager.Instance!.IsInfiniteActive);
    }

    [Fact]
    public void TheOfferPackGrantsTheOfferEndsItAndLeavesTheListAfterItsAnimation()
    {
        using var shop = new ShopFixture([ShopOffers.Player("tasting", 3600)]);
        shop.OpenShop();
        int coins = shop.Record.CoinsCount, shovels = Count(shop.Record, BoostType.Shovel);

        Buy(shop.Panel.offerPack!);

        // 700 coins and 2 shovels are what `ShopOffers.Player` puts in its pack.
        Assert.Equal((coins + 700, shovels + 2), (shop.Record.CoinsCount, Count(shop.Record, BoostType.Shovel)));
        Assert.False(Prefs.HasKey(OffersManager.OfferIdPendingKey));
        Assert.False(OffersManager.Instance.CanShowPlayerOffer());
        // The offer has ended but its entry is still there, playing its animation; it leaves the
        // list only after the settle below.
        Assert.NotNull(shop.Panel.offerPack);
        shop.Home.Settle(2);
        Assert.Null(shop.Panel.offerPack);
        Assert.DoesNotContain("tasting", shop.ShownCombos());
    }

    /// <summary>
    /// Failing and cancelling show the same message and drop the pending key. A deferred purchase
    /// keeps the key, because its approval can still come and has to find the offer.
    /// </summary>
    [Theory]
    [InlineData(PurchaseChoice.Fail, "strFailed", "strIapFailed", false)]
    [InlineData(PurchaseChoice.Cancel, "strFailed", "strIapFailed", false)]
    [InlineData(PurchaseChoice.Defer, "strDeferredPurchase", "strDeferredPurchaseMsg", true)]
    public void AFailedPurchaseShowsItsMessageAndGrantsNothing(PurchaseChoice choice, string titleId, string messageId, bool keysKept)
    {
        using var shop = new ShopFixture([ShopOffers.Player("tasting", 3600)]);
        shop.OpenShop();
        int coins = shop.Record.CoinsCount;
        shop.Buyer.Choice = choice;

        Buy(shop.Panel.offerPack!);
        shop.Home.Settle();

        var message = EngineObject.FindObjectOfType<OneActionButtonPopup>()!;
        Assert.Equal((titleId, messageId), (message.titleText!.StringId, message.messageText!.StringId));
        Assert.Equal(coins, shop.Record.CoinsCount);
        Assert.NotNull(shop.Panel.offerPack);
        Assert.Equal(keysKept, Prefs.HasKey(OffersManager.OfferIdPendingKey));
    }

    [Fact]
    public void ADeferredOfferPackIsGrantedOnApprovalAndAnOfflineTapOnlyTellsThePlayer()
    {
        using var shop = new ShopFixture([ShopOffers.Player("tasting", 3600)]);
        shop.OpenShop();
        int coins = shop.Record.CoinsCount;
        Utility.InternetOverride = false;
        Buy(shop.Panel.offerPack!);
        shop.Home.Settle();
        // An offline tap must stop before a purchase begins, so no pending key may be left behind.
        Assert.False(Prefs.HasKey(OffersManager.OfferIdPendingKey));
        Assert.NotNull(EngineObject.FindObjectOfType<NoInternetPopup>());
        // The notice is closed before the next purchase so that the second tap starts from the
        // plain shop page.
        PopupManager.Instance!.TopPopup()!.ClosePopup(true);
        shop.Home.Settle();
        Utility.InternetOverride = true;
        shop.Buyer.Choice = PurchaseChoice.Defer;
        Buy(shop.Panel.offerPack!);
        shop.Home.Settle();

        // The approval arrives with no button pressed. The offer is granted through the key kept
        // since the deferral, which is then removed.
        shop.Store.ApproveDeferred(ShopOffers.PlayerProduct);

        Assert.Equal(coins + 700, shop.Record.CoinsCount);
        Assert.False(Prefs.HasKey(OffersManager.OfferIdPendingKey));
    }

    [Fact]
    public void ASuccessForAnotherProductThanThePacksOwnGrantsNothing()
    {
        using var shop = new ShopFixture([ShopOffers.Player("tasting", 3600)]);
        shop.OpenShop();
        int coins = shop.Record.CoinsCount;

        shop.Panel.PurchaseResult(Pack1, SousChef, true, PurchaseFailureReason.Unknown);
        // Set by hand because no button was pressed. Without an offer in purchase, the call below
        // could grant nothing for that reason alone and the mismatch of ids would go untested.
        shop.Panel.offerInPurchase = OffersManager.Instance.CurrentPlayerOfferData;
        shop.Panel.PurchaseOfferResult(ShopOffers.PlayerProduct, Pack1, true, PurchaseFailureReason.Unknown);

        Assert.Equal(coins, shop.Record.CoinsCount);
        // The offer must also stay open, as a result for another product may not use it up.
        Assert.True(OffersManager.Instance.CanShowPlayerOffer());
    }
}
