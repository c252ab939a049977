/*
 * Checks that work posted to GameLoop.Context does not wait for a further frame. One test posts
 * from LateUpdate and expects the callback within the same tick; the other lets workers finish
 * while no tick runs and pumps the loop by hand.
 */
namespace Bistro.Tests.Engine;

/// <summary>Continuations of work done on other threads go on in the frame they become ready, not one step a frame.</summary>
public class ContinuationTests
{
    sealed class PostsLate : Component
    {
        public bool ran;
        protected override void LateUpdate() => GameLoop.Context.Post(_ => ran = true, null);
    }

    [Fact]
    public void AContinuationPostedAfterTheFramesPumpRunsBeforeTheFrameEnds()
    {
        using var host = new HeadlessHost();
        var poster = new GameObject("poster").AddComponent<PostsLate>();
        host.Tick();
        Assert.True(poster.ran);
    }

    [Fact]
    public void AChainOfAwaitsOnWorkersGoesOnWhileTheLoopWaitsForTheNextFrame()
    {
        using var host = new HeadlessHost();
        var steps = new List<int>();
        var mainThread = Environment.CurrentManagedThreadId;
        async Task Chain()
        {
            for (int i = 0; i < 3; i++)
            {
                await Task.Run(() => { });
                // A resume on another thread leaves its number out of the list, so the comparison
                // at the end fails.
                if (Environment.CurrentManagedThreadId == mainThread) steps.Add(i);
            }
        }
        Task chain = null!;
        // Starting Chain from a posted callback makes its awaits capture the loop's context.
        GameLoop.Context.Post(_ => chain = Chain(), null);

        // chain is null until the posted callback has run, hence the null-conditional test. 200
        // calls of 50 ms bound the wait to about 10 seconds.
        for (int waits = 0; waits < 200 && chain?.IsCompleted != true; waits++) GameLoop.RunContinuationsFor(TimeSpan.FromMilliseconds(50));

        Assert.True(chain!.IsCompletedSuccessfully);
        Assert.Equal([0, 1, 2], steps);
    }
}
