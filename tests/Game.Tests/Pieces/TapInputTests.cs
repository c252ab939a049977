/*
 * Plays presses and releases on a small two-row board through a headless host and checks when a
 * tap detonates a powerup. The board tests send pointer events at a cell's screen position, let
 * frames or seconds pass, and then read the level's rendered rows, counters and drag flags. The
 * last test drives a DoubleTap detector directly, without pointer events. The host has to exist
 * before the BoardInput that is built on it.
 */
namespace Bistro.Tests.Pieces;

public class TapInputTests
{
    static readonly string[] Board = ["R| G B", "B Y R"];

    [Fact]
    public void TappingAPowerupDetonatesItUsesAMoveAndStartsTheCascadeLater()
    {
        using var host = new HeadlessHost();
        var input = new BoardInput(host, Board);
        host.Tap(input.Screen("0,0"));
        // Read before Settle, so the detonated cell is still empty and nothing has fallen into it.
        Assert.Equal(". G B", input.Level.Render()[0]);
        Assert.Equal((1, 1, 29), (input.Level.moveID, input.Level.playerOpID, LevelManager.Limit));
        Assert.True(input.Level.dragBlocked);
        input.Settle();
        Assert.False(input.Level.dragBlocked);
    }

    /// <summary>
    /// Each row breaks one condition of a detonating tap and leaves the others as they should be.
    /// </summary>
    public static TheoryData<string, string, float, BoostType> Ignored => new()
    {
        { "a plain piece", "1,0", 0, BoostType.None },
        { "held longer than the tap period", "0,0", 0.6f, BoostType.None },
        { "a booster armed", "0,0", 0, BoostType.Hand },
    };

    [Theory]
    [MemberData(nameof(Ignored))]
    public void TapsThatDetonateNothing(string because, string cell, float hold, BoostType armed)
    {
        using var host = new HeadlessHost();
        var input = new BoardInput(host, Board);
        input.Level.ActivatedBoost = new BoostIcon { type = armed };
        host.PointerDown(input.Screen(cell));
        // Gives the press a frame of its own, so that even a hold of 0 puts press and release in
        // different frames.
        host.Tick();
        host.TickSeconds(hold);
        host.PointerUp(input.Screen(cell));
        input.Settle();
        Assert.True(Board.SequenceEqual(input.Level.Render()), because);
        Assert.Equal((0, 30), (input.Level.moveID, LevelManager.Limit));
        Assert.False(input.Level.dragBlocked);
    }

    [Fact]
    public void TheTapPeriodCountsRealTimeWhileTheGameIsPaused()
    {
        using var host = new HeadlessHost();
        var input = new BoardInput(host, Board);
        // With the time scale at 0, a period counted in scaled time would see no time pass and
        // detonate on release; 0.6 real seconds must be too long.
        Time.timeScale = 0;
        host.PointerDown(input.Screen("0,0"));
        host.Tick();
        host.TickSeconds(0.6f);
        Time.timeScale = 1;
        host.PointerUp(input.Screen("0,0"));
        host.Tick();
        Assert.Equal("R| G B", input.Level.Render()[0]);
    }

    [Fact]
    public void AReleaseOverAnotherPieceCancelsTheTap()
    {
        using var host = new HeadlessHost();
        var input = new BoardInput(host, Board);
        host.PointerDown(input.Screen("0,0"));
        host.Tick();
        host.PointerUp(input.Screen("0,1"));
        input.Settle();
        Assert.Equal(Board, input.Level.Render());
        Assert.False(input.Level.At("0,0").dragThis);
    }

    [Fact]
    public void APressOutsideTheScreenIsIgnored()
    {
        using var host = new HeadlessHost();
        var input = new BoardInput(host, Board);
        bool started = false;
        void OnStart() => started = true;
        LevelManager.OnStartPlay += OnStart;
        try
        {
            host.Tap(new Vector2(-5, 10));
            Assert.False(started);
            // Shows that the handler does hear a tap on the board, without which the first
            // assertion would prove nothing.
            host.Tap(input.Screen("1,1"));
            Assert.True(started);
        }
        finally
        {
            // The event is static, so a handler left on it would outlive this test.
            LevelManager.OnStartPlay -= OnStart;
        }
    }

    /// <summary>
    /// The period runs from the first of repeated presses on one piece: "AA" at 0.3 s is released
    /// after 0.6 s and fails, at 0.2 s after 0.4 s and fires. In "AB" the later press on B replaces
    /// A, so the release over A finds another piece.
    /// </summary>
    [Theory]
    // presses ("A" the tapped piece, "B" another) with the seconds after each, then the release over A
    [InlineData("A", 0.1f, true)]
    [InlineData("A", 0.6f, false)]
    [InlineData("AB", 0.1f, false)]
    [InlineData("AA", 0.3f, false)]
    [InlineData("AA", 0.2f, true)]
    public void ATapDetectorFiresOnAReleaseOverThePressedPieceWithinThePeriod(string presses, float secondsAfterEach, bool fires)
    {
        using var host = new HeadlessHost();
        var input = new BoardInput(host, Board);
        var fired = new List<Item>();
        var detector = new DoubleTap(fired.Add);
        var tapped = input.Level.At("0,0");
        foreach (char press in presses)
        {
            detector.OnMouseDown(press == 'A' ? tapped : input.Level.At("1,0"));
            host.TickSeconds(secondsAfterEach);
            detector.Update();
        }
        detector.OnMouseUp(tapped);
        Assert.Equal(fires ? [tapped] : [], fired);
    }
}
