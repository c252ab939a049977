/*
 * Checks two groups of rules on the player record: who the player is (segment, inviter, ids,
 * country) and how the power rush tier moves. The identity tests use a plain RecordFixture and
 * often count saves, since a repeated assignment must not write again. The power rush tests start
 * from PowerRushRecord, which sets both the number of tiers and the player's level. Tiers only
 * move once that level reaches the unlock level.
 */
namespace Bistro.Tests.Data;

public class IdentityAndPowerRushTests
{
    /// <summary>
    /// The rows sit on both sides of each boundary: 25, 50 and 75 still belong to the lower
    /// segment, and 26, 51 and 76 open the next.
    /// </summary>
    [Theory]
    [InlineData(1, eUserSegment.SEGMENT_A)]
    [InlineData(25, eUserSegment.SEGMENT_A)]
    [InlineData(26, eUserSegment.SEGMENT_B)]
    [InlineData(50, eUserSegment.SEGMENT_B)]
    [InlineData(51, eUserSegment.SEGMENT_C)]
    [InlineData(75, eUserSegment.SEGMENT_C)]
    [InlineData(76, eUserSegment.SEGMENT_D)]
    [InlineData(99, eUserSegment.SEGMENT_D)]
    public void TheSegmentDrawIsBandedByQuarters(int draw, eUserSegment segment) =>
        Assert.Equal(segment, UserData.SegmentForDraw(draw));

    [Fact]
    public void AssigningASegmentDrawsOnlyForNoneAndSavesDuringTheTutorial()
    {
        using var fx = new RecordFixture();
        fx.Config.ForcedFtueStageCount = 4;

        // NONE asks for a random draw, so only its being a real segment can be asserted. A named
        // segment is stored as given, even over an earlier one.
        fx.Record.AssignRandomUserSegment(eUserSegment.NONE);
        var drawn = fx.Record.UserSegment;
        fx.Record.AssignRandomUserSegment(eUserSegment.SEGMENT_B);

        Assert.NotEqual(eUserSegment.NONE, drawn);
        Assert.Equal((eUserSegment.SEGMENT_B, 2), (fx.Record.UserSegment, fx.Saves));
    }

    /// <summary>
    /// Level 15 is the last that accepts an inviter. The other refusals are the player's own id,
    /// 12345, and a record that already holds an inviter.
    /// </summary>
    [Theory]
    [InlineData(16, "", "77", false)]
    [InlineData(15, "", "77", true)]
    [InlineData(1, "", "12345", false)]
    [InlineData(1, "55", "77", false)]
    public void AnInviterIsAcceptedOnceForAnEarlyPlayerOtherThanThemself(int level, string storedInviter, string inviter, bool accepted)
    {
        using var fx = new RecordFixture();
        fx.Services.BackendUserId = "12345";
        fx.Record.CurrentMatchThreeLevel = level;
        fx.Record.ReferralSystem.InvitorLegacyId = storedInviter;
        // An inviter stored earlier counts as synced, so afterwards only a newly accepted one can
        // report data still to be sent.
        fx.Record.ReferralSystem.DataSyncedToServer = storedInviter.Length > 0;

        Assert.Equal(accepted, fx.Record.IsNewUserForInvite(inviter));
        Assert.Equal(accepted ? inviter : storedInviter, fx.Record.ReferralSystem.InvitorLegacyId);
        Assert.Equal(accepted, fx.Record.IsNewUserDataSyncLeft());
    }

    [Fact]
    public void IdsAreWrittenOnce()
    {
        using var fx = new RecordFixture();

        fx.Record.AssignBackendId("1");
        // The second assignment of each kind is ignored and not saved, so four calls make two
        // saves.
        fx.Record.AssignBackendId("2");
        fx.Record.AssignLegacyBackendId("a");
        fx.Record.AssignLegacyBackendId("b");

        Assert.Equal(("1", "a", 2), (fx.Record.BackendAccountId, fx.Record.LegacyBackendUserId, fx.Saves));
    }

    [Fact]
    public void TheTopTierFlagFollowsTheConfiguredCountries()
    {
        using var fx = new RecordFixture();
        fx.Config.TopTierCountries.Add("US");

        fx.Record.AssignCountry("US");
        // Read before the country changes, because the flag follows the latest assignment.
        bool us = fx.Record.IsPlayerTopTierCountry();
        fx.Record.AssignCountry("IN");

        Assert.Equal((true, false), (us, fx.Record.IsPlayerTopTierCountry()));
    }

