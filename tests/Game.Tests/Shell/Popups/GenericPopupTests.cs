/*
 * Checks the general-purpose popups: how the values passed on opening become texts and callbacks,
 * and which ways of closing each one accepts. Values are passed by position in an array, so their
 * order and types matter. The constructor routes UI sounds into the events list and loads a small
 * English text table; callbacks write to the same list, so tests can compare the order of sounds
 * and actions. Closing takes time, so the scene settles before the stack is read.
 */
namespace Bistro.Tests.Shell.Popups;

public class GenericPopupTests : IDisposable
{
    readonly PopupScene scene = new();
    readonly List<string> events = new();

    public GenericPopupTests()
    {
        // The hook is replaced after the scene field has been created, since field initializers
        // run before the constructor body.
        UiSounds.Play = sound => events.Add(sound);
        LanguageManager.Instance.SetLangData(new LanguagesData
        {
            languages =
            [
                new LangTextData
                {
                    language = "English",
                    keys = [new() { text_id = "strError", text_val = "Oops" }, new() { text_id = "strLevel", text_val = "Level {0}" }, new() { text_id = "strOkay", text_val = "Okay" }],
                },
            ],
        });
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void AMessageWithABooleanCannotBeDismissed()
    {
        scene.Open(eGamePopups.ONE_ACTION_POPUP, PopupScene.Message(false));
        var popup = scene.Popup<OneActionButtonPopup>();

        // Both the dimming and the back key are tried, and the popup must survive both.
        popup.darkLayerButton!.onClick.Invoke();
        scene.Back();

        Assert.Equal(eGamePopups.ONE_ACTION_POPUP, scene.Top);
        Assert.False(popup.closeBtn!.activeSelf);
        Assert.Equal("Oops", popup.titleText!.TextObj!.text);
    }

    [Fact]
    public void AMessageWithoutAnActionClosesWithTheCloseSoundAndClicksOncePerPress()
    {
        scene.Open(eGamePopups.ONE_ACTION_POPUP, PopupScene.Message());

        scene.Popup<OneActionButtonPopup>().button!.onClick.Invoke();
        scene.Settle();

        Assert.Null(scene.Top);
        // The close sound comes first because the popup starts closing before the press adds its
        // click.
        Assert.Equal([UiSounds.PopupClose, UiSounds.Click], events);
    }

    [Fact]
    public void AMessageWithAnActionStaysOpenAndShowsItsFormattedMessage()
    {
        // The values are title, message, button text, action and format arguments; 7 fills the {0}
        // of strLevel to give Level 7.
        scene.Open(eGamePopups.ONE_ACTION_POPUP, ["", "strLevel", "", (Action)(() => events.Add("action")), new object?[] { 7 }]);
        var popup = scene.Popup<OneActionButtonPopup>();

        popup.button!.onClick.Invoke();
        scene.Settle();

        Assert.Equal(eGamePopups.ONE_ACTION_POPUP, scene.Top);
        // Without a close there is no close sound, and the action runs before the click.
        Assert.Equal(["action", UiSounds.Click], events);
        Assert.Equal("Level 7", popup.messageText!.TextObj!.text);
        Assert.True(popup.CloseOnBack);
    }

    /// <summary>
    /// The back key counts as the close button and runs its callback, while the dimming closes the
    /// popup and runs neither.
    /// </summary>
    [Theory]
    [InlineData("button", "button")]
    [InlineData("close", "close")]
    [InlineData("back", "close")]
    [InlineData("dimming", null)]
    public void APictureMessageRunsTheCallbackOfTheWayItCloses(string way, string? expected)
    {
        // The button's callback comes before the close callback, and the trailing 3 is the format
        // argument that gives Level 3.
        scene.Open(eGamePopups.ONE_ACTION_IMAGE_POPUP,
            ["strError", "strLevel", "strOkay", null, false, (Action)(() => events.Add("button")), (Action)(() => events.Add("close")), 3]);
        var popup = scene.Popup<OneButtonImagePopup>();
        Assert.Equal("Level 3", popup.messageText!.TextObj!.text);
        // Entries from opening are dropped so that the final comparison sees just what closing
        // adds.
        events.Clear();

        switch (way)
        {
            case "button": popup.OnButtonClick(); break;
            case "close": popup.ClosePopup(true); break;
            case "back": scene.Back(); break;
            default: popup.OnDarkLayerClicked(); break;
        }
        scene.Settle();

        Assert.Null(scene.Top);
        // The callback is expected after the close sound, so it must not run ahead of the closing.
        Assert.Equal(expected == null ? [UiSounds.PopupClose] : [UiSounds.PopupClose, expected], events);
    }

    [Fact]
    public void AConfirmationWithoutACancelTextShowsOnlyTheConfirmButton()
    {
        // An empty last text hides the cancel button. The texts here are not in the language
        // table, and the message is shown as given.
        scene.Open(eGamePopups.CONFIRMATION_POPUP, [(Action)(() => events.Add("yes")), "Leave?", "Leave the team?", "Leave", ""]);
        var popup = scene.Popup<ConfirmationPopup>();

        Assert.False(popup.cancelBtnObj!.activeSelf);
        Assert.Equal("Leave the team?", popup.infoTxt!.text);
        popup.ConfirmBtnDelegate();
        scene.Settle();

        Assert.Null(scene.Top);
        Assert.Contains("yes", events);
    }

    [Fact]
    public void AReusedConfirmationNeverRunsAStaleCancelAction()
    {
        scene.Open(eGamePopups.CONFIRMATION_POPUP, [null, "A", "B", "Yes", "No", (Action)(() => events.Add("old cancel"))]);
        var popup = scene.Popup<ConfirmationPopup>();
        // Keeping the object after closing makes the next open reuse it, which is the situation
        // where an old callback could linger.
        popup.dontDestroyOnClose = true;
        popup.CancelBtnDelegate();
        scene.Settle();
        // The first cancel may run its action, so its entry is cleared before the reuse is
        // checked.
        events.Clear();

        // No cancel action is passed this time, so the reused popup has to forget the one it held.
        scene.Open(eGamePopups.CONFIRMATION_POPUP, [null, "A", "B", "Yes", "No"]);
        Assert.Same(popup, scene.manager.TopPopup());
        popup.CancelBtnDelegate();
        scene.Settle();

        Assert.DoesNotContain("old cancel", events);
        Assert.Null(scene.Top);
    }

    [Fact]
    public void TheCreditsShowTheirTextAndAreReleasedOnClose()
    {
        scene.Open(eGamePopups.CREDITS_POPUP);
        var credits = scene.Popup<CreditsPopup>();

        Assert.Contains("Thank you for playing", credits.textComponent!.text, StringComparison.Ordinal);
        scene.Close();
        // The variable still holds a reference; the engine's own equality makes a destroyed object
        // compare equal to null, so Assert.Null would not do here.
        Assert.True(credits == null);
    }

    [Fact]
    public void TheWaitIndicatorStaysUntilItsOpenerPopsIt()
    {
        scene.Open(eGamePopups.INDEFINITE_LOADING_POPUP);

        scene.Back();
        // Neither the back key nor the dimming may remove the indicator; it goes when the scene
        // closes it below.
        scene.Popup<IndefiniteLoadingPopup>().darkLayer!.onClick.Invoke();
        scene.Settle();
        Assert.Equal(eGamePopups.INDEFINITE_LOADING_POPUP, scene.Top);

        scene.Close();
        Assert.Null(scene.Top);
    }

    [Fact]
    public void AnUpdateOpensTheStorePage()
    {
        var opened = new List<string>();
        // The static hook records the address instead of opening it, and the finally block sets it
        // to do nothing so that later calls do not reach this list.
        StorePage.OpenUrl = opened.Add;
        try
        {
            scene.Open(eGamePopups.APP_UPDATE, ["Faster levels.", false]);
            scene.Popup<AppUpdatePopup>().OnDownload();
        }
        finally
        {
            StorePage.OpenUrl = _ => { };
        }

        // Assert.Single returns the one entry, so this checks both that the page was opened once
        // and which page it was.
        Assert.Equal("https://play.google.com/store/apps/details?id=com.bistro.game", Assert.Single(opened));
    }
}
