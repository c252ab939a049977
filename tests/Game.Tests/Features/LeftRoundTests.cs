/*
 * Loads two levels in turn with the same `LevelFeatures`, destroying the first while a feature hit
 * is still being worked off. `Load` builds the level and its view and makes it the current
 * `LevelManager.THIS`. The second level must come to rest, with no round carried over from the
 * first.
 */
using Bistro.Tests.Board;

namespace Bistro.Tests.Features;

/// <summary>The run's feature managers outlive a level: a round cut short by leaving one level leaves the next at rest.</summary>
public class LeftRoundTests
{
    public static TheoryData<string, Action<LevelFeatures, Square>> Features => new()
    {
        { "Item Generators |[0,0,0,1,2]", (f, sq) => f.ItemGenerators.OnSquareHit(sq, false, 1) },
        { "Large Obstacles |[0,0,5,5,2,0]", (f, sq) => f.LargeObstacles.OnSquareHit(sq, false, 1) },
    };

    [Theory, MemberData(nameof(Features))]
    public void ALevelLeftOneFrameAfterAFeatureHitLeavesTheNextLevelNotProcessing(string line, Action<LevelFeatures, Square> hit)
    {
        using var host = new HeadlessHost();
        var features = new LevelFeatures();
        var text = BoardFixture.LevelText(BoardFixture.Plain(4, 5), "TARGETS DC_01:3", line);
        var left = Load(features, text);
        // Both ids are set because one test body serves generators and obstacles.
        left.playerOpID = left.moveID = 1;
        hit(features, left.GetSquare(0, 0)!);
        // One frame lets the round begin; the level is then destroyed at once, before the round
        // can finish by itself.
        host.Tick();
        EngineObject.DestroyImmediate(left.gameObject);

        var next = Load(features, text);
        host.Tick();

        // Both managers are checked in either case, whichever one was hit.
        Assert.True(features.ItemGenerators.IsProcessingFullyCompleted() && features.LargeObstacles.IsProcessingFullyCompleted());
        Assert.True(next.IsBoardAtRest());
    }

    static LevelManager Load(LevelFeatures features, string text)
    {
        var result = new LevelLoader(features, FeatureTemplates.Builtin).Load(text, 7);
        Assert.True(result.Succeeded, result.Error?.Message);
        return LevelManager.THIS = BoardFixture.BuildView<LevelManager>(result.Level!, features);
    }
}
