/*
 * Checks what a player is offered, and given, when continuing a lost level. The number of losses,
 * nCurrLevelFails, picks an entry from a configured list, and SetContinueBoosts places that
 * entry's boosters on the board without touching the stock.
 */
using Bistro.Tests.Pieces;

namespace Bistro.Tests.Board.Boosters;

public class ContinueBoostTests
{
    static readonly string[] Board = ["R G B Y", "G B Y R", "B Y R G"];

    /// <summary>
    /// Losses count from one, so loss 1 takes the first entry and loss 2 the second. Zero is
    /// treated like the first loss, and loss 3 stays on the last entry instead of running past the
    /// list.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 10)]
    [InlineData(2, 20)]
    [InlineData(3, 20)]
    public void EachLossTakesItsOfferAndLaterLossesTheLast(int losses, int cost)
    {
        using var host = new HeadlessHost();
        var level = new BoardInput(host, Board).Level;
        level.continueConfig = [new ContinueConfig(10), new ContinueConfig(20)];
        level.nCurrLevelFails = losses;
        Assert.Equal(cost, level.GetContinueConfing()!.cost);
    }

    [Fact]
    public void AnEmptyContinueListGivesNoOfferAndPlacesNothing()
    {
        using var host = new HeadlessHost();
        var level = new BoardInput(host, Board).Level;
        level.nCurrLevelFails = 2;
        Assert.Null(level.GetContinueConfing());
        level.SetContinueBoosts();
        Assert.DoesNotContain(level.Pieces(), p => Item.IsTypePowerup(p.currentType));
    }

    [Theory]
    [InlineData(true, ItemsTypes.RAINBOW)]
    [InlineData(false, ItemsTypes.EXPLOSIVE)]
    public void AContinuePlacesTheBoostersOfItsRouteForFree(bool byAds, ItemsTypes placed)
    {
        using var host = new HeadlessHost();
        var player = new PlayerLevel(host, Board);
        player.Level.extraMoveConfig = new ExtraMovesConfig
        {
            ContinueConfigList =
            [
                new ContinueConfigNew { BoostersWithAds = [new BoostersRewardData { BoosterType = BoostType.Rainbow, Count = 2 }],
                                        BoostersWithCoins = [new BoostersRewardData { BoosterType = BoostType.Explosive, Count = 2 }] },
            ],
        };
        // With a single entry in the list, the fourth loss still uses it.
        player.Level.nCurrLevelFails = 4;
        player.Level.extraMovesByWatchingAds = byAds;
        int rainbows = UserData.BoosterQuantity(BoostType.Rainbow);
        player.Level.SetContinueBoosts();
        Assert.Equal(new Dictionary<ItemsTypes, int> { [placed] = 2 }, player.Powerups());
        // The advertisement flag serves one continue only, and placing the boosters clears it.
        Assert.False(player.Level.extraMovesByWatchingAds);
        Assert.Equal(rainbows, UserData.BoosterQuantity(BoostType.Rainbow));
    }
}
