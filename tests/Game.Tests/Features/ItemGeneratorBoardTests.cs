/*
 * Runs item generators on a built 4 by 5 board, from the hit on a cell to the item that leaves the
 * generator. `HitInNewOperation` opens a player operation, reports the hits to the manager and
 * lets half a second pass, so the stage can play out before the next hit. At the last stage the
 * item falls away, flies to a pending goal or replaces a piece on the board, and the generator
 * then restarts or, with its goal met, is destroyed. Rounds finish over several frames, so many
 * tests wait on `IsProcessingFullyCompleted`.
 */
using Bistro.Tests.Board;

namespace Bistro.Tests.Features;

public class ItemGeneratorBoardTests
{
    /// <summary>
    /// The last number in a generator's brackets sets how far it is from dispensing: 2 needs three
    /// hits, 0 needs one.
    /// </summary>
    static LevelManager Board(string generators, string targets = "TARGETS DC_01:3")
    {
        var level = BoardFixture.Build<LevelManager>(BoardFixture.LevelText(BoardFixture.Plain(4, 5), targets, "Item Generators " + generators));
        LevelManager.THIS = level;
        return level;
    }

    static void HitInNewOperation(HeadlessHost host, LevelManager level, params (int col, int row, bool powerup)[] cells)
    {
        // The new id has to come before the hits, because a cell already counted in the same
        // operation and combo is not counted again.
        level.playerOpID++;
        foreach (var (c, r, powerup) in cells) level.features.ItemGenerators.OnSquareHit(level.GetSquare(c, r)!, powerup, 1);
        host.TickSeconds(0.5f);
    }

    [Fact]
    public void AThreeStageGeneratorEndsItsFirstCycleThenItsItemFallsAwayAndItRestartsTwoSecondsLater()
    {
        using var host = new HeadlessHost();
        var level = Board("|[0,0,0,1,2]");
        // With nothing left to collect, the goal is known but not pending, so the item is thrown
        // off the board.
        level.LC.targets[0] = level.LC.targets[0] with { left = 0 };
        var generator = level.features.ItemGenerators.ItemGenerators[0];
        Assert.Equal(0, generator.currStage);
        Assert.All(generator.squares, s => Assert.Equal(SquareTypes.ItemGen_01, s.type));

        // Two cells hit in the same operation advance the generator by one stage, not two.
        HitInNewOperation(host, level, (0, 0, false), (1, 1, false));
        Assert.Equal(1, generator.currStage);
        HitInNewOperation(host, level, (0, 1, false));
        HitInNewOperation(host, level, (1, 0, false));

        // The generator stays at stage 3 while its item falls, and goes back to 0 within the next
        // two seconds.
        Assert.Equal(3, generator.currStage);
        var thrown = level.GameField.Children.Single(t => t.gameObject.name == "GeneratedItem");
        Assert.NotNull(thrown.gameObject.GetComponent<Body2D>());
        host.TickSeconds(2f);
        Assert.Equal(0, generator.currStage);
        Assert.True(thrown.gameObject.IsDestroyed);
    }

    [Fact]
    public void ALastStageFliesItsItemToThePendingGoalWhichCountsItOnArrival()
    {
        using var host = new HeadlessHost();
        var level = Board("|[0,0,0,1,2]");
        level.LC.targets[0] = level.LC.targets[0] with { left = 3 };
        var generator = level.features.ItemGenerators.ItemGenerators[0];

        HitInNewOperation(host, level, (0, 0, false));
        HitInNewOperation(host, level, (0, 1, false));
        HitInNewOperation(host, level, (1, 0, false));
        // The item is in the air and not yet counted: one flight, and the goal still at 3.
        Assert.Equal((1, 3), (level.nCollectiblesFlying, level.GetTarget(0).left));
        // The generator's own look stays visible while its item is on the way.
        Assert.True(generator.look!.enabled);
        host.TickUntil(() => level.nCollectiblesFlying == 0, 300);

        Assert.Equal(2, level.GetTarget(0).left);
        Assert.Equal(0, generator.currStage);
    }

    [Fact]
    public void WithoutAGoalForItsItemAGeneratorStartsItsNextCycleAtOnce()
    {
        using var host = new HeadlessHost();
        var level = Board("|[0,0,0,1,0]", "TARGETS DC_02:3");
        var generator = level.features.ItemGenerators.ItemGenerators[0];

        HitInNewOperation(host, level, (0, 0, false));

        // The goal asks for DC_02, which this generator does not give. Its one hit ends the cycle,
        // and the stage is back at 0 within the half second, with no two second wait.
        Assert.Equal(0, generator.currStage);
    }

