/*
 * Checks when an offer may open again at a placement, using a manual device clock and the settings
 * in which OfferShown leaves its time. CanShowOffer compares that time with the placement's
 * configured cooldown, so a test records a showing, moves the clock and asks again.
 */
using Bistro.Tests.Platform;
using Bistro.Tests.Services.Analytics;

namespace Bistro.Tests.Store.Offers;

public sealed class OfferPlacementCooldownTests : IDisposable
{
    readonly AnalyticsFixture data = new();
    readonly ManualTimeProvider clock = new();

    public OfferPlacementCooldownTests()
    {
        DeviceClock.Time = clock;
        // Two entries share one placement to show that the first, 60 s, decides. HOME_GAME_LAUNCH
        // has none and falls back to 300 s.
        LoadedGameConfigurations.Instance!.MiscellaneousConfigs!.OffersPlacementCooldown = new()
        {
            new OfferPlacementCooldown { Placement = ePlacementForOffer.HOME_LEVEL_WON, CoolDownSecs = 60 },
            new OfferPlacementCooldown { Placement = ePlacementForOffer.HOME_LEVEL_WON, CoolDownSecs = 9999 },
        };
    }

    [Fact]
    public void TheKeyJoinsPrefixPlacementAndOfferId() =>
        Assert.Equal("OfferShown-HOME_GAME_LAUNCHwelcome", OfferPlacementManager.Key("welcome", ePlacementForOffer.HOME_GAME_LAUNCH));

    /// <summary>
    /// The pairs sit on either side of the limit: 59 s is too early, exactly 60 s is enough. With
    /// the clock set back an hour, the offer stays blocked.
    /// </summary>
    [Theory]
    [InlineData(ePlacementForOffer.HOME_LEVEL_WON, 59, false)]
    [InlineData(ePlacementForOffer.HOME_LEVEL_WON, 60, true)]
    [InlineData(ePlacementForOffer.HOME_GAME_LAUNCH, 299, false)]
    [InlineData(ePlacementForOffer.HOME_GAME_LAUNCH, 300, true)]
    [InlineData(ePlacementForOffer.HOME_GAME_LAUNCH, -3600, false)]
    public void AnOfferOpensAgainAtAPlacementOnceItsCooldownHasPassed(ePlacementForOffer placement, int secondsLater, bool expected)
    {
        Assert.True(OfferPlacementManager.CanShowOffer("welcome", placement));
        OfferPlacementManager.OfferShown("welcome", placement);

        clock.Advance(TimeSpan.FromSeconds(secondsLater));

        Assert.Equal(expected, OfferPlacementManager.CanShowOffer("welcome", placement));
    }

    [Fact]
    public void TheCooldownIsPerOfferAndPlacementAndAnUnreadableTextHasPassed()
    {
        OfferPlacementManager.OfferShown("welcome", ePlacementForOffer.HOME_GAME_LAUNCH);
        // Text that is no time counts as a passed cooldown, so a damaged setting cannot block an
        // offer for good.
        Prefs.SetString(OfferPlacementManager.Key("feast", ePlacementForOffer.HOME_GAME_LAUNCH), "yesterday");

        Assert.True(OfferPlacementManager.CanShowOffer("welcome", ePlacementForOffer.HOME_LEVEL_WON));
        Assert.True(OfferPlacementManager.CanShowOffer("comeback", ePlacementForOffer.HOME_GAME_LAUNCH));
        Assert.True(OfferPlacementManager.CanShowOffer("feast", ePlacementForOffer.HOME_GAME_LAUNCH));
    }

    public void Dispose()
    {
        DeviceClock.Time = TimeProvider.System;
        data.Dispose();
    }
}
