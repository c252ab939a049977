/*
 * Opens the account popups in a popup scene, taps their buttons and checks the texts, visible
 * objects and callbacks that result. Each test opens a popup through the scene or through
 * AccountPopups.Current, lets the scene settle, then reads the view and its logic. Sounds and
 * callback markers go into one events list, so a test can check both what happened and what did
 * not. The popup hub, sound hook, language data, auth provider and internet override are static;
 * the constructor or a test sets them, and Dispose resets some of them.
 */
using Bistro.Tests.Shell.Popups;

namespace Bistro.Tests.Services.Accounts.Popups;

public sealed class AccountPopupViewTests : IDisposable
{
    readonly PopupScene scene = new();
    readonly List<string> events = new();
    /// <summary>
    /// The pair is ahead in different ways, level 7 with 50 coins against level 3 with 200, so
    /// swapped values show up in the texts, and level alone decides which is newer.
    /// </summary>
    readonly UserData local = ProgressCopies.Copy(3, 200);
    readonly UserData cloud = ProgressCopies.Copy(7, 50, deviceId: "device-there");

    public AccountPopupViewTests()
    {
        AccountPopups.Current = new PopupAccountPopups();
        UiSounds.Play = sound => events.Add(sound);
        // The wording differs from the text ids, so an assertion on it proves that the popup
        // looked the text up and filled in its placeholder.
        LanguageManager.Instance.SetLangData(new LanguagesData
        {
            languages =
            [
                new LangTextData
                {
                    language = "English",
                    keys =
                    [
                        new() { text_id = "strSaveProgress", text_val = "Save it" },
                        new() { text_id = "strLogoutConfirmDesc", text_val = "Leave {0}?" },
                        new() { text_id = "strChooseProgressMsg", text_val = "Saved with {0}" },
                        new() { text_id = "strProgressLevel", text_val = "Level {0}" },
                        new() { text_id = "strProgressCoins", text_val = "{0} coins" },
                    ],
                },
            ],
        });
    }

    public void Dispose()
    {
        MetaIngameDataBridge.SetAuthProvider(null);
        Utility.InternetOverride = null;
        // Hands the static popup hub back to the version that answers without a view, because the
        // popup-backed one depends on a scene that is about to be disposed.
        AccountPopups.Current = new AutomaticAccountPopups();
        scene.Dispose();
    }

    /// <summary>
    /// Settles after the click, since closing or opening a popup takes frames and scene.Top would
    /// otherwise be read too early.
    /// </summary>
    void Tap(Button button)
    {
        button.onClick.Invoke();
        scene.Settle();
    }

    [Fact]
    public void TheSocialPopupShowsGoogleHidesAppleAndOfflineOpensOnlyTheNoInternetMessage()
    {
        Utility.InternetOverride = false;
        scene.Open(eGamePopups.SOCIAL_AUTH_POPUP, [null, (Action<IdentityCredential>)(_ => events.Add("credential"))]);
        var popup = scene.Popup<SocialAuthenticationPopup>();
        Assert.Equal((true, false), (popup.googleSinginButton!.gameObject.activeSelf, popup.appleSinginButton!.gameObject.activeSelf));
        Assert.Equal("Save it", popup.GetComponentInChildren<TextBrambleknot>()!.TextObj!.text);

        Tap(popup.googleSinginButton);

        Assert.Equal(eGamePopups.NO_INTERNET_POPUP, scene.Top);
        // Going offline stops the tap before a provider is set. The social popup stays open
        // beneath the message, and its opener hears nothing.
        Assert.Null(MetaIngameDataBridge.AuthProvider);
        Assert.True(popup.Logic!.IsOpen);
        Assert.DoesNotContain("credential", events);
    }

    [Fact]
    public void TheSocialPopupsCloseButtonClosesItAndKeepsTheProvider()
    {
        var google = new GoogleAuthProvider();
        MetaIngameDataBridge.SetAuthProvider(google);
        scene.Open(eGamePopups.SOCIAL_AUTH_POPUP, [null, null]);

        Tap(scene.Popup<SocialAuthenticationPopup>().closeButton!);

        Assert.Null(scene.Top);
        Assert.Same(google, MetaIngameDataBridge.AuthProvider);
        // The closing sound must be the sole event: a second sound or a marker would make this
        // list differ.
        Assert.Equal([UiSounds.PopupClose], events);
    }

    /// <summary>
    /// Without a provider the placeholder is filled with nothing, which leaves the space before the
    /// question mark.
    /// </summary>
    [Theory]
    [InlineData(true, "Leave Google?")]
    [InlineData(false, "Leave ?")]
    public void TheLogoutTextNamesTheProviderAndYesRunsTheActionAndCloses(bool signedIn, string text)
    {
        if (signedIn) MetaIngameDataBridge.SetAuthProvider(new GoogleAuthProvider());
        scene.Open(eGamePopups.LOGOUT_CONFIRMATION, [(Action)(() => events.Add("logout"))]);
        var popup = scene.Popup<LogoutConfirmationPopup>();
        Assert.Equal(text, popup.logoutConfirmationText!.TextObj!.text);

        Tap(popup.yesButton!);

        Assert.Null(scene.Top);
        Assert.Contains("logout", events);
    }

