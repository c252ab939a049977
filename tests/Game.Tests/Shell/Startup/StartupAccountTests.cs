/*
 * Plays start-up on a simulated device to check which account the player ends in and which
 * progress wins, the save on the device or its cloud copy. StartupFixture boots the device, signs
 * in and ticks until home is reached; several tests finish a first run, change the cloud copy or
 * the provider, and pass through the splash scene again. Where the player has to decide,
 * RecordingAccountPopups collects the choice and the test answers it. Cloud writes land late, so
 * the tests tick until the expected copy appears.
 */
using Bistro.Tests.Services.Accounts;

namespace Bistro.Tests.Shell.Startup;

public sealed class StartupAccountTests : IDisposable
{
    readonly StartupFixture device = new();
    readonly RecordingAccountPopups popups = new();

    public void Dispose()
    {
        // The override is static, so it is cleared here before it can reach another test.
        Utility.InternetOverride = null;
        device.Dispose();
    }

    [Fact]
    public void SaveProgressSignsANewPlayerInWithTheChosenProviderAndStoresTheSaveInTheCloud()
    {
        Utility.InternetOverride = true;
        device.Start();
        device.TickUntil(() => device.ChoiceShown);
        // Set before the sign-in begins, so that an answer is ready when an account is asked for.
        device.Chooser.Answer = ScriptedAccountChooser.Named("Cai");

        StartupFixture.Press(device.Splash.saveProgressBtn!);
        // Waits for the popup and for its Logic, since the next line uses both.
        device.TickUntil(() => EngineObject.FindObjectsOfType<SocialAuthenticationPopup>().FirstOrDefault()?.Logic != null);
        AccountsFixture.OnMainThread(EngineObject.FindObjectsOfType<SocialAuthenticationPopup>().Single().Logic!.OnGooglePressed);
        device.TickUntil(() => device.AtHome);

        var user = device.Local.User!;
        Assert.Equal([ProviderIds.Google], user.ProviderIds);
        Assert.IsType<GoogleAuthProvider>(MetaIngameDataBridge.AuthProvider);
        device.TickUntil(() => device.CloudCopy(user.UserId) != null);
    }

    /// <summary>A first run signed in with a Google account that reached home and saved its record; answers the user id.</summary>
    string GoogleRunSavedAtHome()
    {
        device.Boot();
        // Comes between Boot and LoadFirstScene, so that start-up already finds the Google account
        // signed in.
        device.SignInWithProvider(new GoogleAuthProvider(), "Ann");
        device.LoadFirstScene();
        device.TickUntil(() => device.AtHome);
        device.Local.SaveUserData(device.Local.UserData);
        return device.Local.User!.UserId;
    }

    /// <summary>Quits the device, replaces its cloud copy once what it pushed on the way out has landed, and starts it again.</summary>
    void RestartWithCloudCopy(string uid, UserData copy)
    {
        ReplaceCloudCopyWhileQuit(uid, copy);
        device.LoadFirstScene();
    }

    /// <summary>
    /// Boots without loading a scene, so that start-up does not run while the copy is being
    /// replaced. A late push from the device's last run could overwrite the copy, so each round
    /// waits, writes, waits again and reads back. It ends once the level and coins read are those
    /// written.
    /// </summary>
    void ReplaceCloudCopyWhileQuit(string uid, UserData copy)
    {
        device.Boot();
        device.TickUntil(() =>
        {
            Thread.Sleep(300);
            device.WriteCloudCopy(uid, copy);
            Thread.Sleep(300);
            return device.CloudCopy(uid) is { } cloud && (cloud.CurrentMatchThreeLevel, cloud.CoinsCount) == (copy.CurrentMatchThreeLevel, copy.CoinsCount);
        });
    }

    /// <summary>
    /// The save stands at level 1 with 1500 coins. A higher level wins even with just 10 coins; at
    /// the same level more coins win, as 2000 do. With equal or fewer coins the save stays.
    /// </summary>
    [Theory]
    [InlineData(9, 10, true)]
    [InlineData(1, 2000, true)]
    [InlineData(1, 1500, false)]
    [InlineData(1, 10, false)]
    public void ACloudCopyAheadOfTheSaveReplacesItOnTheNextStartOtherwiseTheSaveReplacesTheCloudCopy(int cloudLevel, int cloudCoins, bool cloudWins)
    {
        var uid = GoogleRunSavedAtHome();
        // The copy gets the platform and device id of this save, so it counts as the same device's
        // and no choice is put to the player.
        var here = device.Local.UserData.LastLoginDetails;
        var local = (device.Local.UserData.CurrentMatchThreeLevel, device.Local.UserData.CoinsCount);
        Assert.Equal((1, 1500), local);
        RestartWithCloudCopy(uid, ProgressCopies.Copy(cloudLevel, cloudCoins, here.Platform, here.DeviceId));
        device.TickUntil(() => device.AtHome);

        var expected = cloudWins ? (cloudLevel, cloudCoins) : local;
        Assert.Equal(expected, (device.Local.UserData.CurrentMatchThreeLevel, device.Local.UserData.CoinsCount));
        Assert.IsType<GoogleAuthProvider>(MetaIngameDataBridge.AuthProvider);
        // Whichever side won, the cloud must end up with its coins: a copy with 10 coins that lost
        // is brought to 1500.
        device.TickUntil(() => device.CloudCopy(uid)?.CoinsCount == expected.Item2);
    }

