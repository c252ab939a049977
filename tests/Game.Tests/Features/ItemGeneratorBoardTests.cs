using Bistro.Tests.Board;

namespace Bistro.Tests.Features;

public class ItemGeneratorBoardTests
{
    static LevelManager Board(string generators, string targets = "TARGETS DC_01:3")
    {
        var level = BoardFixture.Build<LevelManager>(BoardFixture.LevelText(BoardFixture.Plain(4, 5), targets, "Item Generators " + generators));
        LevelManager.THIS = level;
        return level;
    }

    static void HitInNewOperation(HeadlessHost host, LevelManager level, params (int col, int row, bool powerup)[] cells)
    {
        level.playerOpID++;
        foreach (var (c, r, powerup) in cells) level.features.ItemGenerators.OnSquareHit(level.GetSquare(c, r)!, powerup, 1);
        host.TickSeconds(0.5f);
    }

    [Fact]
    public void AThreeStageGeneratorEndsItsFirstCycleThenItsItemFallsAwayAndItRestartsTwoSecondsLater()
    {
        using var host = new HeadlessHost();
        var level = Board("|[0,0,0,1,2]");
        level.LC.targets[0] = level.LC.targets[0] with { left = 0 };
        var generator = level.features.ItemGenerators.ItemGenerators[0];
        Assert.Equal(0, generator.currStage);
        Assert.All(generator.squares, s => Assert.Equal(SquareTypes.ItemGen_01, s.type));

        HitInNewOperation(host, level, (0, 0, false), (1, 1, false));
        Assert.Equal(1, generator.currStage);
        HitInNewOperation(host, level, (0, 1, false));
        HitInNewOperation(host, level, (1, 0, false));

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
        Assert.Equal((1, 3), (level.nCollectiblesFlying, level.GetTarget(0).left));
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

        Assert.Equal(0, generator.currStage);
    }

    [Fact]
    public void TheSameCellsHitAgainInOneOperationAndComboDoNotCountTwice()
    {
        using var host = new HeadlessHost();
        var level = Board("|[0,0,0,1,2]");
        var generator = level.features.ItemGenerators.ItemGenerators[0];

        HitInNewOperation(host, level, (0, 0, false));
        level.features.ItemGenerators.OnSquareHit(level.GetSquare(0, 0)!, false, 1);
        host.TickSeconds(0.5f);

        Assert.Equal(1, generator.currStage);
    }

    [Fact]
    public void ALastStageTurnsAPlainPieceOnItsRowsIntoItsItem()
    {
        using var host = new HeadlessHost();
        var level = Board("|[0,0,3,4,0]");

        HitInNewOperation(host, level, (0, 0, false));
        host.TickSeconds(0.5f);

        var made = level.GetSquaresArray().Select(s => s!.item).OfType<Item>().Where(i => i.currentType == ItemsTypes.FIRECRACKER).ToList();
        var piece = Assert.Single(made);
        Assert.InRange(piece.square!.row, 2, 4);
    }

    [Fact]
    public void APowerupOnlyGeneratorIgnoresMatchesAndTakesAPowerupHit()
    {
        var template = new ItemGeneratorTemplate(ItemGeneratorType.ItemGen_01, 1, 1, 3, [new(ItemsTypes.FIRECRACKER)]) { hitByPowerupOnly = true };
        var generator = new ItemGenerator(0, 0, 0, template.type, template, 2);
        generator.InitAtStage(2);
        var cell = new GameObject("Square").AddComponent<Square>();
        generator.squares.Add(cell);
        var hit = new HashSet<Square> { cell };

        Assert.False(generator.ProcessSquaresHit(hit, new Dictionary<Square, bool> { [cell] = false }, 1, 0));
        Assert.True(generator.ProcessSquaresHit(hit, new Dictionary<Square, bool> { [cell] = true }, 2, 0));
        Assert.Equal(1, generator.currStage);
    }
}
