/*
 * Exercises the meteor shower in parts and as a whole. MeteorArea turns the settings into
 * candidate squares, MeteorTargets.Batch picks the squares to hit from such an area, and a started
 * shower launches meteors over time until its number is reached or it has to stop. Whole runs wait
 * for BoostAnimation to become inactive and then let the board settle before counting pieces.
 */
using Bistro.Tests.Pieces;

namespace Bistro.Tests.Board.Boosters;

public class MeteorShowerTests
{
    static readonly string[] Board =
    [
        "R G B Y P",
        "G B Y P R",
        "B Y P R G",
        "Y P R G B",
        "P R G B Y",
    ];

    /// <summary>
    /// Starts a shower without arming a tool or spending stock. The templates must exist first, and
    /// the settings and the pressed square are set before the start call that uses them.
    /// </summary>
    static BoostAnimation Shower(LevelManager level, MeteorShowerSettings settings, string cell)
    {
        BoosterTemplates.Ensure();
        var effect = new GameObject("MeteorShower").AddComponent<BoostAnimation>();
        effect.MSS = settings;
        effect.square = Square(level, cell);
        effect.OnMeteorShowerStart(effect.square);
        return effect;
    }

    static Square Square(LevelManager level, string cell)
    {
        var parts = cell.Split(',').Select(int.Parse).ToArray();
        return level.GetSquare(parts[0], parts[1])!;
    }

    static string Key(Square sq) => $"{sq.col},{sq.row}";

    [Fact]
    public void WithAnEmptyAreaListAndRadiusOneTheAreaIsThePressedSquareAndItsFourNeighbours()
    {
        using var host = new HeadlessHost();
        var level = new BoardInput(host, Board).Level;
        var effect = new GameObject("MeteorShower").AddComponent<BoostAnimation>();
        effect.MSS = new MeteorShowerSettings { radius = 1 };
        // Sorted because only membership matters here; the corners of the 3 by 3 block are left
        // out.
        var area = effect.MeteorArea(level, Square(level, "2,2")).Select(Key).Order();
        Assert.Equal(["1,2", "2,1", "2,2", "2,3", "3,2"], area);
    }

    [Fact]
    public void AreaOffsetsOutsideTheBoardAreLeftOut()
    {
        using var host = new HeadlessHost();
        var level = new BoardInput(host, Board).Level;
        var effect = new GameObject("MeteorShower").AddComponent<BoostAnimation>();
        // Offsets are column and row steps from the pressed square. From 0,0 the steps (-1, 0) and
        // (0, -1) leave the board, so two squares remain, in the order of the list.
        effect.MSS = new MeteorShowerSettings { aoe = [(0, 0), (-1, 0), (1, 1), (0, -1)] };
        Assert.Equal(["0,0", "1,1"], effect.MeteorArea(level, Square(level, "0,0")).Select(Key));
    }

    [Theory]
    [InlineData(0f, "2,2")]
    [InlineData(100f, "1,2 2,1 2,2 2,3 3,2")]
    public void SquaresWithAPendingGoalAreHitOnlyByTheGoalChanceButThePressedOneAlways(float chance, string hit)
    {
        using var host = new HeadlessHost();
        var level = new BoardInput(host, Board).Level;
        var pressed = Square(level, "2,2");
        var area = level.GetSquaresAround(pressed, 1, false);
        // The predicate reports a pending goal on every square, so the chance, in percent, decides
        // alone: 0 leaves just the pressed square and 100 takes the whole area.
        var batch = MeteorTargets.Batch(area, pressed, _ => true, chance).Select(Key).Order();
        Assert.Equal(hit.Split(' '), batch);
    }

    [Fact]
    public void AShowerHitsItsNumberOfSquaresWithinTheAreaAndCountsOneUse()
    {
        using var host = new HeadlessHost();
        var input = new BoardInput(host, Board);
        // Cells are recorded before the shower, since pieces fall once others are gone.
        var pieces = input.Level.Pieces().ToDictionary(p => p, p => Key(p.square!));
        Shower(input.Level, new MeteorShowerSettings { radius = 1, nSquaresToHit = 5, delayBetwMeteors = new(0.05f, 0.05f), delayEnd = 0.1f }, "2,2");
        host.TickUntil(() => !BoostAnimation.bIsActive, 1200);
        input.Settle();
        var gone = pieces.Where(p => p.Key.IsDestroyed()).Select(p => p.Value).ToList();
        Assert.NotEmpty(gone);
        Assert.All(gone, cell => Assert.Contains(cell, new[] { "1,2", "2,1", "2,2", "2,3", "3,2" }));
        Assert.Equal(1, input.Level.nBoostMeteorShowerUsed);
    }

    [Fact]
    public void NoMeteorIsLaunchedOnceTheLevelIsWonAndTheShowerEndsAfterTheFlyingOnesLand()
    {
        using var host = new HeadlessHost();
        var input = new BoardInput(host, Board);
        var pieces = input.Level.Pieces().ToList();
        var effect = Shower(input.Level, new MeteorShowerSettings { radius = 2, nSquaresToHit = 12, delayBetwMeteors = new(0.3f, 0.3f), delayEnd = 0.1f }, "2,2");
        // Waits for the first meteor to be in flight. With 0.3 seconds between launches the win
        // then arrives before the second one, so exactly one piece is lost.
        host.TickUntil(() => effect.nMeteorsActive > 0, 600);
        input.Level.gameStatus = GameState.PreWinAnimations;
        host.TickUntil(() => !BoostAnimation.bIsActive, 1200);
        input.Settle();
        Assert.Equal(1, pieces.Count(p => p.IsDestroyed()));
        // The shower still counts as one use although eleven of its twelve hits were never
        // launched.
        Assert.Equal((0, 1), (effect.nMeteorsActive, input.Level.nBoostMeteorShowerUsed));
    }

    [Fact]
    public void AnAreaThatCanNeverBeHitEndsTheShowerInsteadOfSpinningWithinAFrame()
    {
        using var host = new HeadlessHost();
        var input = new BoardInput(host, Board);
        // The only offset leads from 2,2 to 11,11, outside the 5 by 5 board, so no square can ever
        // satisfy the three hits asked for. The shower must give up and leave all 25 pieces.
        Shower(input.Level, new MeteorShowerSettings { aoe = [(9, 9)], nSquaresToHit = 3, delayEnd = 0 }, "2,2");
        host.TickUntil(() => !BoostAnimation.bIsActive, 600);
        Assert.False(BoostAnimation.bIsActive);
        Assert.Equal(25, input.Level.Pieces().Count());
    }
}