    [Fact]
    public void TheSameCellsHitAgainInOneOperationAndComboDoNotCountTwice()
    {
        using var host = new HeadlessHost();
        var level = Board("|[0,0,0,1,2]");
        var generator = level.features.ItemGenerators.ItemGenerators[0];

        HitInNewOperation(host, level, (0, 0, false));
        // This calls the manager directly so that `playerOpID` stays as it was; the helper would
        // have raised it and made the hit count.
        level.features.ItemGenerators.OnSquareHit(level.GetSquare(0, 0)!, false, 1);
        host.TickSeconds(0.5f);

        Assert.Equal(1, generator.currStage);
    }

    /// <summary>
    /// Squares may be null and may hold no piece; `OfType` drops both cases.
    /// </summary>
    static List<Item> Pieces(LevelManager level) => level.GetSquaresArray().Select(s => s?.item).OfType<Item>().ToList();

    [Fact]
    public void ALastStageGivesAPlainPieceOnItsRowsTheItemAsItsNextKindThenDestroysItIntoTheItem()
    {
        using var host = new HeadlessHost();
        var level = Board("|[0,0,3,4,0]");

        HitInNewOperation(host, level, (0, 0, false));
        // The chosen piece is marked through `nextType` first, while its `currentType` is still
        // plain. The cell is kept because the piece itself will be destroyed.
        var target = Assert.Single(Pieces(level), i => i.nextType == ItemsTypes.FIRECRACKER);
        var cell = target.square!;
        // The generator stands on rows 0 and 1, and the piece it picks lies below it, in rows 2 to
        // 4.
        Assert.InRange(cell.row, 2, 4);
        Assert.Equal(ItemsTypes.NONE, target.currentType);
        // The round ends once the item is placed, so waiting for it covers the flight and the
        // swap, however many frames they take up to the limit.
        host.TickUntil(() => level.features.ItemGenerators.IsProcessingFullyCompleted(), 600);
        host.Tick(2);

        Assert.True(target.IsDestroyed());
        var made = Assert.Single(Pieces(level), i => i.currentType == ItemsTypes.FIRECRACKER);
        // The firecracker is a new item in the same cell, not the old piece changed in place.
        Assert.Same(cell, made.square);
    }

    [Fact]
    public void AnIngredientPlacedByAGeneratorTakesTheColourOfItsIndex()
    {
        using var host = new HeadlessHost();
        var level = Board("|[0,0,2,3,0]", "TARGETS INGREDIENT1:2");

        HitInNewOperation(host, level, (0, 0, false));
        host.TickUntil(() => level.features.ItemGenerators.IsProcessingFullyCompleted(), 600);
        host.Tick(2);

        var made = Assert.Single(Pieces(level), i => i.currentType == ItemsTypes.INGREDIENT);
        // The goal is the first ingredient, so the expected colour is the base value with nothing
        // added.
        Assert.Equal(ArtKit.IngredientColorBase, made.COLOR);
    }

    [Fact]
    public void APlacementWaitsForTheDestructionsUnderWayBeforeItPicksItsPiece()
    {
        using var host = new HeadlessHost();
        var level = Board("|[0,0,3,4,0]");
        // A destruction is faked by raising the counter, which holds the placement back for as
        // long as the test likes.
        level.nItemsWaitingDestroy = 1;

        HitInNewOperation(host, level, (0, 0, false));
        host.TickSeconds(2);
        // Two seconds after the hit no piece is marked and none is placed, yet the round still
        // counts as unfinished, so the level cannot take the board for settled.
        Assert.DoesNotContain(Pieces(level), i => i.nextType != ItemsTypes.NONE || i.currentType == ItemsTypes.FIRECRACKER);
        Assert.False(level.features.ItemGenerators.IsProcessingFullyCompleted());

        level.nItemsWaitingDestroy = 0;
        host.TickUntil(() => level.features.ItemGenerators.IsProcessingFullyCompleted(), 600);
        host.Tick(2);
        Assert.Single(Pieces(level), i => i.currentType == ItemsTypes.FIRECRACKER);
    }

    [Fact]
    public void APowerupOnlyGeneratorIgnoresMatchesAndTakesAPowerupHit()
    {
        // Built without a board: the generator gets one loose square, and the dictionary tells for
        // that square whether a powerup hit it.
        var template = new ItemGeneratorTemplate(ItemGeneratorType.ItemGen_01, 1, 1, 3, [new(ItemsTypes.FIRECRACKER)]) { hitByPowerupOnly = true };
        var generator = new ItemGenerator(0, 0, 0, template.type, template, 2);
        generator.InitAtStage(2);
        var cell = new GameObject("Square").AddComponent<Square>();
        generator.squares.Add(cell);
        var hit = new HashSet<Square> { cell };

        // The refused match must leave the stage at 0, otherwise the powerup hit after it would
        // not end at 1.
        Assert.False(generator.ProcessSquaresHit(hit, new Dictionary<Square, bool> { [cell] = false }, 1, 0));
        Assert.True(generator.ProcessSquaresHit(hit, new Dictionary<Square, bool> { [cell] = true }, 2, 0));
        Assert.Equal(1, generator.currStage);
    }

