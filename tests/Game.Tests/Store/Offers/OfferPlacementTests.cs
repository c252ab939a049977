/*
 * Checks which offer opens by itself when the home scene starts, and what a sale icon does
 * instead. Start builds a home scene from edited player and universal offers; the scene's own
 * arrival then tests a placement, so a test can read TopOffer straight away. A showing leaves two
 * traces that the tests compare: a Prefs key made of placement and offer id, and a surfaced
 * analytics event. Edits and Prefs that should affect the arrival must therefore go into Start's
 * callbacks, since anything set afterwards only affects later openings.
 */
using Bistro.Tests.Services.Analytics;

namespace Bistro.Tests.Store.Offers;

/// <summary>Offers opening by themselves at their placements on the home scene, and from a sale icon.</summary>
public sealed class OfferPlacementTests : IDisposable
{
    /// <summary>
    /// Null until a test calls Start, so Dispose has to accept null. It holds a single fixture: a
    /// second Start in the same test would leave the first one undisposed.
    /// </summary>
    OfferHomeFixture? fx;

    OfferHomeFixture Start(Action<OffersConfigurationData, OffersConfigurationData>? edit = null, Action<UserData>? prepare = null) =>
        fx = new OfferHomeFixture(edit, prepare);

    public void Dispose() => fx?.Dispose();

    /// <summary>
    /// A lazy query: it runs over the recorded events again at each use, so it includes showings
    /// made after earlier reads.
    /// </summary>
    static IEnumerable<SentEvent> Surfaced => AnalyticsFixture.Events.Where(e => e.Name == OfferSurfacing.SurfacedEvent);

    [Fact]
    public void AColdStartQueuesThePlayerOfferThenTheUniversalOneEachRecordingItsShowing()
    {
        var home = Start();

        Assert.Equal(("welcome", "HOME_GAME_LAUNCH"), (home.TopOffer?.ConfigData?.Id, home.TopOffer?.PlacementName));
        Assert.True(Prefs.HasKey("OfferShown-HOME_GAME_LAUNCHwelcome"));
        // The universal offer is only waiting behind the first one here. Its key appears when it
        // is shown, not when it is queued, so an offer the player has not reached yet does not
        // start its cooldown.
        Assert.False(Prefs.HasKey("OfferShown-HOME_GAME_LAUNCHspring"));

        home.CloseTop();

        Assert.Equal(("spring", "HOME_GAME_LAUNCH"), (home.TopOffer?.ConfigData?.Id, home.TopOffer?.PlacementName));
        Assert.True(Prefs.HasKey("OfferShown-HOME_GAME_LAUNCHspring"));
        Assert.Equal(new[] { ("welcome", "HOME_GAME_LAUNCH"), ("spring", "HOME_GAME_LAUNCH") },
            Surfaced.Select(e => (e.Text("sale_id"), e.Text("placement"))));
    }

    [Theory]
    [InlineData(false, "HOME_GAME_LAUNCH")]
    [InlineData(true, "HOME_LEVEL_SKIP")]
    public void TheHomeArrivalTestsThePlacementOfItsWay(bool fromLevel, string placement)
    {
        // Each side keeps at most one placement, so the welcome offer can only appear if the
        // arrival tested exactly that one. Had it tested the other, TopOffer would be null.
        var home = Start((player, universal) =>
        {
            universal.PlacementAutoSurfacing.Clear();
            player.PlacementAutoSurfacing = new() { placement };
        }, _ => MetaIngameDataBridge.LoadingMetaFromGame = fromLevel);

        Assert.Equal(("welcome", placement), (home.TopOffer?.ConfigData?.Id, home.TopOffer?.PlacementName));
    }

    [Fact]
    public void TheCooldownHoldsPerOfferAndPlacement()
    {
        var home = Start((_, universal) => universal.PlacementAutoSurfacing.Clear());
        home.CloseTop();

        // The launch has already shown this offer at this placement, so asking again straight away
        // opens nothing.
        home.Offers.CheckForAutoPlacement(ePlacementForOffer.HOME_GAME_LAUNCH);
        home.Home.Settle();
        Assert.Null(home.TopOffer);

        // The key includes the placement, so the showing at launch does not hold the same offer
        // back here.
        home.Offers.CheckForAutoPlacement(ePlacementForOffer.HOME_LEVEL_WON);
        home.Home.Settle();
        Assert.Equal(("welcome", "HOME_LEVEL_WON"), (home.TopOffer?.ConfigData?.Id, home.TopOffer?.PlacementName));
    }

    [Theory]
    [InlineData("pending")]
    [InlineData("unlisted")]
    [InlineData("ended")]
    public void NoOfferOpensByItselfWhilePendingUnlistedOrEnded(string blocker)
    {
        var home = Start((player, universal) =>
        {
            universal.PlacementAutoSurfacing.Clear();
            if (blocker == "unlisted") player.PlacementAutoSurfacing.Remove("HOME_GAME_LAUNCH");
            // An offer's end is its start plus Duration, so zero makes it end the moment it is
            // chosen.
            if (blocker == "ended") player.Duration = 0;
        }, _ => { if (blocker == "pending") Prefs.SetInt(OffersManager.PENDING_OFFER_KEY, 1); });

        Assert.Null(home.TopOffer);
        // A blocked opening must not write the key, or the offer would rest without having been
        // seen.
        Assert.False(Prefs.HasKey("OfferShown-HOME_GAME_LAUNCHwelcome"));
    }

    [Fact]
    public void ASaleIconOpensTheOfferManuallyWithoutACooldownKeyEvenWhileAPurchaseIsPending()
    {
        var home = Start((player, universal) => { player.PlacementAutoSurfacing.Clear(); universal.PlacementAutoSurfacing.Clear(); });
        // The same key stops the automatic opening in the theory above; the icon has to work in
        // spite of it.
        Prefs.SetInt(OffersManager.PENDING_OFFER_KEY, 1);

        home.Offers.OpenPlayerOffer();
        home.Home.Settle();

        var popup = home.TopOffer!;
        Assert.Equal(("welcome", false, OfferPopup.ManualPlacement), (popup.ConfigData?.Id, popup.IsAutoOpened, popup.PlacementName));
        Assert.Single(popup.AdditionalData!);
        Assert.All(Enum.GetValues<ePlacementForOffer>(), p => Assert.False(Prefs.HasKey(OfferPlacementManager.Key("welcome", p))));
        Assert.Equal(OfferPopup.ManualPlacement, Surfaced.Single().Text("placement"));

        home.Buyer.Choice = PurchaseChoice.Cancel;
        // Even a cancelled purchase records its initiated event, which has to carry the manual
        // placement and the offer's id.
        popup.OnBuyOffer1();
        var initiated = AnalyticsFixture.Events.Single(e => e.Name == IAPManager.EventIapInitiated);
        Assert.Equal((OfferPopup.ManualPlacement, "welcome", OfferHomeFixture.PlayerProduct),
            (initiated.Text("placement"), initiated.Text("sale_id"), initiated.Text("store_pack_id")));
    }
}
