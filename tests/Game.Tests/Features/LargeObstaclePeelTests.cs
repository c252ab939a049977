/*
 * Checks which layers a round of hits takes off a large obstacle, without board or host.
 * `Obstacle` builds one and gives it its layers, and `Peel` runs one round and writes the outcome
 * as text to compare. Layers come off by colour, from the top or in stages, depending on the
 * template's kind.
 */
namespace Bistro.Tests.Features;

public class LargeObstaclePeelTests
{
    static LargeObstacle Obstacle(LargeObstacleTemplate template, int startAtLayer, params int[] levelClrs)
    {
        var obstacle = new LargeObstacle(0, 0, 0, template.type, template, startAtLayer, 0);
        // The layers do not exist until `InitLayers` has run, so it has to come before any hit.
        obstacle.InitLayers(levelClrs);
        return obstacle;
    }

    /// <summary>
    /// Writes each peeled layer as number, colon, colour, with a star if it goes to a goal, then
    /// the layers left. For example "1:4* left 1" means layer 1 of colour 4 was sent and one layer
    /// remains.
    /// </summary>
    static string Peel(LargeObstacle obstacle, int nHits, int[]? colors, int powerups, bool pending = true) =>
        obstacle.ProcessHits(nHits, colors, powerups, pending)
            ? string.Join(" ", obstacle.peeled.Select(p => $"{p.layer}:{p.color}{(p.toGoal ? "*" : "")}")) + $" left {obstacle.LayersLeft}"
            : "refused";

    static readonly LargeObstacleTemplate Colored = new(LargeObstacleType.MultiLayerColored, 2, 2, 3);

    /// <summary>
    /// The template allows three coloured layers, but the two colours [2, 4] give two: layer 0 has
    /// colour 2 and layer 1, on top, has colour 4. A powerup takes layer 1 even when the match
    /// colour 1 fits nothing. In the staged rows the second hit takes the last two layers together,
    /// and the goal gets only the final one.
    /// </summary>
    public static TheoryData<LargeObstacleTemplate, int[], int, int[]?, int, string> Rounds => new()
    {
        // Layers coloured 2 and 4: a match of 1 does nothing, one of 4 takes the layer of 4, a powerup the top one.
        { Colored, [2, 4], 1, [1], 0, "refused" },
        { Colored, [2, 4], 1, [4], 0, "1:4* left 1" },
        { Colored, [2, 4], 1, [1], 1, "1:4* left 1" },
        { Colored, [2, 4], 1, [2], 0, "0:2* left 1" },
        // Ordered collection: only the top layer's colour counts.
        { Colored with { bOrderedCollection = true }, [2, 4], 1, [2], 0, "refused" },
        { Colored with { bOrderedCollection = true }, [2, 4], 1, [4], 0, "1:4* left 1" },
        // A layered kind loses one layer per hit cell, each flying to the goal.
        { new(LargeObstacleType.MultiLayer, 2, 2, 4), [0, 1, 2, 3], 2, null, 0, "3:0* 2:0* left 2" },
        // Staged: three layers hit once lose one, with nothing sent; two hits take all three, the last one sent.
        { new(LargeObstacleType.MultiStage, 2, 2, 3), [0, 1, 2], 1, null, 0, "2:0 left 2" },
        { new(LargeObstacleType.MultiStage, 2, 2, 3), [0, 1, 2], 2, null, 0, "2:0 1:-1 0:0* left 0" },
    };

    [Theory, MemberData(nameof(Rounds))]
    public void HitsPeelLayersByColourAndKind(LargeObstacleTemplate template, int[] levelClrs, int nHits, int[]? colors, int powerups, string expected)
    {
        var obstacle = Obstacle(template, template.layerCount - 1, levelClrs);

        // Kinds without colours are passed null instead of a colour list.
        Assert.Equal(expected, Peel(obstacle, nHits, template.IsColored ? colors : null, powerups));
    }

    [Fact]
    public void AStagedObstacleNeedsTwoRoundsHitOneCellAtATime()
    {
        var obstacle = Obstacle(new(LargeObstacleType.MultiStage, 2, 2, 3), 2, 0, 1, 2);

        Assert.Equal("2:0 left 2", Peel(obstacle, 1, null, 0));
        // With two layers left, one hit takes both, so three layers need two rounds, not three.
        Assert.Equal("1:-1 0:0* left 0", Peel(obstacle, 1, null, 0));
        Assert.True(obstacle.CheckFullyCollected());
    }

    [Fact]
    public void AColourChangerStartsOnAColourInPlayAndMovesToTheNextAfterEachOperation()
    {
        var template = new LargeObstacleTemplate(LargeObstacleType.ColorChanging, 2, 2, 3);
        var obstacle = new LargeObstacle(0, 0, 0, template.type, template, 2, 1);
        int[] inPlay = [0, 2, 3];
        obstacle.InitLayers(inPlay);
        // All three layers share one colour, and that colour is taken from those in play.
        Assert.Equal([2, 2, 2], obstacle.layerColors);

        obstacle.UpdateColorChangerLayers(true, inPlay);
        Assert.Equal([3, 3, 3], obstacle.layerColors);
        obstacle.UpdateColorChangerLayers(true, inPlay);
        // After 3, the last colour in play, the change wraps round to 0; colour 1 is passed over
        // because it is not in the list.
        Assert.Equal([0, 0, 0], obstacle.layerColors);
    }
}
