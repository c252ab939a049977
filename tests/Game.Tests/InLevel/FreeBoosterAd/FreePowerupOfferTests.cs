/*
 * Checks when the free powerup panel opens during a level. Play fixes a threshold of remaining
 * moves, the one-second timer compares LevelManager.Limit with it, and a flight object crosses the
 * panel before the powerup shows. Tests therefore set Limit after Play and then let seconds pass.
 */
namespace Bistro.Tests.InLevel.FreeBoosterAd;

/// <summary>The player owns every tool of the level, so the level offers the powerup instead of the booster.</summary>
public sealed class FreePowerupOfferTests : IDisposable
{
    readonly FreeBoosterLevel f = new();

    public FreePowerupOfferTests()
    {
        f.Own(BoostType.Shovel, 2);
        f.Own(BoostType.Hand, 2);
    }

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The threshold is what remains of the limit after the given percentage: 25 moves at 60
    /// percent leave 10, and 7 moves leave 2.8, which becomes 3. At 0 percent it is the whole
    /// limit.
    /// </summary>
    [Theory]
    [InlineData(25, 60, 10)]
    [InlineData(30, 50, 15)]
    [InlineData(7, 60, 3)]
    [InlineData(20, 0, 20)]
    public void ThePowerupWaitsUntilTheShareOfTheLimitIsUsed(int moves, int percent, int threshold)
    {
        f.Config.FreePowerupData.PercentMovesCompleted = percent;
        f.Play(20, moves: moves);
        Assert.Equal(threshold, f.Panel.minNumOfMovesReq);

        LevelManager.Limit = threshold + 1;
        f.Host.TickSeconds(2.1f);
        Assert.False(f.PowerupShown);

        LevelManager.Limit = threshold;
        f.Host.TickSeconds(1.1f);
        // The flight comes first; the panel opens when it has ended and its object is gone.
        Assert.NotNull(f.Panel.transform.Find("FreePowerupFlight"));
        Assert.False(f.PowerupShown);
        f.Host.TickSeconds(1.1f);

        Assert.True(f.PowerupShown);
        Assert.Null(f.Panel.transform.Find("FreePowerupFlight"));
        Assert.False(f.BoosterShown);
    }

    [Theory]
    [InlineData(7, true)]
    [InlineData(8, false)]
    public void BelowTheStartLevelOrWithoutAnAdNothingIsOffered(int level, bool adAvailable)
    {
        f.Ads.available = adAvailable;
        f.Play(level, tools: "", previousTools: "");
        // An ad that turns up after the start does not revive the offer at level 8.
        f.Ads.available = true;
        LevelManager.Limit = 0;
        f.Host.TickSeconds(3);
        Assert.Equal((false, false), (f.BoosterShown, f.PowerupShown));
    }

    [Fact]
    public void TheBoosterRulesThePowerupOutForTheLevel()
    {
        // Without the constructor's stock the booster is offered, and that excludes the powerup
        // even at 0 moves left.
        f.User.BoostersOwned.Clear();
        f.Play(20);
        LevelManager.Limit = 0;
        f.Host.TickSeconds(3);
        Assert.Equal((true, false), (f.BoosterShown, f.PowerupShown));
    }
}
