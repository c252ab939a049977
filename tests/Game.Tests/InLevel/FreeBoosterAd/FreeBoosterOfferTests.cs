/*
 * Checks when a level offers the free booster, judged by the booster panel and the stored watch
 * count. A test first sets the configuration, player record, ad service or clock on its
 * FreeBoosterLevel, then calls Play, because the offer is worked out as the level starts. An offer
 * without an ad stays pending and is looked at again by the one-second timer. xUnit builds a new
 * instance of the class per case, so stock and counts never carry over.
 */
namespace Bistro.Tests.InLevel.FreeBoosterAd;

public sealed class FreeBoosterOfferTests : IDisposable
{
    readonly FreeBoosterLevel f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// A stock of -1 leaves the tool out of the record, which counts like a stock of 0. With
    /// allZero off, one tool at zero is enough: 2 shovels and no hand is offered. With it on, the
    /// same stock is refused.
    /// </summary>
    [Theory]
    [InlineData(false, 2, -1, true)]
    [InlineData(true, 2, -1, false)]
    [InlineData(true, 0, -1, true)]
    [InlineData(false, 1, 1, false)]
    [InlineData(true, -1, -1, true)]
    public void TheStockOfTheLevelsToolsDecidesTheFreeBooster(bool allZero, int shovels, int hands, bool offered)
    {
        f.Config.AllBoostersZero = allZero;
        if (shovels >= 0) f.Own(BoostType.Shovel, shovels);
        if (hands >= 0) f.Own(BoostType.Hand, hands);

        f.Play(20);

        Assert.Equal(offered, f.BoosterShown);
        // The draw table is picked by tool count less one, so two tools use index 1.
        if (offered) Assert.Same(f.Config.BoosterRewardsList[1], f.Panel.configToUse);
    }

    /// <summary>
    /// Level 20 has Shovel and Hand here. After a level with Shovel alone, Hand is new and blocks
    /// the offer; an extra earlier tool does not.
    /// </summary>
    [Theory]
    [InlineData("Shovel", false)]
    [InlineData("Shovel,Hand", true)]
    [InlineData("Shovel,Hand,MeteorShower", true)]
    public void ALevelThatBringsANewToolOffersNoFreeBooster(string previousTools, bool offered)
    {
        f.Play(20, previousTools: previousTools);
        Assert.Equal(offered, f.BoosterShown);
    }

    /// <summary>
    /// The cap is 3. A count of 3 or 5 from an earlier day restarts at 0, while 2 is below the cap
    /// and stays 2 even on the next day.
    /// </summary>
    [Theory]
    [InlineData(3, 0, false, 3)]
    [InlineData(3, 1, true, 0)]
    [InlineData(5, 2, true, 0)]
    [InlineData(2, 1, true, 2)]
    [InlineData(2, 0, true, 2)]
    public void TheDailyCapHoldsForTheDayAndACountAtTheCapRestartsOnALaterDay(int watched, int daysAgo, bool offered, int countAfter)
    {
        var last = f.clock!.Value.AddDays(-daysAgo);
        f.User.WatchedAdBooster(watched, FileTimeText.FromUtc(last));

        f.Play(20);

        Assert.Equal((offered, countAfter), (f.BoosterShown, f.User.AdBoosterData.WatchCount));
    }

    /// <summary>
    /// Two tools need a second table, and no tools match none. The count stays at 3 although
    /// yesterday's full count would otherwise restart.
    /// </summary>
    [Theory]
    [InlineData(0, "Shovel,Hand")]
    [InlineData(1, "Shovel,Hand")]
    [InlineData(3, "")]
    public void WithoutADrawTableForTheLevelsToolCountNoBoosterIsOfferedOrCounted(int tables, string tools)
    {
        f.Config.AllBoostersZero = true;
        f.Config.BoosterRewardsList = f.Config.BoosterRewardsList.Take(tables).ToList();
        f.User.WatchedAdBooster(3, FileTimeText.FromUtc(f.clock!.Value.AddDays(-1)));

        f.Play(20, tools, previousTools: tools);

        Assert.False(f.BoosterShown);
        Assert.Null(f.Panel.configToUse);
        Assert.Equal(3, f.User.AdBoosterData.WatchCount);
    }

    [Fact]
    public void ABoosterWaitingForAnAdShowsOnTheFirstSecondThatHasOne()
    {
        f.Ads.available = false;
        f.Play(20);
        f.Host.TickSeconds(2.1f);
        Assert.False(f.BoosterShown);

        f.Ads.available = true;
        f.Host.TickSeconds(1.1f);

        Assert.True(f.BoosterShown);
    }

    [Fact]
    public void WithoutAReadyServerClockTheLevelOffersNothing()
    {
        f.clock = null;
        f.Play(20);
        // One move left is below the powerup's threshold of 10, so the limit is not what holds the
        // powerup back.
        LevelManager.Limit = 1;
        f.Host.TickSeconds(3);
        Assert.Equal((false, false), (f.BoosterShown, f.PowerupShown));
    }
}
