namespace Bistro.Tests.Shell.Settings;

/// <summary>The end of a profile deletion: "splash" loads once the backend has signed out, or once the wait has timed out.</summary>
public sealed class SplashAfterSignOutTests : IDisposable
{
    readonly HeadlessHost host = new();
    int loads;

    public void Dispose() => host.Dispose();

    [Fact]
    public void ASignedOutBackendLoadsAtOnce()
    {
        SplashAfterSignOut.Start(() => true, 10, () => loads++);
        host.TickSeconds(1);

        Assert.Equal(1, loads);
    }

    [Fact]
    public void ItLoadsOnceWhenTheBackendSignsOut()
    {
        bool signedOut = false;
        SplashAfterSignOut.Start(() => signedOut, 10, () => loads++);
        host.TickSeconds(2);
        Assert.Equal(0, loads);

        signedOut = true;
        host.TickSeconds(2);
        Assert.Equal(1, loads);
    }

    [Fact]
    public void ABackendThatNeverSignsOutLoadsOnceAfterTheTimeOut()
    {
        SplashAfterSignOut.Start(() => false, 3, () => loads++);
        host.TickSeconds(2.5f);
        Assert.Equal(0, loads);

        host.TickSeconds(3);
        Assert.Equal(1, loads);
    }
}
