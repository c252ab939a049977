/*
 * Runs the AI's hint cycle in simulated time and checks when it searches, hints, stays silent or
 * asks for a reshuffle. StartCheckPossibleCombine starts the cycle once gameStatus is Playing; the
 * search result shows after about 3 seconds and the first hint after about 6. HintStarts plays a
 * level frame by frame and records the hint times, while other tests stop just before and just
 * after a deadline.
 */
namespace Bistro.Tests.Board;

public class HintTimingTests
{
    /// <summary>
    /// The one match to find: the 5 at column 2, row 4 moves up beside the pair at columns 0 and 1
    /// of row 3.
    /// </summary>
    static readonly string[] ThreeInARow = ["........", "........", "........", "55......", "..5.....", "........"];

    /// <summary>Runs the level for <paramref name="seconds"/> after the board settled and answers when the mover's hint animation started.</summary>
    static List<float> HintStarts(HeadlessHost host, LevelManager level, AI ai, Square mover, float seconds)
    {
        level.gameStatus = GameState.Playing;
        float start = Time.time;
        ai.StartCheckPossibleCombine();
        var starts = new List<float>();
        // Remembers the last frame, so a hint animation that spans many frames is recorded once,
        // at its first frame.
        bool hinting = false;
        while (Time.time - start < seconds)
        {
            host.Tick();
            bool now = mover.item!.anim!.GetCurrentAnimatorStateInfo().name.StartsWith("hintMove", StringComparison.Ordinal);
            if (now && !hinting) starts.Add(Time.time - start);
            hinting = now;
        }
        return starts;
    }

