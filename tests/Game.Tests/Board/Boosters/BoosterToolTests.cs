/*
 * Plays the in-level tools from arming to the end of their effect and checks what they destroy,
 * spend and leave behind. Assigning ActivatedBoost arms a tool, a tap on a cell uses it, and a
 * BoostAnimation then runs over several frames before the board settles. The stock is read from
 * Prefs under the tool's enum name. BoostAnimation keeps a count of running effects that is shared
 * by the whole process, so tests wait for it to fall to zero before judging the board.
 */
using Bistro.Tests.Pieces;

namespace Bistro.Tests.Board.Boosters;

public class BoosterToolTests
{
    // No three in a line of one colour, so nothing matches after a fall.
    static readonly string[] Board =
    [
        "R G B Y P",
        "G B Y P R",
        "B Y P R G",
        "Y P R G B",
        "P R G B Y",
    ];

    /// <summary>
    /// Gives every level three shovels; tests of other tools must put their own stock into Prefs
    /// before arming.
    /// </summary>
    static BoardInput Level(HeadlessHost host, string[]? rows = null)
    {
        var input = new BoardInput(host, rows ?? Board);
        Prefs.SetInt("Shovel", 3);
        return input;
    }

    /// <summary>Arms the tool, presses the cell and lets the effect and the cascade after it run; answers the cells whose pieces went.</summary>
    static SortedSet<string> Use(BoardInput input, BoostType tool, string cell)
    {
        // Pieces are tied to their starting cells before the tap, because the cascade moves the
        // survivors and brings in new ones. Afterwards the destroyed pieces can still be named by
        // where they stood.
        var pieces = input.Level.LC.squaresArray.Where(s => s?.item != null).ToDictionary(s => s!.item!, s => $"{s!.col},{s.row}");
        input.Level.ActivatedBoost = new BoostIcon { type = tool };
        input.Host.Tap(input.Screen(cell));
        input.Host.TickUntil(() => !BoostAnimation.bIsActive, 2000);
        input.Settle();
        // The set sorts the cell names, so expected lists are written in that order and not in the
        // order of destruction.
        return new SortedSet<string>(pieces.Where(p => p.Key.IsDestroyed()).Select(p => p.Value));
    }

    [Fact]
    public void TheShovelDestroysThePressedPieceAndSpendsOneShovelButNoMove()
    {
        using var host = new HeadlessHost();
        var input = Level(host);
        var gone = Use(input, BoostType.Shovel, "2,2");
        Assert.Equal(["2,2"], gone);
        Assert.Equal(2, Prefs.GetInt("Shovel"));
        // The limit of 30 and the move number 0 show that the tool did not count as a move; its
        // use is recorded in its own counter instead.
        Assert.Equal((30, 1, 0), (LevelManager.Limit, input.Level.nBoostShovelUsed, input.Level.moveID));
        Assert.Equal(BoostType.None, input.Level.ActivatedBoost.type);
        Assert.False(input.Level.dragBlocked);
    }

    [Fact]
    public void TheColourWheelRecoloursThePlainPiecesAroundThePressedOneAndIsDisarmed()
    {
        using var host = new HeadlessHost();
        var input = Level(host);
        // Copied to a list so that the same nine pieces, the pressed one and its eight neighbours,
        // are compared before and after.
        var around = input.Level.GetItemsAround(input.Level.GetSquare(2, 2)!, 1).ToList();
        // Pieces that came in during play draw from the colour table; the grid's fixed colours would come back unchanged.
        foreach (var piece in around) piece.genFrom = ItemGenFrom.ItemGenConfig;
        var before = around.Select(p => p.COLOR).ToList();
        Use(input, BoostType.Random_color, "2,2");
        Assert.Equal(9, around.Count);
        // A random draw may give a piece its old colour again, so only the list as a whole has to
        // differ.
        Assert.NotEqual(before, around.Select(p => p.COLOR).ToList());
        Assert.Equal(BoostType.None, input.Level.ActivatedBoost.type);
        Assert.False(input.Level.dragBlocked);
    }

    [Fact]
    public void TheColourWheelIgnoresAPressOnARainbow()
    {
        using var host = new HeadlessHost();
        var input = Level(host);
        input.Level.GetSquare(2, 2)!.item!.currentType = ItemsTypes.RAINBOW;
        input.Level.ActivatedBoost = new BoostIcon { type = BoostType.Random_color };
        input.Host.Tap(input.Screen("2,2"));
        input.Host.Tick();
        // A refused press leaves the tool armed, so the player can choose another cell.
        Assert.Equal(BoostType.Random_color, input.Level.ActivatedBoost.type);
        Assert.False(BoostAnimation.bIsActive);
    }