    [Fact]
    public void AGoalReachedWhileAStagePlaysDestroysTheGeneratorOnceTheStageHasEnded()
    {
        using var host = new HeadlessHost();
        var level = Board("|[0,0,1,2,2]", "TARGETS DC_02:1,ITEM1:50");
        var manager = level.features.ItemGenerators;
        var generator = manager.ItemGenerators[0];
        level.playerOpID++;
        manager.OnSquareHit(level.GetSquare(0, 0)!, false, 1);
        host.Tick(3);
        // Three frames are enough to start the stage but not to finish it, which is the moment the
        // goal has to be reported.
        Assert.Equal(GeneratorState.ProcessingHit, generator.instState);

        manager.OnItemCollected(TargetType.DC_02, 0);
        // Reaching the goal does not interrupt the stage; the destruction waits for its end.
        Assert.Equal(GeneratorState.ProcessingHit, generator.instState);
        // The peak is recorded inside the wait, frame by frame, since `nCollected` is not certain
        // to keep its value until the round is over. A peak of 1 shows that the generator was
        // collected once.
        int most = 0;
        host.TickUntil(() =>
        {
            most = Math.Max(most, manager.nCollected);
            return generator.IsFullyCollected() && manager.IsProcessingFullyCompleted();
        }, 600);

        Assert.Equal(1, most);
        Assert.All(generator.squares, s => Assert.Equal(SquareTypes.EMPTY, s.type));
    }

    /// <summary>
    /// Each entry sets or clears one of the marks that keep the board busy, with the name used as
    /// the failure message.
    /// </summary>
    public static TheoryData<string, Action<LevelManager, bool>> BusyMarks => new()
    {
        { "a fall", (level, busy) => level.bFallDownInProgress = busy },
        { "a destruction", (level, busy) => level.nItemsWaitingDestroy = busy ? 1 : 0 },
        { "a collectable flight", (level, busy) => level.nCollectiblesFlying = busy ? 1 : 0 },
    };

    [Theory, MemberData(nameof(BusyMarks))]
    public void ARoundLetsTheCascadeSettleOnceItsStageEndsButLastsWhileTheBoardStillMoves(string because, Action<LevelManager, bool> mark)
    {
        using var host = new HeadlessHost();
        var level = Board("|[0,0,0,1,2]");
        var manager = level.features.ItemGenerators;
        mark(level, true);

        HitInNewOperation(host, level, (0, 0, false));
        // Two questions are kept apart here. `IsProcessing` ends with the stage, so that pieces
        // may fall, while `IsProcessingFullyCompleted` also waits for falls, destructions and
        // flights. If the first waited for the cascade as well, the two would block each other.
        Assert.False(manager.IsProcessing(), because);
        Assert.False(manager.IsProcessingFullyCompleted(), because);

        mark(level, false);
        host.Tick(2);
        Assert.True(manager.IsProcessingFullyCompleted(), because);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AGeneratorDestroyedInARoundLetsThePiecesFallIntoItsCellsUnlessABoosterRuns(bool booster, bool cascades)
    {
        using var host = new HeadlessHost();
        var level = Board("|[0,0,1,2,0]", "TARGETS DC_02:1,ITEM1:50");
        var manager = level.features.ItemGenerators;
        // The mere presence of a `BoostAnimation` stands for a running booster; nothing else is
        // set up for it.
        if (booster) new GameObject("Booster").AddComponent<BoostAnimation>();

        HitInNewOperation(host, level, (0, 0, false));
        // A fall may begin and end before the wait is over, so the flag collects it in every
        // polled frame.
        bool fell = false;
        host.TickUntil(() =>
        {
            fell |= level.bFallDownInProgress;
            return manager.ItemGenerators[0].IsFullyCollected() && manager.IsProcessingFullyCompleted();
        }, 900);

        Assert.Equal(cascades, fell);
    }

    [Fact]
    public void TheLookShowsTheStagesTakenAndTheFirstAgainOnceTheCycleRestarts()
    {
        using var host = new HeadlessHost();
        var level = Board("|[0,0,0,1,2]", "TARGETS DC_02:3");
        var generator = level.features.ItemGenerators.ItemGenerators[0];
        // The sprite before any hit opens the list, so three hits give four looks.
        var looks = new List<Sprite> { generator.look!.sprite! };

        for (int hit = 0; hit < 3; hit++)
        {
            HitInNewOperation(host, level, (0, 0, false));
            looks.Add(generator.look!.sprite!);
        }

        // DC_02 is not what this generator gives, so the third hit restarts it at once and the
        // look goes 0, 1, 2, 0. Three distinct sprites show that the stages really differ.
        Assert.Equal(new[] { 0, 1, 2, 0 }.Select(stage => ArtKit.Generator(0, stage)), looks);
        Assert.Equal(3, looks.Distinct().Count());
    }
}