    /// <summary>
    /// With backoff the waits after the first hint double: 6, 12, 24. Without it they stay at 3
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 6f, 12f, 24f, 48f })]
    [InlineData(false, new[] { 6f, 9f, 12f, 15f, 18f, 21f, 24f, 27f, 30f, 33f, 36f, 39f, 42f, 45f, 48f })]
    public void HintsComeAtTheirDelaysAfterTheBoardSettles(bool backoff, float[] expected)
    {
        using var host = new HeadlessHost();
        var (level, ai) = MoveBoard.Build(ThreeInARow);
        ai.bUseExponentialBackoff = backoff;
        var starts = HintStarts(host, level, ai, level.GetSquare(2, 4)!, 50);
        Assert.Equal(expected.Length, starts.Count);
        // Each pause may end a frame late, so the pauses are compared one by one.
        for (int i = 0; i < expected.Length; i++)
        {
            // The first pause is measured from the start of the search, later ones from the hint
            // before, so small delays don't add up over the 50 seconds.
            float pause = starts[i] - (i == 0 ? 0 : starts[i - 1]), want = expected[i] - (i == 0 ? 0 : expected[i - 1]);
            Assert.InRange(pause, want - 0.11f, want + 0.11f);
        }
    }

    [Fact]
    public void TheOutlineAppearsWithTheFirstHintRoundTheCellsOfTheMatch()
    {
        using var host = new HeadlessHost();
        var (level, ai) = MoveBoard.Build(ThreeInARow);
        level.gameStatus = GameState.Playing;
        ai.StartCheckPossibleCombine();
        host.TickSeconds(5.9f);
        Assert.Empty(ai.goSqBorders);
        host.TickSeconds(0.2f);
        // The cells are those of the finished match: the target (2, 3) is listed, not the mover's
        // present cell (2, 4).
        Assert.Equal([(1, 3), (0, 3), (2, 3)], ai.tmpSqArr.Select(s => (s.col, s.row)));
        // A row of three: two convex corners at each end and a straight piece on each long side per joint.
        Assert.Equal(8, ai.goSqBorders.Count);
    }

    /// <summary>
    /// The shift is read from the sprite's local position. The mover must rise towards row 3
    /// without sideways drift, while its partner at (1, 3) stays still.
    /// </summary>
    [Fact]
    public void TheHintNudgesTheMovingPieceTowardItsTarget()
    {
        using var host = new HeadlessHost();
        var (level, ai) = MoveBoard.Build(ThreeInARow);
        level.gameStatus = GameState.Playing;
        ai.StartCheckPossibleCombine();
        host.TickSeconds(6.2f);
        var look = level.GetSquare(2, 4)!.item!.sprRenderer!.transform.localPosition;
        Assert.True(look.Y > 0.1f, $"look at {look}");
        Assert.Equal(0, look.X, 0.001f);
        Assert.Equal(Vector3.Zero, level.GetSquare(1, 3)!.item!.sprRenderer!.transform.localPosition);
    }

    /// <summary>
    /// Both waits last 4 seconds, longer than the 3 second search delay, so an empty result can
    /// come only from the flag set at that time. Once both flags are down a single frame is enough,
    /// which shows that the delay isn't counted again.
    /// </summary>
    [Fact]
    public void TheSearchWaitsWhileInputIsBlockedOrPiecesFall()
    {
        using var host = new HeadlessHost();
        var (level, ai) = MoveBoard.Build(ThreeInARow);
        level.gameStatus = GameState.Playing;
        level.dragBlocked = true;
        ai.StartCheckPossibleCombine();
        host.TickSeconds(4);
        level.dragBlocked = false;
        level.bFallDownInProgress = true;
        host.TickSeconds(4);
        Assert.Empty(ai.GetCombine());
        level.bFallDownInProgress = false;
        host.Tick();
        Assert.Equal(3, ai.GetCombine().Count);
    }

    /// <summary>
    /// The two checks stand at 2.9 and 3.1 seconds, on either side of the search delay.
    /// </summary>
    [Fact]
    public void NoMoveAsksTheLevelToReshuffle()
    {
        using var host = new HeadlessHost();
        var (level, ai) = MoveBoard.Build(["........", "........", "........", "........"]);
        level.gameStatus = GameState.Playing;
        ai.StartCheckPossibleCombine();
        host.TickSeconds(2.9f);
        Assert.Equal(0, level.GetNoMoreMatchesCount());
        host.TickSeconds(0.2f);
        Assert.Equal(1, level.GetNoMoreMatchesCount());
    }

    /// <summary>
    /// The row of three is still possible here, yet the powerup is what the search settles on. It
    /// has no partner to animate, so neither nudge nor outline appears, but it counts as a move and
    /// prevents the reshuffle.
    /// </summary>
    [Fact]
    public void ALonePowerupOutranksThreeInARowAndShowsNothingWithoutReshuffling()
    {
        using var host = new HeadlessHost();
        var (level, ai) = MoveBoard.Build(["........", "........", "........", "55......", "..5.....", "......E."]);
        var starts = HintStarts(host, level, ai, level.GetSquare(2, 4)!, 15);
        Assert.Empty(starts);
        Assert.Empty(ai.goSqBorders);
        Assert.Equal(0, level.GetNoMoreMatchesCount());
    }

    [Fact]
    public void APendingTutorialStepFindsTheMoveButShowsNoHint()
    {
        using var host = new HeadlessHost();
        var (level, ai) = MoveBoard.Build(ThreeInARow);
        // The stage below is for level 1, so the level number has to agree before the tutorial can
        // have a pending step.
        level.currentLevel = 1;
        var tutorial = new GameObject("Tutorial").AddComponent<APFtueManager>();
        tutorial.script = new APFTUEScriptData
        {
            StagesData = [new APFTUEStage { level = 1, StepsData = [new APFTUEStepData { StepType = eAPStepType.NarrationWithPoint, Data = ["Bottom", "strAPFTUEBoardIntro", "", "", "0", ""] }] }],
        };
        // Gives the tutorial a frame to start; the next assertion makes sure the step is pending
        // before the hint is timed.
        host.Tick();
        Assert.True(tutorial.IsStepPending());
        var starts = HintStarts(host, level, ai, level.GetSquare(2, 4)!, 15);
        Assert.Equal(3, ai.GetCombine().Count);
        Assert.Empty(starts);
        Assert.Empty(ai.goSqBorders);
        Assert.Equal(0, level.GetNoMoreMatchesCount());
    }

    [Fact]
    public void AMoveEndsTheHintAndItsOutline()
    {
        using var host = new HeadlessHost();
        var (level, ai) = MoveBoard.Build(ThreeInARow);
        var mover = level.GetSquare(2, 4)!;
        // 6.5 seconds cover the first hint and end before a second one could begin.
        Assert.Single(HintStarts(host, level, ai, mover, 6.5f));
        Assert.NotEmpty(ai.goSqBorders);
        ai.OnMove();
        // The outline goes within the call itself, whereas the animation gets 0.2 seconds to
        // return to rest.
        Assert.Empty(ai.goSqBorders);
        host.TickSeconds(0.2f);
        Assert.Equal(PieceAnimations.RestState, mover.item!.anim!.GetCurrentAnimatorStateInfo().name);
        // Long enough for several more hints, so the silence shows that OnMove ended the cycle and
        // didn't merely skip one hint.
        host.TickSeconds(20);
        Assert.Equal(PieceAnimations.RestState, mover.item!.anim!.GetCurrentAnimatorStateInfo().name);
        Assert.Equal(Vector3.Zero, mover.item.sprRenderer!.transform.localPosition);
        Assert.Empty(ai.goSqBorders);
    }

    /// <summary>
    /// The second call comes at 2 seconds and moves the deadline from 3 to 5. At 4 seconds the
    /// first search would already have reported, and at 5.1 the count of 1 shows that just one of
    /// them did.
    /// </summary>
    [Fact]
    public void ASearchStartedAgainReplacesThePendingOne()
    {
        using var host = new HeadlessHost();
        var (level, ai) = MoveBoard.Build(["........", "........", "........", "........"]);
        level.gameStatus = GameState.Playing;
        ai.StartCheckPossibleCombine();
        host.TickSeconds(2);
        ai.StartCheckPossibleCombine();
        host.TickSeconds(2);
        Assert.Equal(0, level.GetNoMoreMatchesCount());
        host.TickSeconds(1.1f);
        Assert.Equal(1, level.GetNoMoreMatchesCount());
    }
}
