/*
 * Checks how the record moves a player forward: stars and orders that fill boxes, levels, lifetime
 * totals, quests, the player's name and migration states. The tests act on the record of a
 * RecordFixture, then compare its values with the number of saves. Some also count the callbacks
 * raised for the UI, or look at what the fixture's Services received.
 */
namespace Bistro.Tests.Data;

public class ProgressTests
{
    /// <summary>
    /// 12 + 3 = 15 fills one box of 10 and carries 5, while 7 + 3 fills it exactly and carries 0. A
    /// box size of 0 turns boxes off, so the stars just add up, with no division by zero.
    /// </summary>
    [Theory]
    [InlineData(12, 3, 10, 1, 5)]
    [InlineData(0, 9, 10, 0, 9)]
    [InlineData(7, 3, 10, 1, 0)]
    [InlineData(4, 4, 0, 0, 8)]
    public void AddStarsStacksAFullBoxAndCarriesTheRest(int start, int add, int boxSize, int boxes, int collected)
    {
        using var fx = new RecordFixture();
        // The large box size lets the start stars go in without filling a box; the size under test
        // is set afterwards.
        fx.Config.StarBoxStarCount = 100;
        fx.Record.AddStars(start);
        fx.Config.StarBoxStarCount = boxSize;

        fx.Record.AddStars(add);

        Assert.Equal((boxes, collected), (fx.Record.StackedStarBoxes, fx.Record.StarsCollected));
    }

    [Fact]
    public void OnLevelCompleteRaisesTheLevelBeforeTellingSubscribers()
    {
        using var fx = new RecordFixture();
        int seen = 0;
        // Reads the level inside the callback, so a notification sent before the raise would
        // record 1 instead of 2.
        fx.Record.OnLevelCompletion += () => seen = fx.Record.CurrentMatchThreeLevel;

        fx.Record.OnLevelComplete();

        Assert.Equal(2, seen);
        Assert.Equal(1, fx.Saves);
    }

    [Fact]
    public void LifetimeTotalsAreBackFilledOnTheirFirstUse()
    {
        using var fx = new RecordFixture();
        // At level 10 nine levels lie behind the player, credited with 3 stars and 1,000 points
        // each: 27 + 3 + 2 = 32 stars and 9,000 + 500 points. The credit is given once, so the
        // second star call adds only its own 2.
        fx.Record.CurrentMatchThreeLevel = 10;

        fx.Record.AddToTotalStars(10, 3, true);
        fx.Record.AddLevelScore(500);
        fx.Record.AddToTotalStars(11, 2, false);

        Assert.Equal(32, fx.Record.TotalStars);
        Assert.Equal(9500, fx.Record.TotalScore);
        Assert.Equal("32", fx.Services.UserProperties["total_stars"]);
    }

    [Fact]
    public void ConsumingAnEmptyStackDoesNothing()
    {
        using var fx = new RecordFixture();
        int refreshed = 0;
        fx.Record.MainUIUpdateCallback += () => refreshed++;

        fx.Record.ConsumeStarBox();
        fx.Record.ConsumeOrderReward();
        fx.Record.ConsumeOrderBox();
        // Only this call and the consume right after it change anything, which accounts for the
        // two saves and two refreshes. The other consumes meet an empty stack and must not take it
        // below 0.
        fx.Record.AddOrderBox();
        fx.Record.ConsumeOrderBox();
        fx.Record.ConsumeOrderBox();

        Assert.Equal((0, 0, 0), (fx.Record.StackedStarBoxes, fx.Record.StackedOrderRewards, fx.Record.StackedOrderBoxes));
        Assert.Equal((2, 2), (fx.Saves, refreshed));
    }

    [Fact]
    public void DeliveredOrdersFillOrderBoxes()
    {
        using var fx = new RecordFixture();
        fx.Config.OrderQuestCount = 3;

        // Seven orders at three to a box fill two boxes and leave one order counting towards the
        // next.
        for (int i = 0; i < 7; i++) fx.Record.AddOrderCompleted();

        Assert.Equal((2, 1), (fx.Record.StackedOrderBoxes, fx.Record.OrdersCompleted));
    }

    [Fact]
    public void ANewNameIsSavedShownAndSentToTheServer()
    {
        using var fx = new RecordFixture();
        int shown = 0;
        fx.Record.XPUpdateUICallback += () => shown++;

        fx.Record.SetFactoryName("Chef");

        Assert.Equal(("Chef", 1, 1), (fx.Record.FactoryName, shown, fx.Saves));
        Assert.Equal(["Chef"], fx.Services.PlayerNames);
    }

    [Fact]
    public void AFirstTimeUserHasANewPlayersCoinsAndLevel()
    {
        var record = new UserData("P");
        Assert.True(record.IsFirstTimeUser());

        // The level alone ends first-time status; the coins are still those of a new player.
        record.CurrentMatchThreeLevel = 2;

        Assert.False(record.IsFirstTimeUser());
    }

    [Fact]
    public void QuestsAreReplacedWithoutEmptySlotsAndRewardedById()
    {
        using var fx = new RecordFixture();
        var first = new QuestSaveData { SlotId = 0, QuestData = new QuestData { Id = "a" } };
        var second = new QuestSaveData { SlotId = 2, QuestData = new QuestData { Id = "b" } };

        // The null entry is dropped, and the others keep their order.
        fx.Record.AddOrModifyQuest([first, null, second]);
        // A separate object with the same id, so the stored quest is found by id and not by
        // reference. The unknown id that follows changes nothing and doesn't save.
        fx.Record.GiveQuestReward(new QuestSaveData { QuestData = new QuestData { Id = "b" } });
        fx.Record.GiveQuestReward(new QuestSaveData { QuestData = new QuestData { Id = "c" } });

        Assert.Equal([first, second], fx.Record.QuestsFeature.QuestSaveData);
        Assert.Equal((false, true), (first.RewardGiven, second.RewardGiven));
        Assert.Equal(2, fx.Saves);
    }

    [Fact]
    public void AMigrationStatusIsSetInPlaceOrAdded()
    {
        using var fx = new RecordFixture();

        fx.Record.UpdateClientMigrationStatus(eClientMigrationType.WORLD_SUPPLIES_REBALANCE, false);
        fx.Record.UpdateClientMigrationStatus(eClientMigrationType.NONE, true);

        // Compares the whole sequence, so a duplicate entry for either type would fail as well as
        // a wrong status.
        Assert.Equal(
            [(eClientMigrationType.WORLD_SUPPLIES_REBALANCE, false), (eClientMigrationType.NONE, true)],
            fx.Record.ClientMigrationsData.MigrationStatusList.Select(s => (s.MigrationType, s.Completed)));
    }
}
