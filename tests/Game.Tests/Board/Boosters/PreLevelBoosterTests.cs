/*
 * Covers the boosters chosen before a level, from the choice to the powerups on the board.
 * SetPreBoosts takes the choices from MetaIngameDataBridge, GetRandomItems finds plain pieces to
 * change, SetBoost turns them into powerups and SpendBoost lowers the stock. Tests of a single
 * step use a bare BoardInput with Prefs as stock; tests of the whole path use a PlayerLevel with a
 * player record. The last test runs the complete level start, including the plane's drop that
 * follows.
 */
using Bistro.Tests.Pieces;

namespace Bistro.Tests.Board.Boosters;

public class PreLevelBoosterTests
{
    static readonly string[] Board =
    [
        "R G B Y P",
        "G B Y P R",
        "B Y P R G",
        "Y P R G B",
    ];

    [Fact]
    public void AChosenStripesExplosiveAndAFreeRainbowPlaceThreePowerupsAndSpendOnlyTheChosenOne()
    {
        using var host = new HeadlessHost();
        var player = new PlayerLevel(host, Board);
        player.Record.AddBooster(BoostType.Stripes_Explosive, 2);
        player.Record.AddBooster(BoostType.Rainbow, 2);
        // Taken after the additions and before the placement. Rainbows are in stock as well, which
        // shows that the free one is not charged to it.
        int stripesExplosive = UserData.BoosterQuantity(BoostType.Stripes_Explosive), rainbows = UserData.BoosterQuantity(BoostType.Rainbow);
        MetaIngameDataBridge.AddPreGameBooster(BoostType.Stripes_Explosive);
        MetaIngameDataBridge.FreeBooster = BoostType.Rainbow;

        Assert.True(player.Level.HasPreBoosts());
        Assert.True(player.Level.SetPreBoosts());

        Assert.Equal((stripesExplosive - 1, rainbows), (UserData.BoosterQuantity(BoostType.Stripes_Explosive), UserData.BoosterQuantity(BoostType.Rainbow)));
        var placed = player.Powerups();
        // The stripe's direction is drawn at random, so the two kinds are added up.
        // Stripes_Explosive gives one stripe and one explosive, and the free rainbow makes three.
        Assert.Equal(1, placed.GetValueOrDefault(ItemsTypes.HORIZONTAL_STRIPPED) + placed.GetValueOrDefault(ItemsTypes.VERTICAL_STRIPPED));
        Assert.Equal((1, 1), (placed.GetValueOrDefault(ItemsTypes.EXPLOSIVE), placed.GetValueOrDefault(ItemsTypes.RAINBOW)));
        Assert.All(player.Level.Pieces().Where(p => Item.IsTypePowerup(p.currentType)), p => Assert.True(p.boost));
        // The free booster is recorded as used too, after the chosen one.
        Assert.Equal([new ItemCountTuple<BoostType>(BoostType.Stripes_Explosive, 1), new ItemCountTuple<BoostType>(BoostType.Rainbow, 1)],
                     player.Level.boostersUsedList);
        Assert.Equal(1, MetaIngameDataBridge.BoostersUsed.GetValueOrDefault(BoostType.Stripes_Explosive));
        // Placing uses up both choices, so a second call would find nothing left to place.
        Assert.Equal((BoostType.None, null), (MetaIngameDataBridge.FreeBooster, MetaIngameDataBridge.PreGameBoosterList));
        Assert.False(player.Level.HasPreBoosts());
    }

    [Fact]
    public void AReshuffleBeforeThePlacementCancelsThePreLevelBoostersWithoutSpendingThem()
    {
        using var host = new HeadlessHost();
        var player = new PlayerLevel(host, Board);
        player.Record.AddBooster(BoostType.Stripes, 1);
        int stripes = UserData.BoosterQuantity(BoostType.Stripes);
        MetaIngameDataBridge.AddPreGameBooster(BoostType.Stripes);
        // One reshuffle is enough to cancel. The choice stays in the list, as the last assertion
        // shows, and nothing leaves the stock.
        player.Level.nNoMoreMatchesCount = 1;
        Assert.False(player.Level.SetPreBoosts());
        Assert.Equal(stripes, UserData.BoosterQuantity(BoostType.Stripes));
        Assert.Empty(player.Powerups());
        Assert.Equal([BoostType.Stripes], MetaIngameDataBridge.PreGameBoosterList!);
    }

    public static TheoryData<string, string[], int, string> Candidates => new()
    {
        { "wire blocks and powerups are no candidates", ["R@ G| B", "Y@ Px R"], 6, "2,0 2,1" },
        { "only what there is", ["R G", "Bx Y|"], 3, "0,0 1,0" },
        { "an ingredient is no candidate", ["I G", "Bx I"], 1, "1,0" },
    };

    [Theory]
    [MemberData(nameof(Candidates))]
    public void RandomItemsAreDistinctPlainPiecesOffWireBlocks(string because, string[] rows, int count, string expected)
    {
        using var host = new HeadlessHost();
        var level = new BoardInput(host, rows).Level;
        var chosen = new List<Item>();
        level.GetRandomItems(chosen, count, true);
        // The choice is random, so the cells are sorted before they are compared.
        Assert.True(expected.Split(' ').SequenceEqual(chosen.Select(p => $"{p.square!.col},{p.square.row}").Order()), because);
    }