    [Fact]
    public void ACloudCopyFromAnotherDeviceWaitsForThePlayersChoice()
    {
        var uid = GoogleRunSavedAtHome();
        // Installed before the restart, because start-up raises the choice on its way to home.
        AccountPopups.Current = popups;
        RestartWithCloudCopy(uid, ProgressCopies.Copy(4, 50, deviceId: "another-phone"));
        device.TickUntil(() => popups.Choices.Count == 1);
        // Ticking on without an answer must leave start-up waiting on the splash scene.
        device.Settle(2);
        Assert.Equal(GameInit.SplashScene, device.ActiveScene);

        var choice = Assert.IsType<CompareProgressDevicesChoice>(popups.Choices[0]);
        choice.SelectCloud();
        choice.Continue();
        device.TickUntil(() => device.AtHome);
        Assert.Equal(4, device.Local.UserData.CurrentMatchThreeLevel);
        // Continuing with the cloud progress also claims it for this device, so the copy no longer
        // names "another-phone".
        Assert.Equal(device.Local.CurrentDeviceId, device.CloudCopy(uid)!.LastLoginDetails.DeviceId);
    }

    [Fact]
    public void AnAnonymousAccountNeverReadsTheCloudCopy()
    {
        device.Start();
        device.PlayToHome();
        var uid = device.Local.User!.UserId;
        // Far ahead of the save and marked with this device's id, so it would win the comparison
        // if it were read. The level staying at 1 shows that it was not.
        RestartWithCloudCopy(uid, ProgressCopies.Copy(30, 5000, deviceId: device.Local.CurrentDeviceId));
        device.TickUntil(() => device.AtHome);

        Assert.Equal(1, device.Local.UserData.CurrentMatchThreeLevel);
    }

    /// <summary>A social sign-in from the settings: the provider with its credential goes to the bridge and "splash" reloads.</summary>
    void SocialSignInFromSettings(AAuthProvider provider)
    {
        device.ProviderCredential(provider, "Bea");
        // The provider must be on the bridge before the splash scene loads, because start-up takes
        // it from there.
        MetaIngameDataBridge.SetAuthProvider(provider);
        SceneManager.LoadScene(GameInit.SplashScene);
        device.TickUntil(() => device.AtHome);
    }

    [Fact]
    public void AnAppleSignInFromTheSettingsSignsInWithTheAppleAccountInsteadOfLinkingIt()
    {
        device.Start();
        device.PlayToHome();
        var anonymous = device.Local.User!.UserId;

        SocialSignInFromSettings(new AppleAuthProvider());

        var user = device.Local.User!;
        // A new user id means that the player changed accounts; the Google test below keeps the
        // id, because there the provider is linked.
        Assert.NotEqual(anonymous, user.UserId);
        Assert.Equal([ProviderIds.Apple], user.ProviderIds);
        // The default of 1 means that only a stored 0 can pass.
        Assert.Equal(0, Prefs.GetInt(GameInit.PROGRESSION_SELECTION_DONE, 1));
    }

    [Fact]
    public void AGoogleSignInFromTheSettingsLinksTheAccountToThePlayerSignedIn()
    {
        device.Start();
        device.PlayToHome();
        var anonymous = device.Local.User!.UserId;

        SocialSignInFromSettings(new GoogleAuthProvider());

        var user = device.Local.User!;
        Assert.Equal(anonymous, user.UserId);
        Assert.Equal([ProviderIds.Google], user.ProviderIds);
        device.TickUntil(() => device.CloudCopy(anonymous) != null);
    }

    [Fact]
    public void ALinkRefusedForAnAccountInUseSignsInWithThatAccountAndOffersItsCloudCopy()
    {
        var owner = GoogleRunSavedAtHome();
        ReplaceCloudCopyWhileQuit(owner, ProgressCopies.Copy(12, 40, deviceId: device.Local.CurrentDeviceId));
        device.Start("second");
        device.PlayToHome();
        AccountPopups.Current = popups;

        var google = new GoogleAuthProvider();
        // "Ann" already belongs to the owner from the first run, so linking her to the second
        // player is refused and start-up signs in as the owner instead.
        device.ProviderCredential(google, "Ann");
        MetaIngameDataBridge.SetAuthProvider(google);
        SceneManager.LoadScene(GameInit.SplashScene);
        device.TickUntil(() => popups.Choices.Count == 1);

        var choice = Assert.IsType<CompareProgressChoice>(popups.Choices[0]);
        // The account has already changed before the choice is answered; what is left to decide is
        // the progress.
        Assert.Equal(owner, device.Local.User!.UserId);
        choice.SelectCloud();
        choice.Continue();
        device.TickUntil(() => device.AtHome);
        Assert.Equal(12, device.Local.UserData.CurrentMatchThreeLevel);
        Assert.Equal(1, Prefs.GetInt(GameInit.PROGRESSION_SELECTION_DONE));
    }
}
