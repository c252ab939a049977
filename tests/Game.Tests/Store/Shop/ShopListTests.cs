/*
 * Checks which packs the shop page lists, first collapsed and then expanded, and how an offer
 * takes the first place among the combos. The fixture gets its offers and catalogue changes at
 * construction, and the lists are read back as product or offer ids in display order. Offers run
 * out by moving the fixture's clock, but the tests select the page anew before looking, since that
 * is when the offer pack is refilled or removed.
 */
namespace Bistro.Tests.Store.Shop;

/// <summary>The shop's collapsed lists, their expansion and the offer pack at the head of the combo list.</summary>
public sealed class ShopListTests
{
    const string Pack1 = "com.bistro.coins.pack1", Pack2 = "com.bistro.coins.pack2";
    const string SousChef = "com.bistro.combo.sous_chef", HeadChef = "com.bistro.combo.head_chef", MasterChef = "com.bistro.combo.master_chef";

    [Fact]
    public void TheCollapsedShopShowsTheMarkedPacksUntilMoreOffersShowsThemAll()
    {
        using var shop = new ShopFixture();
        shop.OpenShop();

        Assert.Equal([Pack1, Pack2], shop.ShownCoinPacks());
        Assert.Equal([SousChef, HeadChef], shop.ShownCombos());

        shop.Home.Press("MoreOffersButton");
        shop.Home.Settle();

        Assert.Equal(6, shop.ShownCoinPacks().Count);
        Assert.Equal([SousChef, HeadChef, MasterChef], shop.ShownCombos());
        Assert.False(shop.Panel.Collapsed);
    }

    [Theory]
    [InlineData(true, new[] { "tasting" })]
    [InlineData(false, new[] { SousChef })]
    public void WithOneComboInTheCollapsedShopAShowableOfferIsTheOnlyCombo(bool withOffer, string[] expected)
    {
        // The catalogue is changed while the fixture loads its configuration. With room for one
        // combo the offer uses the only place, and `SousChef` shows only when there is no offer.
        using var shop = new ShopFixture(withOffer ? [ShopOffers.Player("tasting", 3600)] : null, catalogue: c => c.MaxComboInCollapsed = 1);
        shop.OpenShop();

        Assert.Equal(expected, shop.ShownCombos());
    }

    [Fact]
    public void TheOfferPackIsRefilledWithThePlayerOfferAndRemovedWhileHiddenCombosStayHidden()
    {
        // The universal offer ends after 3600 s and the player offer after 10800 s. The first
        // advance, to 3601 s, ends only "feast", so "tasting" takes its place. Two hours more make
        // 10801 s, just past the player offer's end, which shows that its time was already running
        // behind the other offer.
        using var shop = new ShopFixture([ShopOffers.Universal("feast", 3600), ShopOffers.Player("tasting", 3 * 3600)]);
        shop.OpenShop();
        Assert.Equal(["feast", SousChef], shop.ShownCombos());

        shop.Clock.Advance(TimeSpan.FromSeconds(3601));
        shop.ReselectShop();
        Assert.Equal(["tasting", SousChef], shop.ShownCombos());
        Assert.Equal("Chef's tasting", shop.Panel.offerPack!.packName!.StringId);

        shop.Clock.Advance(TimeSpan.FromHours(2));
        shop.ReselectShop();
        Assert.Equal([SousChef], shop.ShownCombos());
        Assert.Null(shop.Panel.offerPack);
    }

    [Fact]
    public void SelectingTheShopAtHomeLogsTheOfferSurfacedThereButTheFirstBuildDoesNot()
    {
        using var shop = new ShopFixture([ShopOffers.Player("tasting", 3600)]);
        // The fixture has already built the shop, so an empty list here proves that building alone
        // logs nothing.
        Assert.Empty(Surfaced());

        shop.OpenShop();

        var surfaced = Assert.Single(Surfaced());
        Assert.Equal(("tasting", "HOME_SHOP"), (surfaced.Text("sale_id"), surfaced.Text("placement")));
        Assert.InRange(surfaced.Number("time_left_offers"), 3590, 3600);
    }

    /// <summary>
    /// Filters the recorded events anew at each call, so the same helper serves before and after
    /// the selection.
    /// </summary>
    static IEnumerable<Bistro.Tests.Services.Analytics.SentEvent> Surfaced() =>
        Bistro.Tests.Shell.MainUi.HomeFixture.Events.Where(e => e.Name == OfferSurfacing.SurfacedEvent);
}
