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
}
