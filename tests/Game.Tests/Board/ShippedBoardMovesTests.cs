/*
 * Loads a level by number, builds its board with an AI on the same object and checks that any hint
 * describes a legal move. Boards can differ in what they offer, so the test ends early when there
 * is no move or the hint has no moving piece.
 */
using Bistro.Tests.Levels;

namespace Bistro.Tests.Board;

/// <summary>The move search on every shipped level's first board.</summary>
public class ShippedBoardMovesTests
{
    public static TheoryData<int> LevelNumbers => ShippedBoardsTests.LevelNumbers;

    [Theory]
    [MemberData(nameof(LevelNumbers))]
    public void AHintIsAMoveOfAPlainPieceIntoANeighbouringCell(int number)
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var features = new LevelFeatures();
        var result = new LevelLoader(features, FeatureTemplates.Builtin).Load(number);
        var view = BoardFixture.BuildView<LevelManager>(result.Level!, features);
        var ai = view.gameObject.AddComponent<AI>();
        host.Tick();
        bool possible = ai.IsMovePossible(false);
        Assert.Empty(log.Messages);
        if (!possible) return;
        Assert.NotEmpty(ai.GetCombine());
        Assert.All(ai.GetCombine(), piece => Assert.True(LevelView.IsSquarePlayable(piece.square)));
        // Some hints, such as a lone powerup, have no mover, and the checks below would not apply.
        if (ai.tipOSq == null) return;
        var (mover, target) = (ai.tipOSq, ai.tipXSq!);
        Assert.Equal(1, Math.Abs(mover.col - target.col) + Math.Abs(mover.row - target.row));
        // Rows count downwards but the direction points up for positive Y, so the row difference
        // is taken as mover minus target.
        Assert.Equal(new Vector2(target.col - mover.col, mover.row - target.row), ai.vDirection);
        Assert.Equal(ItemsTypes.NONE, ai.GetCombine()[^1].currentType);
        Assert.Same(mover.item, ai.GetCombine()[^1]);
        // The last piece is the mover itself; the partners before it must share its colour.
        Assert.DoesNotContain(ai.GetCombine().SkipLast(1), p => p.COLOR != mover.item!.COLOR);
    }
}
