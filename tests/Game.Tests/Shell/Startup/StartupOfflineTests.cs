/*
 * Checks that start-up still ends at home when the identity service is slow or offline, when the
 * backend is offline, and when a file it reads is damaged. A test boots the engine without the
 * app, sets service conditions or swaps files, and only then loads the first scene, so start-up
 * meets them from its first frame. The file tests play one full run beforehand, so the damage
 * lands in a folder that a real run has filled.
 */
using System.Text.Json;

namespace Bistro.Tests.Shell.Startup;

public sealed class StartupOfflineTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for every test case, so no two cases share a data folder or a
    /// server folder.
    /// </summary>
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
        // Frames pause about 2 ms but count as a sixtieth of a second, so five game seconds are
        // about 300 frames, or 0.6 s of pauses. The answer, three seconds away, is meant to come
        // after the time-out.
        device.Identity.Conditions.Latency = TimeSpan.FromSeconds(3);
        device.LoadFirstScene();
        device.TickUntil(() => device.ChoiceShown);
        int ticks = 0;
        // Subscribed before the press, so that no tick of the sign-in's wait is missed.
        SecondsTimer.Instance!.SecondUpdate += () => ticks++;

        StartupFixture.Press(device.Splash.playBtn!);
        // Progress leaves zero once the wait for the sign-in is over. Stopping on that frame keeps
        // later ticks out of the count.
        device.TickUntil(() => device.Splash.GetCurrentLoadingProgress() > 0);

        Assert.Equal(5, ticks);
        Assert.True(device.Splash.AuthCanceled);
        device.TickUntil(() => device.AtHome);
        // Waits for the late answer to reach the identity service, then runs 60 more frames in
        // which the game could wrongly take the user over.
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

        // The identity user and the backend session are separate: the first is present here while
        // the second is not.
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
        // Runs 720 frames, more than twice the five-tick time-out, so a tick left running would
        // end the synchronisation a second time and log it.
        device.Settle(12);

        Assert.Equal(0, device.Logged("the synchronisation has ended already"));
        Assert.Null(device.Local.User);
    }

    /// <summary>
    /// The rows hold arbitrary bytes, an empty file, JSON cut off in the middle and a key file that
    /// is not JSON.
    /// </summary>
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
        // Written after Boot has closed the first run, which could otherwise save over it, and
        // before the first scene reads the folder.
        File.WriteAllBytes(Path.Combine(device.DataFolder("first"), file), content);

        device.LoadFirstScene();
        device.UntilHomeClosingNotice();

        Assert.NotNull(device.Local.UserData);
    }

    /// <summary>
    /// Both texts are well-formed JSON, so a plain syntax check lets them through: one has a null
    /// list entry, the other the same key twice.
    /// </summary>
    const string NullBundleVariant = "{\"AssetsBundleList\":[null]}";
    const string RepeatedKeySettings = "{\"Music\":{\"f\":0.6},\"Music\":{\"f\":0.6}}";

    /// <summary>Names the variant "broken" in the remote parameters and publishes its file, whatever the backend's environment.</summary>
    static void PublishVariantFile(string content)
    {
        var environments = new[] { BackendManager.ENV_DEV, BackendManager.ENV_PROD, BackendManager.ENV_UNKNOWN };
        // Maps the parameter name of each listed environment to the variant "broken", the base
        // name of the file written below.
        File.WriteAllText(new LocalRemoteConfig().FilePath, JsonSerializer.Serialize(environments.ToDictionary(DownloadManager.ParameterName, _ => "broken")));
        var storage = new LocalFileStorage();
        foreach (var environment in environments)
        {
            var path = storage.LocalPathOf(storage.RootAddress + DownloadManager.RemoteConfigsFolder + environment + "/" + Application.version + "/broken.json")!;
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, content);
        }
    }

    [Theory]
    [InlineData(DownloadManager.DOWNLOADED_REMOTE_CONFIG_FILE_NAME, NullBundleVariant, "an entry of AssetsBundleList is null")]
    [InlineData(Prefs.FileName, RepeatedKeySettings, "the settings file was damaged")]
    public void AnUnreadableFileIsSetAsideWithALogLineAndLaterStartsReachHomeToo(string file, string content, string logged)
    {
        device.Start();
        device.PlayToHome();
        device.Boot();
        // The settings file is damaged in place. The remote config is published on the server side
        // instead, so that this start downloads the bad content itself.
        if (file == Prefs.FileName) File.WriteAllText(Path.Combine(device.DataFolder("first"), file), content);
        else PublishVariantFile(content);

        device.LoadFirstScene();
        device.TickUntil(() => device.AtHome);

        // Counted before the next Boot, because the fixture's log list carries on across restarts.
        Assert.Equal(1, device.Logged(logged));
        // Exactly one file is set aside, and its text is unchanged, so nothing of the player's
        // data is lost by the move.
        Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(device.DataFolder("first"), file + ".damaged-*"))));
        device.Boot();
        device.LoadFirstScene();
        device.TickUntil(() => device.AtHome);
    }
}