    [Fact]
    public void PiecesOfAColourWithoutGenerationWeightAreLeftOutWhenAsked()
    {
        using var host = new HeadlessHost();
        var level = new BoardInput(host, ["R G", "O G"]).Level;
        var chosen = new List<Item>();
        level.GetRandomItems(chosen, 4, true);
        Assert.DoesNotContain(chosen, p => p.COLOR == 5);
        // The same list is passed again with its earlier pieces in it. The result is four and not
        // seven, so nothing is listed twice, and the colour without weight now counts.
        level.GetRandomItems(chosen, 4, false);
        Assert.Equal(4, chosen.Count);
    }

    /// <summary>
    /// Zero gives horizontal stripes and any of the tested positive numbers gives vertical ones, 7
    /// just like 1.
    /// </summary>
    [Theory]
    [InlineData(0, ItemsTypes.HORIZONTAL_STRIPPED)]
    [InlineData(1, ItemsTypes.VERTICAL_STRIPPED)]
    [InlineData(7, ItemsTypes.VERTICAL_STRIPPED)]
    public void AForcedStripeSubtypeChoosesTheDirection(int subType, ItemsTypes expected)
    {
        using var host = new HeadlessHost();
        var level = new BoardInput(host, Board).Level;
        level.SetBoost(BoostType.Stripes, 3, subType, false);
        Assert.Equal(3, level.Pieces().Count(p => p.currentType == expected));
    }

    [Fact]
    public void ANegativeStripeSubtypeDrawsEachDirectionApart()
    {
        using var host = new HeadlessHost();
        var level = new BoardInput(host, Board).Level;
        // Twenty fills the whole 5 by 4 board. One draw shared by the whole call would make all
        // stripes alike, while a draw for each piece is expected to show both directions.
        level.SetBoost(BoostType.Stripes, 20, -1, false);
        Assert.Equal(20, level.Pieces().Count(p => p.currentType is ItemsTypes.HORIZONTAL_STRIPPED or ItemsTypes.VERTICAL_STRIPPED));
        Assert.Contains(level.Pieces(), p => p.currentType == ItemsTypes.HORIZONTAL_STRIPPED);
        Assert.Contains(level.Pieces(), p => p.currentType == ItemsTypes.VERTICAL_STRIPPED);
    }

    [Fact]
    public void PlacedPreLevelPowerupsAddTheirKindsOffset()
    {
        using var host = new HeadlessHost();
        var level = new BoardInput(host, Board).Level;
        level.prelevelPowerupPLUODeltas = [new(ItemsTypes.RAINBOW, 4), new(ItemsTypes.RAINBOW, 9), new(ItemsTypes.EXPLOSIVE, 2)];
        // The map must be built from the list before SetBoost looks up the offsets.
        level.Update_map_prelevelPowerupPLUODeltas();
        level.SetBoost(BoostType.Rainbow, 2, -1, true);
        level.SetBoost(BoostType.Explosive, 1, -1, false);
        // Two rainbows at 4 each make 8. The first entry for a kind wins over the later 9, and the
        // explosive adds nothing because its last argument is false.
        Assert.Equal(8, level.prelevelPowerupPLUODelta);
    }

    [Fact]
    public void SpendingACountOfZeroSpendsNothing()
    {
        using var host = new HeadlessHost();
        var level = new BoardInput(host, Board).Level;
        Prefs.SetInt("Stripes", 2);
        // A count of zero is refused. Any other count here takes a single booster from the stock,
        // so 3 lowers it from 2 to 1.
        Assert.False(level.SpendBoost(BoostType.Stripes, 0));
        Assert.True(level.SpendBoost(BoostType.Stripes, 3));
        Assert.Equal(1, Prefs.GetInt("Stripes"));
    }

    [Fact]
    public void TheLevelStartBlocksInputWhilePlacingThePreLevelBoostersThenRunsThePowerRushDrop()
    {
        using var host = new HeadlessHost();
        var player = new PlayerLevel(host, Board);
        player.Record.CurrentMatchThreeLevel = 30;
        MetaIngameDataBridge.PowerRushTierBeforeLevel = 1;
        MetaIngameDataBridge.FreeBooster = BoostType.Rainbow;
        player.Level.StartCoroutine(player.Level.corSetPreBoosts(0));
        host.TickSeconds(0.5f);
        // Half a second in, the placement is still under way and dragging must be blocked.
        Assert.True(player.Level.dragBlocked);
        host.TickSeconds(1);
        Assert.Equal(1, player.Powerups().GetValueOrDefault(ItemsTypes.RAINBOW));
        // Waiting for the plane first matters: the level may already be Playing before the drop,
        // and waiting for Playing alone could end too early.
        host.TickUntil(() => player.Level.gameStatus == GameState.NPCPlaneAnim, 600);
        host.TickUntil(() => player.Level.gameStatus == GameState.Playing, 1200);
        // Tier 1 drops a firecracker and a horizontal stripe.
        Assert.Equal((1, 1), (player.Powerups().GetValueOrDefault(ItemsTypes.FIRECRACKER), player.Powerups().GetValueOrDefault(ItemsTypes.HORIZONTAL_STRIPPED)));
        Assert.False(player.Level.dragBlocked);
    }
}