    [Fact]
    public void NoClosesTheLogoutConfirmationWithoutTheAction()
    {
        scene.Open(eGamePopups.LOGOUT_CONFIRMATION, [(Action)(() => events.Add("logout"))]);

        Tap(scene.Popup<LogoutConfirmationPopup>().noButton!);

        Assert.Null(scene.Top);
        Assert.DoesNotContain("logout", events);
    }

    [Fact]
    public void TheNamePopupFocusesItsFieldAndContinuesOnlyWithMoreThanSpaces()
    {
        scene.Open(eGamePopups.PLAYER_NAME);
        var popup = scene.Popup<GetUserNamePopup>();
        // The enabled and disabled continue buttons are separate objects that swap visibility, so
        // each check looks at both.
        Assert.True(popup.inputField!.isFocused);
        Assert.Equal((false, true), (popup.continueBtn!.gameObject.activeSelf, popup.continueDisbaledBtn!.gameObject.activeSelf));

        popup.inputField.text = "  ";
        Assert.Equal((false, true), (popup.continueBtn.gameObject.activeSelf, popup.continueDisbaledBtn.gameObject.activeSelf));
        // Calls the handler directly, as the visible button cannot be tapped in this state. The
        // logic must refuse blank text by itself, without relying on the hidden button.
        popup.OnContinue();
        Assert.Equal(eGamePopups.PLAYER_NAME, scene.Top);
        popup.inputField.text = " Ann";
        Assert.Equal((true, false), (popup.continueBtn.gameObject.activeSelf, popup.continueDisbaledBtn.gameObject.activeSelf));
        Tap(popup.continueBtn);

        Assert.Null(scene.Top);
        // The name keeps its leading space: blanks count when deciding whether to continue, but
        // the text is not trimmed.
        Assert.Equal(" Ann", popup.Logic.Text);
        Assert.False(popup.Logic.IsOpen);
    }

    [Fact]
    public void TheCompareProgressPopupShowsBothCopiesAndHandsOnTheChosenOne()
    {
        var handed = new List<(UserData, IdentityCredential?)>();
        var credential = IdentityCredential.Google("token", null);
        AccountPopups.Current.OpenCompareProgress(new CompareProgressChoice(local, cloud, credential, (d, c) => handed.Add((d, c))));
        scene.Settle();
        var popup = scene.Popup<CompareProgressPopup>();
        var view = popup.view!;
        Assert.Equal(eGamePopups.COMPARE_PROGRESS, scene.Top);
        Assert.Equal(("Level 7", "50 coins", "Level 3", "200 coins"), (view.cloudButton.levelText.text, view.cloudButton.coinsText.text, view.localButton.levelText.text, view.localButton.coinsText.text));
        Assert.Equal("Saved with google", popup.messageText!.TextObj!.text);
        // The pictures are indexed by provider, and the Google credential selects index 1.
        Assert.Equal([false, true, false], popup.providerPictures.Select(p => p.activeSelf));
        Assert.Equal((false, true), (view.continueBtn.gameObject.activeSelf, view.continueDisabledBtn.gameObject.activeSelf));

        // Choosing local and then cloud shows that the second choice replaces the first, so one
        // check mark is left.
        Tap(view.localButton.button);
        Tap(view.cloudButton.button);
        Assert.Equal((true, false), (view.cloudButton.checkMark.activeSelf, view.localButton.checkMark.activeSelf));
        Tap(view.continueBtn);

        // Both the record and the credential that came with the choice must reach the callback, in
        // one call.
        Assert.Equal([(cloud, credential)], handed);
        Assert.Null(scene.Top);
    }

    [Fact]
    public void TheDevicesPopupStampsTheChosenCopyWithThisDevice()
    {
        var handed = new List<UserData>();
        AccountPopups.Current.OpenCompareProgressDevices(new CompareProgressDevicesChoice(local, cloud, "device-new", handed.Add));
        scene.Settle();
        var view = scene.Popup<CompareProgressDevices>().view!;
        Assert.Equal(eGamePopups.COMPARE_PROGRESS_DIFFERENT_DEVICE, scene.Top);

        // Continuing with nothing chosen must hand on nothing and leave the popup usable for the
        // choice that follows.
        Tap(view.continueBtn);
        Assert.Empty(handed);
        Tap(view.localButton.button);
        Tap(view.continueBtn);

        Assert.Equal([local], handed);
        // The same local object is handed on and changed in place, its device id going from
        // "device-here" to "device-new".
        Assert.Equal("device-new", local.LastLoginDetails!.DeviceId);
        Assert.Null(scene.Top);
    }

    [Fact]
    public void WithoutAPopupManagerTheNewerCopyIsTakenAtOnce()
    {
        EngineObject.Destroy(scene.manager.gameObject);
        // The frame completes the destruction, so that the next call finds no popup manager and
        // has to answer the choice itself.
        scene.host.Tick();
        var handed = new List<UserData>();

        new PopupAccountPopups().OpenCompareProgressDevices(new CompareProgressDevicesChoice(local, cloud, "device-new", handed.Add));

        Assert.Equal([cloud], handed);
    }
}
