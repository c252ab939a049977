/*
 * Checks when an interstitial may appear. Each SecondsUpdate tick advances a timer towards the
 * current interval, and passing it makes the service ready; a show then restarts the count with
 * the next interval of the level's row. Separate gates can still block a ready service.
 */
namespace Bistro.Tests.Store.Ads;

public class InterstitialPacingTests
{
    [Fact]
    public void EachInterstitialMovesToTheNextTierOfTheLevelsRowUntilTheLastOne()
    {
        // With 20 levels a row, level 25 uses the second row, so pacing starts at 180 and not 240.
        using var fx = new AdsFixture(configure: AdsFixture.Pacing(20, [240, 180, 120], [180, 120]), level: 25);
        var intervals = new List<float> { fx.Ads.TimeIntervalForInterstitial };

        for (int i = 0; i < 3; i++)
        {
            fx.ShowNextInterstitial();
            intervals.Add(fx.Ads.TimeIntervalForInterstitial);
        }

        Assert.Equal([180f, 120f, 120f, 120f], intervals);
        Assert.Equal(["LevelEndInterstitial1", "LevelEndInterstitialLast", "LevelEndInterstitialLast"], fx.Interstitials);
        Assert.Equal(3, fx.Record.InterstitialSeen);
    }

    [Fact]
    public void WithAnIntervalOf240TheNextInterstitialBecomesPossibleOnThe241stTick()
    {
        using var fx = new AdsFixture(configure: AdsFixture.Pacing(20, [240]));

        fx.Ticks(240);
        Assert.False(fx.Ads.CanShowInterstitial);
        fx.Ticks(1);

        Assert.True(fx.Ads.CanShowInterstitial);
        // Becoming ready also resets the timer, which matters for a later postponement.
        Assert.Equal(0, fx.Ads.InterstitialTimer);
    }

    /// <summary>
    /// 200 - 60 leaves 140. At 241 ticks the service is ready with its timer at 0, so it goes back
    /// to 240 - 60 = 180. 30 - 60 would be negative and stops at 0.
    /// </summary>
    [Theory]
    [InlineData(200, 60, 140)]
    [InlineData(241, 60, 180)]
    [InlineData(30, 60, 0)]
    public void APostponementTakesSecondsOffTheCountOrSendsAReadyServiceBackToCounting(int ticks, float seconds, float timer)
    {
        using var fx = new AdsFixture(configure: AdsFixture.Pacing(20, [240]));
        fx.Ticks(ticks);

        fx.Ads.PostponeInterstitialForSeconds(seconds);

        Assert.Equal((timer, false), (fx.Ads.InterstitialTimer, fx.Ads.CanShowInterstitial));
        // The count must pass 240, not just reach it: from 140 that takes 101 ticks.
        fx.Ticks((int)(240 - timer) + 1);
        Assert.True(fx.Ads.CanShowInterstitial);
    }

    /// <summary>
    /// Keys must match the InlineData strings below, or the lookup throws.
    /// </summary>
    static readonly Dictionary<string, Action<AdsFixture>> GateClosers = new()
    {
        ["a paying player"] = fx => fx.Record.AddIAPDetails(0.99m),
        ["the first won level under start level 2"] = fx => fx.Record.CurrentMatchThreeLevel = 2,
        ["no interstitial loaded"] = fx => fx.Sdk.InterstitialFill = false,
    };

    [Theory]
    [InlineData("a paying player")]
    [InlineData("the first won level under start level 2")]
    [InlineData("no interstitial loaded")]
    public void AGateKeepsTheInterstitialAway(string gate)
    {
        using var fx = new AdsFixture(configure: config =>
        {
            AdsFixture.Pacing(20, [60])(config);
            config.InterstitialStartLevel = 2;
        }, level: 5);
        fx.Ticks(61);
        GateClosers[gate](fx);
        fx.Ads.LoadInterstitial("LevelEndInterstitial");
        fx.Ads.ShowInterstitial("LevelEndInterstitial", true);

        // Pacing is still satisfied, so the gate alone explains the missing ad.
        Assert.True(fx.Ads.CanShowInterstitial, gate);
        Assert.Empty(fx.Interstitials);
    }

    [Fact]
    public void BeforeThePacingIntervalHasRunOutNoInterstitialShows()
    {
        using var fx = new AdsFixture(configure: AdsFixture.Pacing(20, [60]), level: 5);
        // One tick short of the 61 needed.
        fx.Ticks(60);
        fx.Ads.LoadInterstitial("LevelEndInterstitial");

        fx.Ads.ShowInterstitial("LevelEndInterstitial", true);

        Assert.Empty(fx.Interstitials);
    }
}
