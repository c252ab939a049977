/*
 * Follows the starter pack from its badge on the home screen through its popup to purchase or
 * expiry. The fixture starts the pack on the player's record; the badge counts down from there,
 * and either a tap or the end of the time opens the popup. The timestamp in the record shows
 * whether the pack is alive: buying it, or closing the expired popup, empties it and removes the
 * badge, while a failed purchase leaves it.
 */
namespace Bistro.Tests.Store.Offers;

/// <summary>The home screen's starter-pack badge and its popup, on the fake device clock.</summary>
public sealed class StarterPackTests : IDisposable
{
    /// <summary>
    /// Offers are kept from opening by themselves, so the starter pack's popup is the one on top.
    /// </summary>
    readonly OfferHomeFixture fx = new((player, universal) => { player.PlacementAutoSurfacing.Clear(); universal.PlacementAutoSurfacing.Clear(); },
        record => record.InitStarterPack());

    public void Dispose() => fx.Dispose();

    static float Duration => StarterPackPanel.Duration;
    static StoreIAPItem Pack => StarterPackPopup.StarterPackItem!;
    static int PopupsOpen => EngineObject.FindObjectsOfType<StarterPackPopup>().Count;

    [Fact]
    public void TheBadgeReachesItsEndThenSaysExpiredAndOpensThePopupOnce()
    {
        var badge = StarterPackPanel.Instance!;
        Assert.True(badge.mainPanel!.activeSelf);
        Assert.Equal(Util.ConvertSecondsToReadableTime((long)Duration, true, false), badge.TimerText);
        Assert.Equal(0, PopupsOpen);

        // Jumps the whole running time at once; the settling then lets the badge notice the end
        // and open the popup.
        fx.Clock.Advance(TimeSpan.FromSeconds(Duration));
        fx.Home.Settle(3);

        Assert.True(badge.IsExpired);
        Assert.Equal(LanguageManager.Instance.GetTextFromID("strExpired"), badge.TimerText);
        Assert.Equal(1, PopupsOpen);
        var popup = (StarterPackPopup)fx.Popups.TopPopup()!;
        Assert.Equal(badge.TimerText, popup.view!.countdown!.text);
        Assert.False(popup.view.buyButton!.interactable);

        // The popup is already open, so a tap on the expired badge must not add a second one.
        badge.OnClick();
        fx.Home.Settle();
        Assert.Equal(1, PopupsOpen);

        fx.CloseTop();
        // Expiry alone does not end the pack; closing the popup does, by emptying the timestamp.
        Assert.Equal("", fx.Record.StarterPackInitTimestamp);
        Assert.Null(StarterPackPanel.Instance);
    }

    [Fact]
    public void BuyingThePackGrantsItsContentsAndEndsTheStarterPack()
    {
        StarterPackPanel.Instance!.OnClick();
        fx.Home.Settle();
        var popup = (StarterPackPopup)fx.Popups.TopPopup()!;
        int coins = fx.Record.CoinsCount;

        popup.OnBuy();
        fx.Home.Settle();

        Assert.Equal(coins + Pack.ComboRewardData.CoinReward, fx.Record.CoinsCount);
        Assert.Equal(PurchaseMessages.Success, fx.Home.ToastId);
        Assert.Equal("", fx.Record.StarterPackInitTimestamp);
        Assert.Null(StarterPackPanel.Instance);
        // The popup stays open to show the tick, although the badge has gone.
        Assert.True(popup.view!.tick!.activeSelf);
    }

    [Fact]
    public void AFailedPurchaseKeepsTheStarterPackRunning()
    {
        StarterPackPanel.Instance!.OnClick();
        fx.Home.Settle();
        var popup = (StarterPackPopup)fx.Popups.TopPopup()!;
        fx.Buyer.Choice = PurchaseChoice.Cancel;

        popup.OnBuy();
        fx.Home.Settle();

        Assert.Equal(new object?[] { "strFailed", "strIapFailed", "strOkay", null }, fx.Popups.TopPopup()!.AdditionalData);
        Assert.True(popup.view!.buyButton!.interactable);
        // The timestamp survives, so the pack goes on running and can be bought again.
        Assert.NotEqual("", fx.Record.StarterPackInitTimestamp);
    }

    [Fact]
    public void AnOfflineTapTellsThePlayerAndLeavesThePackBuyable()
    {
        StarterPackPanel.Instance!.OnClick();
        fx.Home.Settle();
        var popup = (StarterPackPopup)fx.Popups.TopPopup()!;
        Utility.InternetOverride = false;

        popup.OnBuy();
        fx.Home.Settle();

        var message = Assert.IsType<NoInternetPopup>(fx.Popups.TopPopup());
        // Compares text ids, not displayed words, so the check does not depend on the language.
        Assert.Equal(("strError", "strNoConncetion", "strOkay"), (message.titleText!.StringId, message.messageText!.StringId, message.buttonText!.StringId));
        Assert.Empty(fx.Buyer.Asked);
        Assert.True(popup.view!.buyButton!.interactable);

        // Dismissing the message must bring back the same pack popup, not a new one.
        message.button!.onClick.Invoke();
        fx.Home.Settle();
        Assert.Same(popup, fx.Popups.TopPopup());
    }
}
