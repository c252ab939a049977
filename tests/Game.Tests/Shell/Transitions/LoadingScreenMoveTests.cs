/*
 * Checks how the loading overlay moves between the home scene "mainui" and the level scene "game".
 * A move brings the cover in, blocks input, loads the target, activates it, then takes the cover
 * out and runs the stored callback. A held move also waits for a minimum loading time, while one
 * that is not held activates as soon as it can. The fixture counts builds of each scene and the
 * frame of the latest, from which the tests work out timing.
 */
namespace Bistro.Tests.Shell.Transitions;

public class LoadingScreenMoveTests
{
    /// <summary>
    /// Turns the fixture's frame counts into seconds, so it has to equal the host's own frame
    /// length or the timing ranges shift.
    /// </summary>
    const float FrameDelta = 1f / 60f;

    [Fact]
    public void HomeToLevelAndBackSwapsTheScenesAndRunsEachCallbackOnce()
    {
        using var fx = new TransitionFixture();
        var runs = 0;
        fx.Screen.TransOutCompleteCb = () => runs++;
        fx.StartMove(loadMeta: false, held: true);
        fx.Tick(() => fx.IsLoaded("game"));
        Assert.False(fx.IsLoaded("mainui"));
        Assert.True(fx.BlocksInput);
        fx.Tick(() => runs > 0);
        // The extra second gives a wrongly repeated callback time to show itself.
        fx.Host.TickSeconds(1);
        Assert.Equal(1, runs);
        Assert.False(fx.BlocksInput);

        MetaIngameDataBridge.LoadingMetaFromGame = true;
        var homeRuns = 0;
        fx.Screen.TransOutCompleteCb = () => homeRuns++;
        fx.StartMove(loadMeta: true, held: false);
        fx.Tick(() => homeRuns > 0);
        fx.Host.TickSeconds(1);

        // Comparing both counters shows that the way home ran only its own callback and not the
        // earlier one again.
        Assert.Equal((1, 1), (runs, homeRuns));
        Assert.True(fx.IsLoaded("mainui"));
        Assert.False(fx.IsLoaded("game"));
        // One build comes from the fixture's set-up and the second from the return; the scene is
        // rebuilt, not kept.
        Assert.Equal(2, fx.Builds["mainui"]);
        Assert.False(fx.BlocksInput);
        Assert.Empty(fx.Errors);
    }

    [Theory]
    [InlineData(0.05f)]
    [InlineData(1.5f)]
    [InlineData(3f)]
    public void AHeldMoveActivatesOnceTheLoadIsReadyAndTheMinimumTimeIsUp(float loadingTime)
    {
        using var fx = new TransitionFixture(loadingTime);
        fx.Move(loadMeta: false, held: true);

        // The cover comes in; the load is ready in its first frame after that, and activates in the next.
        var readyAt = LoadingCover.InDuration + 2 * FrameDelta;
        var activatedAt = fx.BuiltOnFrame * FrameDelta;
        // The later of the two conditions decides. With a minimum of 3 s, longer than the load,
        // activation may fall from one frame before to four frames after it, about 2.98 to 3.07 s.
        Assert.InRange(activatedAt, MathF.Max(readyAt, loadingTime) - FrameDelta, MathF.Max(readyAt, loadingTime) + 4 * FrameDelta);
    }

    [Fact]
    public void AMoveThatIsNotHeldActivatesAtOnceAndShowsNoHintCard()
    {
        // The minimum of 5 s is far above the allowed range, so the test fails if a move that is
        // not held waits for it.
        using var fx = new TransitionFixture(loadingTime: 5f);
        fx.StartMove(loadMeta: false, held: false);
        fx.Tick(() => fx.IsLoaded("game"));

        Assert.InRange(fx.BuiltOnFrame * FrameDelta, 0, LoadingCover.InDuration + 6 * FrameDelta);
        Assert.Null(fx.Screen.HintCard);
    }

    [Fact]
    public void AReplayReloadsTheLevelSceneAndKeepsTheLevelCounters()
    {
        using var fx = new TransitionFixture();
        fx.Move(loadMeta: false, held: true);
        // Recorded after the first move because leaving home clears the counters; the replay from
        // level to level must keep them.
        MetaIngameDataBridge.UpdateBoosterUsed(BoostType.Shovel, 2);

        fx.Move(loadMeta: false, held: true);

        Assert.Equal(2, fx.Builds["game"]);
        Assert.True(fx.IsLoaded("game"));
        Assert.False(fx.IsLoaded("mainui"));
        // The new copy replaces the old one: two builds in total, but one loaded scene.
        Assert.Single(SceneManager.LoadedScenes, s => s.name == "game");
        Assert.Equal(2, MetaIngameDataBridge.BoostersUsed[BoostType.Shovel]);
    }

    [Fact]
    public void LeavingHomeClearsTheLevelCounters()
    {
        using var fx = new TransitionFixture();
        MetaIngameDataBridge.UpdateBoosterUsed(BoostType.Shovel, 2);

        fx.Move(loadMeta: false, held: true);

        Assert.Empty(MetaIngameDataBridge.BoostersUsed);
    }

    [Fact]
    public void ASecondOverlayGivesWayToTheLiveOne()
    {
        using var fx = new TransitionFixture();
        var live = fx.Screen;

        // Loading the overlay's scene again creates a second overlay, which must be gone a frame
        // later while Instance stays the first.
        SceneManager.LoadScene(LoadingScreen.SceneName, LoadSceneMode.Additive);
        fx.Host.Tick();

        Assert.Same(live, LoadingScreen.Instance);
        Assert.Single(EngineObject.FindObjectsOfType<LoadingScreen>());
    }

    [Fact]
    public void TheCoverOutEndsWithNoCallbackStoredOnlyUnblockingInput()
    {
        using var fx = new TransitionFixture();
        // No callback is set before this move, so the cover's exit has to cope with none and still
        // release input.
        fx.StartMove(loadMeta: false, held: false);
        fx.Tick(() => fx.IsLoaded("game"));
        fx.Host.TickSeconds(1);

        Assert.False(fx.BlocksInput);
    }

    [Fact]
    public void TheEditorMoveUnloadsTheHomeSceneAndLeavesTheCoverUp()
    {
        using var fx = new TransitionFixture();

        // This move has no target scene, so nothing takes the cover away and input stays blocked.
        fx.Screen.LoadingEditor();
        fx.Host.TickSeconds(2);

        Assert.False(fx.IsLoaded("mainui"));
        Assert.False(fx.IsLoaded("game"));
        Assert.True(fx.BlocksInput);
    }

    [Fact]
    public void AHeldMoveStillEndsWhileTheGameIsPaused()
    {
        using var fx = new TransitionFixture();
        fx.Screen.ingameBoostersList = [parent => UI.CreateObject("card", parent)];
        // At time scale zero, scaled time stands still, so the cover, the minimum wait and the
        // card's exit must all run on unscaled time or the move would hang.
        Time.timeScale = 0;

        fx.Move(loadMeta: false, held: true);
        fx.Host.TickSeconds(1);

        Assert.True(fx.IsLoaded("game"));
        Assert.False(fx.BlocksInput);
        Assert.Null(fx.Screen.HintCard);
    }
}
