/*
 * Covers the row of tool buttons beside the board: which tools a level offers, how they lock while
 * the board is being looked at, and how using or dropping a tool changes the stock. Most tests
 * take a level from BoardInput, set its buttons or armed tool, and read the outcome from the
 * buttons and the level. The stock lives in UserData when a PlayerLevel supplies player data, and
 * in Prefs under the tool's name otherwise.
 */
using Bistro.Tests.Pieces;

namespace Bistro.Tests.Board.Boosters;

public class BoosterBarTests
{
    static readonly string[] Board = ["R G B Y", "G B Y R", "B Y R G"];

    /// <summary>
    /// At level 12 the shovel (5) and the hand (10) are offered though the header does not list
    /// them, while the listed meteor shower (20) is dropped and its button locked. Stripes has no
    /// button here and stays in the available list, but is not counted as a tool.
    /// </summary>
    [Fact]
    public void TheUnlockLevelAloneDecidesWhichToolsWithAButtonTheLevelOffers()
    {
        using var host = new HeadlessHost();
        var level = new BoardInput(host, Board, "Available Boosts MeteorShower,Stripes").Level;
        level.currentLevel = 12;
        var shovel = new BoostIcon { type = BoostType.Shovel };
        var hand = new BoostIcon { type = BoostType.Hand };
        var meteor = new BoostIcon { type = BoostType.MeteorShower };
        level.InGameBoosts = [new(shovel, 5), new(meteor, 20), new(hand, 10)];
        level.InitBoosts();

        Assert.Equal([BoostType.Stripes, BoostType.Hand, BoostType.Shovel], level.LC.boostsAvailable);
        // InitBoosts also reorders the buttons: the hand now precedes the shovel although it was
        // added last.
        Assert.Equal([hand, shovel], level.InGameBoosts.Select(e => e.bi));
        Assert.Equal((true, false), (meteor.locked, meteor.interactable));
        Assert.Equal([BoostType.Hand, BoostType.Shovel], level.NumOfInGameBoostersAvailable());
    }

    /// <summary>
    /// Stripes is not counted as a tool. Names match by exact case, and an unknown name is passed
    /// over without failing.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("Shovel,Stripes,MeteorShower", 2)]
    [InlineData("Bomb,ClearRowLR,ClearColBT", 2)]
    [InlineData("shovel,Unknown", 0)]
    public void TheToolsOfABoosterListAreCounted(string csv, int tools)
    {
        Assert.Equal(tools, LevelManager.GetAvailableInGameBoostsFromCSV(csv));
    }

    [Fact]
    public void OnLevelOneThePreviousLevelOffersNoTool()
    {
        using var host = new HeadlessHost();
        var level = new BoardInput(host, Board).Level;
        level.currentLevel = 1;
        Assert.Equal(0, level.PrevLevelInGameBoosterUnlocked());
    }

    [Fact]
    public void LookingAtTheBoardAndReturningLeavesEveryButtonUnlockedAndTheBoardUndimmed()
    {
        using var host = new HeadlessHost();
        var level = new BoardInput(host, Board).Level;
        var buttons = new[] { new BoostIcon { type = BoostType.Shovel }, new BoostIcon { type = BoostType.Hand } };
        level.InGameBoosts = buttons.Select(b => new BoostIconData(b, 1)).ToList();
        var hidden = new GameObject("Goals");
        level.highlightBoardHideItems = [hidden];
        level.HighlightBoard();
        host.TickSeconds(0.5f);
        Assert.All(buttons, b => Assert.False(b.interactable));
        Assert.False(hidden.activeSelf);
        level.NormalView();
        // Both changes of view take time, so the host runs on before the buttons and the hidden
        // object are read.
        host.TickSeconds(1.2f);
        Assert.All(buttons, b => Assert.True(b.interactable));
        Assert.True(hidden.activeSelf);
    }

    [Fact]
    public void WithPlayerDataAUsedToolLeavesTheStockAndIsCountedForTheLevel()
    {
        using var host = new HeadlessHost();
        var player = new PlayerLevel(host, Board);
        player.Record.AddBooster(BoostType.Shovel, 1);
        // Read after the booster is added, so the check holds whatever stock a fresh record starts
        // with.
        int before = UserData.BoosterQuantity(BoostType.Shovel);
        var button = new BoostIcon { type = BoostType.Shovel, raised = true };
        player.Level.ActivatedBoost = button;
        host.Tap(player.Input.Screen("1,1"));
        Assert.Equal(before - 1, UserData.BoosterQuantity(BoostType.Shovel));
        Assert.Equal(1, MetaIngameDataBridge.BoostersUsed[BoostType.Shovel]);
        Assert.False(button.raised);
    }

    [Fact]
    public void DisarmingOutsideOfPlaySpendsNothing()
    {
        using var host = new HeadlessHost();
        var level = new BoardInput(host, Board).Level;
        Prefs.SetInt("Hand", 1);
        level.ActivatedBoost = new BoostIcon { type = BoostType.Hand };
        level.gameStatus = GameState.PrepareGame;
        // Disarming goes through the property setter, and the status has to be changed first for
        // the setter to see a level that is not in play.
        level.ActivatedBoost = null;
        Assert.Equal(1, Prefs.GetInt("Hand"));
    }
}
