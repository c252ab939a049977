/*
 * Runs the app's start-up from the first scene to home on a headless device and checks what the
 * player sees and what is stored. The fixture owns the simulated device: Start begins a first run,
 * Boot followed by LoadFirstScene begins a later run over the same saved data, and time passes
 * only as the test ticks or settles it. Tests wait on conditions such as ChoiceShown or AtHome,
 * then read the scene, the local record and the log. Static hooks such as the language source have
 * to be set before Start for the run to see them.
 */
namespace Bistro.Tests.Shell.Startup;

public sealed class StartupTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one, theory rows
    /// included, starts with its own device.
    /// </summary>
    readonly StartupFixture device = new();

    public void Dispose() => device.Dispose();

    [Fact]
    public void AFreshPlayerChoosesPlayAndReachesHomeSignedInAnonymouslyWithASavedRecord()
    {
        device.Start();
        device.PlayToHome();

        var user = device.Local.User;
        Assert.NotNull(user);
        Assert.True(user.IsAnonymous);
        Assert.Equal(user.UserId, device.Identity.CurrentUser?.UserId);
        Assert.True(BackendManager.Instance!.IsBackendAuthenticated);
        Assert.True(File.Exists(Path.Combine(device.DataFolder("first"), "data.bin")));
        Assert.NotEqual(eUserSegment.NONE, device.Local.UserData.UserSegment);
        Assert.Equal(device.Local.CurrentDeviceId, device.Local.UserData.LastLoginDetails.DeviceId);
        Assert.Single(EngineObject.FindObjectsOfType<HomeScreen>());
        Assert.NotNull(LoadingScreen.Instance);
        Assert.NotNull(SoundBase.Instance);
        Assert.NotNull(MusicBase.Instance);
        // Logged returns a count, so this also fails if the sign-in were logged twice.
        Assert.Equal(1, device.Logged("User signed in successfully: " + user.UserId));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AReturningPlayerGoesStraightHomeAsTheSameUserWithoutTheChoiceOrAFault(bool preparedAhead)
    {
        device.Start();
        device.PlayToHome();
        var first = device.Local.User!.UserId;
        // The balance is changed after home is reached, so the later comparison shows that a
        // change made there survives the restart, not just the starting amount.
        device.Local.UserData.AddCoins(7);
        int coins = device.Local.UserData.CoinsCount;

        device.Boot();
        // Marks where this run's log begins; the first run's entries are skipped when errors are
        // looked for at the end.
        int logged = device.LogEntries.Count;
        if (preparedAhead)
        {
            // In the prepared case the prefetch finishes before the first scene loads, so start-up
            // has to work from its results as well as without them.
            var ahead = StartupPrefetch.Start();
            device.TickUntil(() => ahead.IsCompleted);
            Assert.True(ahead.IsCompletedSuccessfully);
        }
        device.LoadFirstScene();
        bool sawChoice = false;
        device.TickUntil(() =>
        {
            // Sampled at each check and only ever switched on, so a choice that appears briefly
            // and vanishes before home still fails the test.
            sawChoice |= device.ChoiceShown;
            return device.AtHome;
        });

        Assert.False(sawChoice);
        Assert.Equal(first, device.Local.User!.UserId);
        Assert.Equal(coins, device.Local.UserData.CoinsCount);
        Assert.True(BackendManager.Instance!.IsBackendAuthenticated);
        Assert.NotNull(LoadedGameConfigurations.Instance?.BoosterConfig);
        Assert.DoesNotContain(device.LogEntries.Skip(logged), e => e.Level >= LogLevel.Error);
    }

    [Fact]
    public void TheRunsLanguageIsTheSplashsAndTheHomesOverTheDevicesLanguage()
    {
        // The device says German and the run says Spanish, so Spanish text on both screens can
        // only come from the run's language. Both hooks are static, hence the finally block.
        DeviceLanguage.Source = () => SystemLanguage.German;
        LanguageManager.RunLanguage = () => "Spanish";
        try
        {
            device.Start();
            device.TickUntil(() => device.ChoiceShown);
            Assert.Equal("Jugar", device.Splash.playBtn!.GetComponentInChildren<Text>()!.text);
            device.PlayToHome();

            Assert.Equal("Nivel 1", HomeScreen.Instance!.levelText!.text);
        }
        finally
        {
            DeviceLanguage.Source = () => SystemLanguage.English;
            LanguageManager.RunLanguage = () => null;
        }
    }

    [Fact]
    public void TheSplashFadesOnlyOnceHomeHasLoadedToNinetyPercentAndHomeActivatesWhenTheFadeEnds()
    {
        device.Start();
        device.TickUntil(() => device.ChoiceShown);
        var group = device.Splash.canvasGroup!;
        StartupFixture.Press(device.Splash.playBtn!);
        // Stops at whichever comes first, the fade or home. If home were activated before the fade
        // began, the next assertion would fail.
        device.TickUntil(() => group.alpha < 1 || device.AtHome);

        Assert.False(device.AtHome);
        // Runs just past the fade's length, then gives one more frame for home to activate.
        device.Host.TickSeconds(GameInit.FadeSeconds + 0.05f);
        device.Host.Tick();
        Assert.True(device.AtHome);
    }

    [Fact]
    public void WithoutAHomeSceneStartUpLogsAndStaysOnTheSplashScreen()
    {
        device.Start(withHome: false);
        device.TickUntil(() => device.ChoiceShown);
        StartupFixture.Press(device.Splash.playBtn!);
        // The missing scene is noticed only after play is pressed. The further settling time shows
        // that nothing moves the app off the splash afterwards, with the progress already at 100.
        device.TickUntil(() => device.Logged("\"mainui\" is not registered") == 1);
        device.Settle(1);

        Assert.Equal(GameInit.SplashScene, device.ActiveScene);
        Assert.Equal(100, device.Splash.GetCurrentLoadingProgress());
    }

    [Fact]
    public void UnavailablePlatformDependenciesLeaveTheAppOnTheFirstScene()
    {
        // The probe is replaced before Start because the first scene consults it while starting;
        // an unavailable result must also keep the pre-splash event out of the analytics file.
        AppPlatformDependencies.Probe = () => DependencyStatus.UnavailableMissing;
        device.Start();
        device.Settle(5);

        Assert.Equal(StartupScenes.FirstScene, device.ActiveScene);
        Assert.Equal(1, device.Logged("dependencies are unavailable"));
        Assert.DoesNotContain(AnalyticsSdk.File.ReadAll(), line => (string?)line["name"] == PreSplash.PreSplashEvent);
    }

    /// <summary>
    /// Google comes first in the arrays yet loses to Facebook and Apple, so the choice follows a
    /// fixed precedence and not the order of the ids. With no ids there is no provider, and the
    /// null passes through to the expected null.
    /// </summary>
    [Theory]
    [InlineData(new[] { ProviderIds.Google, ProviderIds.Facebook }, typeof(FBAuthProvider))]
    [InlineData(new[] { ProviderIds.Google, ProviderIds.Apple }, typeof(AppleAuthProvider))]
    [InlineData(new[] { ProviderIds.Google }, typeof(GoogleAuthProvider))]
    [InlineData(new string[0], null)]
    public void TheProviderOfALinkedAccountIsFacebookThenAppleThenGoogle(string[] providerIds, Type? expected) =>
        Assert.Equal(expected, GameInit.ProviderOf(providerIds)?.GetType());

    [Fact]
    public void TheSegmentPanelShownAtLaunchHoldsStartUpAndStoresTheFirstSegmentSwitchedOn()
    {
        device.Start();
        var controller = EngineObject.FindObjectsOfType<PreSplash>().Single();
        // Opening the panel straight after Start, before further frames run, is what holds
        // start-up; two settled seconds later the first scene is still active and the loading
        // panel hidden.
        controller.cheatPanel!.SetActive(true);
        device.Settle(2);
        Assert.Equal(StartupScenes.FirstScene, device.ActiveScene);
        Assert.False(controller.loadingPanel!.activeSelf);
        // The toggles sit under the panel's second child and are told apart by object name, which
        // is also the text stored as the selected segment.
        var toggles = controller.cheatPanel!.transform.GetChild(1).gameObject.GetComponentsInChildren<Toggle>();
        toggles.Single(t => t.gameObject.name == "SEGMENT_C").isOn = true;

        controller.ContinueBtnDelegate();
        device.TickUntil(() => device.ChoiceShown);

        Assert.Equal("SEGMENT_C", Prefs.GetString(GameInit.SelectedSegmentKey));
        StartupFixture.Press(device.Splash.playBtn!);
        device.TickUntil(() => device.AtHome);
        // The stored name must also reach the new player's record as the matching enum value,
        // which happens by the time home is up.
        Assert.Equal(eUserSegment.SEGMENT_C, device.Local.UserData.UserSegment);
    }
}
