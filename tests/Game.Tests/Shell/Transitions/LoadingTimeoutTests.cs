/*
 * Checks that a scene load which never becomes ready is given up after the timeout, logged as an
 * error, and ends at home with input released and the callback run once.
 */
namespace Bistro.Tests.Shell.Transitions;

public class LoadingTimeoutTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, false)]
    public void ALoadThatNeverGetsReadyTimesOutAndGoesHome(bool fromLevel, bool held)
    {
        using var fx = new TransitionFixture(loadingTime: 0.5f);
        // The move into the level needs a working loader, so it comes before the loader is
        // replaced.
        if (fromLevel) fx.Move(loadMeta: false, held: true);
        fx.Screen.loadTimeout = 2f;
        // Nothing ever advances this operation, so it stays unready and only the timeout can end
        // the move.
        fx.Screen.sceneLoader = _ => new AsyncOperation();
        var runs = 0;
        fx.Screen.TransOutCompleteCb = () => runs++;

        // From a level the failed move heads home and from home it heads to a level; both have to
        // end on the home scene.
        fx.StartMove(loadMeta: fromLevel, held);
        fx.Tick(() => runs > 0, maxFrames: 600);
        fx.Host.TickSeconds(1);

        Assert.Equal(1, runs);
        Assert.True(fx.IsLoaded("mainui"));
        Assert.False(fx.IsLoaded("game"));
        Assert.False(fx.BlocksInput);
        Assert.Contains(fx.Errors, e => e.Contains("did not reach", StringComparison.Ordinal));
    }
}
