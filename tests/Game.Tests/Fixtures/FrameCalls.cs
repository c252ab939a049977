namespace Bistro.Tests.Fixtures;

/// <summary>Runs test code inside a frame, as game code runs, so that what it posts to its synchronization context comes back in later frames.</summary>
static class FrameCalls
{
    public static void InFrame(this HeadlessHost host, Action action)
    {
        GameLoop.Context.Post(_ => action(), null);
        host.Tick();
    }
}