    /// <summary>
    /// The pressed cell lies at different places along its line, at an end or in the middle, yet
    /// the full line of five goes each time.
    /// </summary>
    public static TheoryData<BoostType, string, string[]> Lines => new()
    {
        { BoostType.ClearRowLR, "1,3", ["0,3", "1,3", "2,3", "3,3", "4,3"] },
        { BoostType.ClearRowRL, "4,0", ["0,0", "1,0", "2,0", "3,0", "4,0"] },
        { BoostType.ClearColTB, "2,1", ["2,0", "2,1", "2,2", "2,3", "2,4"] },
        { BoostType.ClearColBT, "0,4", ["0,0", "0,1", "0,2", "0,3", "0,4"] },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void ALineBoosterClearsTheWholeRowOrColumnOfThePressedCell(BoostType tool, string cell, string[] cleared)
    {
        using var host = new HeadlessHost();
        var input = Level(host);
        Prefs.SetInt(tool.ToString(), 1);
        Assert.Equal(cleared, Use(input, tool, cell));
        Assert.Equal(0, Prefs.GetInt(tool.ToString()));
        // The line costs its one booster from Prefs but no move from the limit.
        Assert.Equal(30, LevelManager.Limit);
    }

    public static TheoryData<BoostAnimation.eClearLine, int, int, int> LineStarts => new()
    {
        // Playable cells of the row run from column 2 to 7.
        { BoostAnimation.eClearLine.LeftToRight, 2, 7, 1 },
        { BoostAnimation.eClearLine.RightToLeft, 7, 2, -1 },
    };

    [Theory]
    [MemberData(nameof(LineStarts))]
    public void ALineStartsAtTheFirstPlayableCellInItsDirection(BoostAnimation.eClearLine line, int first, int last, int step)
    {
        using var host = new HeadlessHost();
        var level = BoardFixture.Build<LevelManager>(BoardFixture.LevelText(BoardFixture.Shape("..######..", "##########")));
        // The level comes straight from BoardFixture here, so the shared reference is set by hand
        // before the effect is created and started.
        LevelManager.THIS = level;
        var effect = new GameObject("Line").AddComponent<BoostAnimation>();
        effect.clearLineType = line;
        effect.OnClearLineStart(level.GetSquare(4, 0)!);
        // The pressed column 4 only picks the row. The start, the end and the column step follow
        // from the direction, and the row step is 0 for a horizontal line.
        Assert.Equal((first, last, step, 0), (effect.cLFirstIndx, effect.cLLastIndx, effect.cLDeltaC, effect.cLDeltaR));
        Assert.Equal((first, 0), (effect.cLStartSq!.col, effect.cLStartSq.row));
        // Both end cells count: columns 2 to 7 make 7 - 2 + 1 = 6, whichever way the line runs.
        Assert.Equal(6, effect.LineLength);
    }

    [Fact]
    public void ALineLeavesAnIngredientAndHitsTheCellUnderItInstead()
    {
        using var host = new HeadlessHost();
        var input = Level(host, ["R G I Y P", "G B Y P R"]);
        var ingredient = input.Level.At("2,0");
        var gone = Use(input, BoostType.ClearRowLR, "0,0");
        // Only the four other pieces of the row go. The ingredient at 2,0 survives, and the piece
        // below it at 2,1 is not among the destroyed ones either.
        Assert.Equal(["0,0", "1,0", "3,0", "4,0"], gone);
        Assert.False(ingredient.IsDestroyed());
    }

    [Fact]
    public void UncheckingAnArmedToolSpendsNothing()
    {
        using var host = new HeadlessHost();
        var input = Level(host);
        var button = new BoostIcon { type = BoostType.Shovel };
        input.Level.InGameBoosts.Add(new BoostIconData(button, 1));
        input.Level.ActivatedBoost = button;
        input.Level.UncheckBoost();
        // The tap comes after the uncheck to prove that the tool is really disarmed: a shovel
        // still armed would destroy this piece.
        input.Host.Tap(input.Screen("2,2"));
        input.Settle();
        Assert.Equal(3, Prefs.GetInt("Shovel"));
        Assert.False(input.Level.At("2,2").IsDestroyed());
        Assert.Equal((BoostType.None, true), (input.Level.ActivatedBoost.type, button.interactable));
    }

    [Fact]
    public void ArmingLocksTheOtherButtonsUntilTheToolIsUsed()
    {
        using var host = new HeadlessHost();
        var input = Level(host);
        var shovel = new BoostIcon { type = BoostType.Shovel };
        var hand = new BoostIcon { type = BoostType.Hand };
        input.Level.InGameBoosts.AddRange([new BoostIconData(shovel, 1), new BoostIconData(hand, 1)]);
        input.Level.ActivatedBoost = shovel;
        Assert.Equal((true, false), (shovel.interactable, hand.interactable));
        // Use arms a fresh icon of the same type rather than the button above, so the hand's
        // release depends on the tool being used and not on that button object.
        Use(input, BoostType.Shovel, "1,1");
        Assert.True(hand.interactable);
    }

    /// <summary>
    /// The level's kind of limit decides the amount, not the booster's name. A move level gains 5
    /// even from ExtraTime (20 + 5 = 25), and a timed level gains 30 seconds (60 + 30 = 90).
    /// </summary>
    [Theory]
    [InlineData("LIMIT 0/20", BoostType.ExtraMoves, 25)]
    [InlineData("LIMIT 1/60", BoostType.ExtraTime, 60 + 30)]
    [InlineData("LIMIT 0/20", BoostType.ExtraTime, 25)]
    public void ExtraMovesAndTimeGrowTheLimitByTheLevelsLimitKindAndAreSpent(string limitLine, BoostType boost, int limit)
    {
        using var host = new HeadlessHost();
        var input = new BoardInput(host, Board, limitLine);
        // Limit is static, so it is set to the header's number to make the growth start from a
        // known value.
        LevelManager.Limit = limitLine.EndsWith("/20", StringComparison.Ordinal) ? 20 : 60;
        Prefs.SetInt(boost.ToString(), 2);
        // These boosters need no tap: the assignment itself grows the limit, spends one from the
        // stock and disarms again, so the results are read without a tick.
        input.Level.ActivatedBoost = new BoostIcon { type = boost };
        Assert.Equal(limit, LevelManager.Limit);
        Assert.Equal((1, BoostType.None), (Prefs.GetInt(boost.ToString()), input.Level.ActivatedBoost.type));
    }

    [Fact]
    public void TwoEffectsAtOnceKeepTheClockStillUntilBothHaveEnded()
    {
        using var host = new HeadlessHost();
        var input = Level(host);
        // Both effects are started directly, without arming, so that they overlap.
        input.Level.ActivateBoosterShovel(input.Level.GetSquare(0, 0)!);
        input.Level.ActivateBoosterClearLine(input.Level.GetSquare(0, 4)!, BoostAnimation.eClearLine.LeftToRight);
        Assert.Equal(2, BoostAnimation.ActiveCount);
        host.TickUntil(() => BoostAnimation.ActiveCount < 2, 600);
        // One effect has ended and the other still runs. A plain on/off flag cleared by the first
        // to finish would fail here.
        Assert.True(BoostAnimation.bIsActive);
        host.TickUntil(() => !BoostAnimation.bIsActive, 600);
        Assert.Equal(0, BoostAnimation.ActiveCount);
    }

    [Fact]
    public void TheHandSwapsWithoutAMatchSpendsOneHandAndNoMove()
    {
        using var host = new HeadlessHost();
        var input = Level(host);
        Prefs.SetInt("Hand", 2);
        var (left, right) = (input.Level.At("0,0"), input.Level.At("1,0"));
        input.Level.ActivatedBoost = new BoostIcon { type = BoostType.Hand };
        input.Drag("0,0", 1.2f, 0);
        // The two pieces stay exchanged although the swap makes no line of three.
        Assert.Equal((right, left), (input.Level.At("0,0"), input.Level.At("1,0")));
        Assert.Equal((1, 1, 30, 0), (Prefs.GetInt("Hand"), input.Level.nBoostHandUsed, LevelManager.Limit, input.Level.moveID));
        Assert.Equal(BoostType.None, input.Level.ActivatedBoost.type);
    }

    [Fact]
    public void AnEffectRemovedBeforeItsEndOrLeftInAnEndedRunNoLongerHoldsTheClock()
    {
        using (var first = new HeadlessHost())
        {
            new GameObject("Left running").AddComponent<BoostAnimation>();
            var removed = new GameObject("Removed").AddComponent<BoostAnimation>();
            // An effect counts as active as soon as the component is added, before any start
            // method is called.
            Assert.Equal(2, BoostAnimation.ActiveCount);
            EngineObject.Destroy(removed.gameObject);
            // The tick lets the removal take effect before the count is read again.
            first.Tick();
            Assert.Equal(1, BoostAnimation.ActiveCount);
        }
        // The first host was closed with one effect still running; a new host must begin with a
        // count of zero, or the clock would stand still in the next run.
        using var host = new HeadlessHost();
        Assert.False(BoostAnimation.bIsActive);
    }
}
