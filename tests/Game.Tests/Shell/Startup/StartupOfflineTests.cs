namespace Bistro.Tests.Shell.Startup;

public sealed class StartupOfflineTests : IDisposable
{
    readonly StartupFixture device = new();

    public void Dispose() => device.Dispose();

    void PressPlay()
    {
        device.TickUntil(() => device.ChoiceShown);
        StartupFixture.Press(device.Splash.playBtn!);
    }

    [Fact]
    public void ASignInThatDoesNotAnswerIsGivenUpOnTheFifthTickAndItsLateAnswerIsIgnored()
    {
        device.Boot();
        device.Identity.Conditions.Latency = TimeSpan.FromSeconds(3);
        device.LoadFirstScene();
        device.TickUntil(() => device.ChoiceShown);
        int ticks = 0;
        SecondsTimer.Instance!.SecondUpdate += () => ticks++;

        StartupFixture.Press(device.Splash.playBtn!);
        device.TickUntil(() => device.Splash.GetCurrentLoadingProgress() > 0);

        Assert.Equal(5, ticks);
        Assert.True(device.Splash.AuthCanceled);
        device.TickUntil(() => device.AtHome);
        device.TickUntil(() => device.Identity.CurrentUser != null);
        device.Settle(1);
        Assert.Null(device.Local.User);
        Assert.False(BackendManager.Instance!.IsBackendAuthenticated);
        Assert.True(File.Exists(Path.Combine(device.DataFolder("first"), "data.bin")));
    }

    [Fact]
    public void WithTheIdentityServiceOfflineThePlayerReachesHomeAtOnceOnTheLocalRecord()
    {
        device.Boot();
        device.Identity.Conditions.Offline = true;
        device.LoadFirstScene();
        PressPlay();
        device.TickUntil(() => device.AtHome);

        Assert.Null(device.Local.User);
        Assert.False(BackendManager.Instance!.IsBackendAuthenticated);
        Assert.Equal(1, device.Local.UserData.CurrentMatchThreeLevel);
    }

    [Fact]
    public void WithTheBackendOfflineASignedInPlayerStillReachesHome()
    {
        device.Boot();
        device.BackendContext.Conditions.Offline = true;
        device.LoadFirstScene();
        PressPlay();
        device.TickUntil(() => device.AtHome);

        Assert.NotNull(device.Local.User);
        Assert.False(BackendManager.Instance!.IsBackendAuthenticated);
    }

    [Fact]
    public void CancellingTheSignInEndsTheSynchronisationOnceAndStopsTheTick()
    {
        device.Boot();
        device.Identity.Conditions.Latency = TimeSpan.FromSeconds(30);
        device.LoadFirstScene();
        PressPlay();
        device.Splash.CancelAuthenticationProcess();
        device.TickUntil(() => device.AtHome);
        device.Settle(12);

        Assert.Equal(0, device.Logged("the synchronisation has ended already"));
        Assert.Null(device.Local.User);
    }

    public static TheoryData<string, byte[]> BrokenFiles => new()
    {
        { "data.bin", [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17] },
        { "data.bin", [] },
        { DownloadManager.DOWNLOADED_REMOTE_CONFIG_FILE_NAME, "{ \"AssetsBundleList\": [ { \"Url\": 5"u8.ToArray() },
        { "data.key", "not a key"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void ABrokenFileInTheDataFolderNeverStopsStartUp(string file, byte[] content)
    {
        device.Start();
        device.PlayToHome();
        device.Boot();
        File.WriteAllBytes(Path.Combine(device.DataFolder("first"), file), content);

        device.LoadFirstScene();
        device.TickUntil(() => device.AtHome);

        Assert.NotNull(device.Local.UserData);
    }
}
