/*
 * Checks what the back key does in each situation: close the top popup, ask to quit, or nothing.
 * PopupManager learns about the tutorial, a running level and the map through static delegates,
 * which the tests replace before pressing the key. PopupScene opens popups, sends the key and
 * reports the top of the stack, where null means empty.
 */
namespace Bistro.Tests.Shell.Popups;

public class BackKeyTests : IDisposable
{
    readonly PopupScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void UnderTheHomeTutorialTheBackKeyAsksToQuitAndASecondPressClosesTheQuestion()
    {
        PopupManager.HomeTutorialRunning = () => true;
        // This message refuses the back key, yet under the tutorial the press still brings the
        // quit question on top of it.
        scene.Open(eGamePopups.ONE_ACTION_POPUP, PopupScene.Message(false));

        scene.Back();
        Assert.Equal(eGamePopups.QUIT_CONFIRMATION, scene.Top);
        scene.Back();

        Assert.Equal(eGamePopups.ONE_ACTION_POPUP, scene.Top);
    }

    [Theory]
    [InlineData(false, eGamePopups.ONE_ACTION_POPUP)]
    [InlineData(true, null)]
    public void WithoutTheTutorialTheBackKeyClosesOnlyPopupsThatAllowIt(bool dismissable, eGamePopups? expectedTop)
    {
        // A message given a boolean refuses to close on back whatever its value; leaving the
        // argument out makes it dismissable.
        scene.Open(eGamePopups.ONE_ACTION_POPUP, dismissable ? PopupScene.Message() : PopupScene.Message(true));

        scene.Back();

        Assert.Equal(expectedTop, scene.Top);
    }

    /// <summary>
    /// The quit question appears when neither hook claims the key; a running level or an open map
    /// is enough to leave the stack empty.
    /// </summary>
    [Theory]
    [InlineData(false, false, eGamePopups.QUIT_CONFIRMATION)]
    [InlineData(true, false, null)]
    [InlineData(false, true, null)]
    public void OnAnEmptyStackTheBackKeyAsksToQuitUnlessALevelOrTheMapHasIt(bool levelRunning, bool mapOpen, eGamePopups? expectedTop)
    {
        PopupManager.LevelRunning = () => levelRunning;
        PopupManager.RestaurantMapOpen = () => mapOpen;

        scene.Back();

        Assert.Equal(expectedTop, scene.Top);
    }

    [Fact]
    public void TheBackKeyIsIgnoredWhileATemplateIsBuilt()
    {
        // The manager is called directly so that the key arrives before the popup is ready; Settle
        // then lets it finish opening.
        scene.manager.OpenPopup(eGamePopups.CREDITS_POPUP);
        scene.host.PressKey(KeyCode.Escape);
        scene.Settle();

        Assert.Equal(eGamePopups.CREDITS_POPUP, scene.Top);
        Assert.False(scene.manager.IsPopupOpened(eGamePopups.QUIT_CONFIRMATION));
    }

    [Theory]
    [InlineData(true, eGamePopups.APP_UPDATE)]
    [InlineData(false, null)]
    public void AForcedUpdateSurvivesTheBackKeyAndTheDimming(bool forced, eGamePopups? expectedTop)
    {
        scene.Open(eGamePopups.APP_UPDATE, ["Faster levels.", forced]);

        scene.Back();
        // An optional update has already closed on the back key, so the dimming is tried just when
        // the popup is still there.
        if (scene.Top != null) scene.Popup<AppUpdatePopup>().OnDarkLayerClicked();
        scene.Settle();

        Assert.Equal(expectedTop, scene.Top);
    }

    [Fact]
    public void TheQuitQuestionQuitsOnYes()
    {
        scene.Back();

        scene.Popup<QuitConfirmation>().OnYes();

        Assert.True(Application.quitRequested);
    }
}