    [Fact]
    public void PlayerAttributesAreSavedOnlyWhenTheyChange()
    {
        using var fx = new RecordFixture();

        fx.Record.UpdatePlayerAtrribute(900, 1200);
        // Only the first value differs from the call before. The record takes the 950, yet both
        // calls together make one save.
        fx.Record.UpdatePlayerAtrribute(950, 1200);

        Assert.Equal((950f, 1), (fx.Record.AvgSessionLength, fx.Saves));
    }

    /// <summary>A record at <paramref name="level"/> under a power rush of <paramref name="tiers"/> tiers from level 5.</summary>
    static RecordFixture PowerRushRecord(int tiers, int level = 5)
    {
        // The caller owns the returned fixture and has to dispose of it.
        var fx = new RecordFixture();
        fx.Config.PowerRushConfig = TestConfiguration.PowerRush(tiers);
        fx.Record.CurrentMatchThreeLevel = level;
        return fx;
    }

    [Theory]
    [InlineData(0, 9, 5)]
    [InlineData(3, -2, 0)]
    [InlineData(3, 4, 4)]
    public void ChangeTierKeepsTheTierWithinTheTiers(int start, int tier, int stored)
    {
        using var fx = PowerRushRecord(5);
        // Puts the record on the start tier; the second argument is the tier it comes from.
        fx.Record.ChangeTier(start, 0);

        fx.Record.ChangeTier(tier, start);

        Assert.Equal(stored, fx.Record.PowerRushCurrentTier);
    }

    [Theory]
    [InlineData(5, 5, 5)]
    [InlineData(4, 5, 5)]
    [InlineData(6, 3, 6)]
    public void IncreaseTierStopsAtTheTopTier(int start, int tiers, int after)
    {
        // Nine tiers let the setup store tier 6. The configuration is then cut to 3 tiers, which
        // leaves the stored tier above the top: increasing must neither raise it, lower it, nor
        // save.
        using var fx = PowerRushRecord(9);
        fx.Record.ChangeTier(start, 0);
        fx.Config.PowerRushConfig = TestConfiguration.PowerRush(tiers);
        int saves = fx.Saves;

        fx.Record.IncreaseTier();

        Assert.Equal(after, fx.Record.PowerRushCurrentTier);
        Assert.Equal(start < tiers ? 1 : 0, fx.Saves - saves);
    }

    [Fact]
    public void BelowTheUnlockLevelTheTiersDoNotMove()
    {
        using var fx = PowerRushRecord(5, level: 4);

        fx.Record.IncreaseTier();
        fx.Record.ChangeTier(3, 0);

        Assert.False(fx.Record.IsPowerRushActive());
        Assert.Equal((0, 0), (fx.Record.PowerRushCurrentTier, fx.Saves));
        // Without a configuration the power rush is off whatever the level, even at 100.
        fx.Config.PowerRushConfig = null;
        fx.Record.CurrentMatchThreeLevel = 100;
        Assert.False(fx.Record.IsPowerRushActive());
    }

    /// <summary>
    /// Tier 0 earns nothing, and tier 4 lies beyond the three configured tiers, so it earns nothing
    /// either. In between, the test configuration gives as many rainbows as the tier's number.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(4, 0)]
    public void TierRewardsCopyThePowerupsOfTheTierBeforeTheLevel(int tierBefore, int rainbows)
    {
        using var fx = PowerRushRecord(3, level: 6);
        var list = new List<ItemsTypes> { ItemsTypes.TNT };
        // Keeps hold of the caller's first list, since the ref parameter can be pointed at another
        // one. The old list must end up empty, without its TNT.
        var given = list;

        fx.Record.GetPowerRushTierRewards(ref list, tierBefore);

        Assert.Empty(given);
        Assert.Equal(Enumerable.Repeat(ItemsTypes.RAINBOW, rainbows), list);
        // Handing out the configuration's own list would let later changes to the player's
        // boosters alter the configured rewards.
        Assert.NotSame(fx.Config.PowerRushConfig!.TierRewards[0].BoosetersList, list);
    }

    [Fact]
    public void DecreaseTierFallsBackToZero()
    {
        using var fx = PowerRushRecord(5);
        fx.Record.ChangeTier(3, 0);

        fx.Record.DecreaseTier();
        fx.Record.DecreaseTier();

        // Three calls make two saves: a decrease at tier 0 has nothing left to write.
        Assert.Equal((0, 2), (fx.Record.PowerRushCurrentTier, fx.Saves));
    }
}
