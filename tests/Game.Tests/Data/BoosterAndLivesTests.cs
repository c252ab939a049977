/*
 * Checks how a player record keeps its boosters and lives. Each test builds a RecordFixture, which
 * supplies the record, its configuration and a count of saves, changes the record through its own
 * methods, then reads the result back from the record or through the static UserData lookups. The
 * expected numbers rest on the fixture's starting stock, such as 3 Hand boosters and 5 lives.
 */
using System.Globalization;
namespace Bistro.Tests.Data;

public class BoosterAndLivesTests
{
    /// <summary>
    /// The fixture starts with 3 Hand boosters: 3 + 2 = 5, while 3 - 10 = -7 is held at 0.
    /// </summary>
    [Theory]
    [InlineData(BoostType.Hand, 2, 5)]
    [InlineData(BoostType.MeteorShower, 4, 4)]
    [InlineData(BoostType.Hand, -10, 0)]
    public void AddBoosterAddsToTheOneStackOfItsType(BoostType type, int count, int owned)
    {
        using var fx = new RecordFixture();
        var events = new List<(BoostType, bool)>();
        fx.Record.BoosterCountUpdate += (t, added) => events.Add((t, added));

        fx.Record.AddBooster(type, count);

        Assert.Equal(owned, UserData.BoosterQuantity(type));
        // There must be exactly one stack of the type afterwards, even when its quantity has
        // dropped to 0.
        Assert.Single(fx.Record.BoostersOwned, b => b.BoosterType == type);
        // The event is raised once and carries true even in the row with a negative count.
        Assert.Equal([(type, true)], events);
    }

    [Fact]
    public void ABoosterTheConfigurationDoesNotListChangesNothing()
    {
        using var fx = new RecordFixture();
        // Drill is taken out of the configuration before the call; the add must then leave no
        // stock, no save and no event.
        fx.Config.UnlistedBoosters.Add(BoostType.Drill);
        bool raised = false;
        fx.Record.BoosterCountUpdate += (_, _) => raised = true;

        fx.Record.AddBooster(BoostType.Drill, 1);

        Assert.Equal((0, 0, false), (UserData.BoosterQuantity(BoostType.Drill), fx.Saves, raised));
    }

    /// <summary>
    /// Taking 5 from a stock of 3 leaves 0 and is not refused.
    /// </summary>
    [Theory]
    [InlineData(BoostType.Hand, 1, 2)]
    [InlineData(BoostType.Hand, 5, 0)]
    [InlineData(BoostType.Stripes, 2, 0)]
    public void RemoveBoosterNeverTakesAStockBelowZero(BoostType type, int count, int left)
    {
        using var fx = new RecordFixture();

        fx.Record.RemoveBooster(type, count);

        Assert.Equal(left, UserData.BoosterQuantity(type));
    }

    [Fact]
    public void RemovingABoosterWithoutAStackDoesNothing()
    {
        using var fx = new RecordFixture();
        bool raised = false;
        fx.Record.BoosterCountUpdate += (_, _) => raised = true;
        int total = fx.Record.AllBoosterQuantity();

        fx.Record.RemoveBooster(BoostType.Drill, 1);

        // The total over all stacks is compared as well, so a booster taken from some other stack
        // would be noticed.
        Assert.Equal((total, 0, false), (fx.Record.AllBoosterQuantity(), fx.Saves, raised));
        Assert.Equal(18, total);
    }

    [Fact]
    public void QuantitiesAreThoseOfTheLiveRecord()
    {
        // This read comes before the fixture exists and gives 0; the same call gives 3 once the
        // fixture's record is the live one.
        Assert.Equal(0, UserData.BoosterQuantity(BoostType.Hand));
        using var fx = new RecordFixture();
        fx.Record.ItemsOwned.Add(new ItemQuantityTuple { ItemId = 4, Quantity = 9 });

        Assert.Equal((3, 9, 0), (UserData.BoosterQuantity(BoostType.Hand), UserData.ItemQuantityInventory(4), UserData.ItemQuantityInventory(5)));
    }

    [Fact]
    public void TakingALifeStartsTheRegenerationClockAndSavesEvenDuringTheTutorial()
    {
        using var fx = new RecordFixture();
        // Puts the record inside the forced tutorial stages, where a lost life must still be taken
        // and saved.
        fx.Config.ForcedFtueStageCount = 2;

        fx.Record.DeductLive();
        var started = fx.Record.Lives.LivesTimeStamp;
        fx.Record.DeductLive();

        Assert.Equal(3, fx.Record.Lives.LivesCount);
        // The second loss must not restart the clock, or the wait for the first life would begin
        // again.
        Assert.Equal(started, fx.Record.Lives.LivesTimeStamp);
        // The time stamp is a Windows file time written as a decimal string, so it is parsed
        // before it is compared with the present.
        Assert.InRange(DateTime.Now - DateTime.FromFileTime(long.Parse(started, CultureInfo.InvariantCulture)), TimeSpan.Zero, TimeSpan.FromMinutes(1));
        Assert.Equal(2, fx.Saves);
    }

    [Fact]
    public void WithoutALifeNothingIsTaken()
    {
        using var fx = new RecordFixture();
        fx.Record.Lives.LivesCount = 0;

        fx.Record.DeductLive();

        Assert.Equal((0, "", 0), (fx.Record.Lives.LivesCount, fx.Record.Lives.LivesTimeStamp, fx.Saves));
    }

    /// <summary>
    /// The maximum is 5 here: 3 + 1 = 4 stays below it and keeps the clock, 4 + 1 = 5 reaches it
    /// and clears the clock, and 7 + 1 = 8 shows that the count itself is not cut back. "running"
    /// is just a non-empty marker.
    /// </summary>
    [Theory]
    [InlineData(3, 4, "running")]
    [InlineData(4, 5, "")]
    [InlineData(7, 8, "")]
    public void ASingleLifeHasNoCapAndStopsTheClockAtTheMaximum(int lives, int after, string clock)
    {
        using var fx = new RecordFixture();
        fx.Record.Lives.LivesCount = lives;
        fx.Record.Lives.LivesTimeStamp = "running";

        fx.Record.AddSingleLife();

        Assert.Equal((after, clock), (fx.Record.Lives.LivesCount, fx.Record.Lives.LivesTimeStamp));
    }

    [Fact]
    public void InfiniteLivesAddUpFromTheirFirstStart()
    {
        using var fx = new RecordFixture();

        fx.Record.AddInfinteLives(600);
        var started = fx.Record.Lives.InfiniteStartTime;
        fx.Record.AddInfinteLives(300);

        // The durations add up, 600 + 300 = 900, while the start time stays that of the first
        // call.
        Assert.Equal((900, started), (fx.Record.Lives.InfiniteDuration, fx.Record.Lives.InfiniteStartTime));
        fx.Record.InfinteLivesOver();
        Assert.Equal((0, ""), (fx.Record.Lives.InfiniteDuration, fx.Record.Lives.InfiniteStartTime));
        // Raising the maximum from 5 to 6 first shows that AddAllLives fills up to the configured
        // value.
        fx.Config.MaxLives = 6;
        fx.Record.AddAllLives();
        Assert.Equal(6, fx.Record.Lives.LivesCount);
    }
}
