/*
 * Pins down how the popup manager orders its work: a first-in first-out queue for ordinary
 * requests, and a stack that forced popups may join while another is open. Tests that need
 * requests to overlap call OpenPopup on the manager and settle afterwards, while scene.Open
 * settles after each request. Closing pops the top of the stack, and a waiting request opens once
 * the stack is empty. Other cases cover repeated and failing requests, popups kept for reuse,
 * double closes and a second manager.
 */
namespace Bistro.Tests.Shell.Popups;

public class PopupManagerTests : IDisposable
{
    readonly PopupScene scene = new();
    PopupManager manager => scene.manager;

    public void Dispose() => scene.Dispose();

    [Fact]
    public void RequestsMadeWhileOneIsOpenWaitFirstInFirstOut()
    {
        scene.Open(eGamePopups.CORE_LOOP_POPUP);
        manager.OpenPopup(eGamePopups.ONE_ACTION_POPUP, PopupScene.Message());
        manager.OpenPopup(eGamePopups.CREDITS_POPUP);
        manager.OpenPopup(eGamePopups.QUIT_CONFIRMATION);
        scene.Settle();

        // The popup is still waiting behind the others here, so IsPopupOpened also answers true
        // for a queued request.
        Assert.True(manager.IsPopupOpened(eGamePopups.QUIT_CONFIRMATION));
        var order = new List<eGamePopups?> { scene.Top };
        // Four popups need four closes; the last one leaves an empty stack and adds the null that
        // ends the expected order.
        for (int i = 0; i < 4; i++)
        {
            scene.Close();
            order.Add(scene.Top);
        }

        Assert.Equal([eGamePopups.CORE_LOOP_POPUP, eGamePopups.ONE_ACTION_POPUP, eGamePopups.CREDITS_POPUP, eGamePopups.QUIT_CONFIRMATION, null], order);
        Assert.False(manager.IsPopupOpenedOrOpening());
    }

    [Fact]
    public void TwoRequestsInOneFrameOpenOneAfterTheOther()
    {
        manager.OpenPopup(eGamePopups.CREDITS_POPUP);
        manager.OpenPopup(eGamePopups.QUIT_CONFIRMATION);
        scene.Settle();

        Assert.Equal(eGamePopups.CREDITS_POPUP, scene.Top);
        scene.Close();
        Assert.Equal(eGamePopups.QUIT_CONFIRMATION, scene.Top);
    }

    [Fact]
    public void AForcedPopupStacksOverTheOpenOneAndAQueuedRequestWaitsForAnEmptyStack()
    {
        scene.Open(eGamePopups.CORE_LOOP_POPUP);
        manager.OpenPopup(eGamePopups.CREDITS_POPUP);

        scene.Open(eGamePopups.QUIT_CONFIRMATION, force: true);
        Assert.Equal(eGamePopups.QUIT_CONFIRMATION, scene.Top);
        scene.Close();

        // Closing the forced popup uncovers the one below it, and the queued credits keep waiting
        // until that one is closed too.
        Assert.Equal(eGamePopups.CORE_LOOP_POPUP, scene.Top);
        Assert.True(manager.IsPopupOpened(eGamePopups.CREDITS_POPUP));
        scene.Close();
        Assert.Equal(eGamePopups.CREDITS_POPUP, scene.Top);
    }

    [Fact]
    public void ThePopupBeingCreatedIsNotRequestedTwice()
    {
        manager.OpenPopup(eGamePopups.CREDITS_POPUP);
        // Repeats the request while the first is still being created. Had it been queued, the
        // single close below would bring up a second credits popup.
        manager.OpenPopup(eGamePopups.CREDITS_POPUP);
        scene.Settle();
        scene.Close();

        Assert.Null(scene.Top);
        Assert.Empty(EngineObject.FindObjectsOfType<CreditsPopup>());
    }

    [Fact]
    public void ARequestWithoutATemplateDoesNothing()
    {
        // A value outside the built-in list, so there is nothing to build and the request must
        // leave neither an open nor a waiting popup.
        const eGamePopups unknown = (eGamePopups)999;
        manager.OpenPopup(unknown);

        Assert.False(manager.IsPopupOpenedOrOpening());
        Assert.False(manager.IsPopupOpened(unknown));
    }

    [Fact]
    public void ATemplateThatFailsToBuildLetsLaterPopupsOpen()
    {
        Templates.Register("Popups/Broken", () => throw new InvalidOperationException("broken"));
        // Points MAIN_SETTINGS at the throwing template, ahead of the built-in entries that still
        // serve the credits popup.
        manager.PopupAssetRefs = new PopupsAssetReferenceSO([new(eGamePopups.MAIN_SETTINGS, "Popups/Broken"), .. PopupsAssetReferenceSO.BuiltIn().PopupsAssetRefList]);

        manager.OpenPopup(eGamePopups.MAIN_SETTINGS);
        manager.OpenPopup(eGamePopups.CREDITS_POPUP);
        scene.Settle();

        // The failed build must hand the in-progress mark back; if it stayed set, the queued
        // credits would never get their turn.
        Assert.Equal(eGamePopups.NONE, manager.PopupOpenInProgress);
        Assert.Equal(eGamePopups.CREDITS_POPUP, scene.Top);
    }

    [Fact]
    public void AKeptPopupIsReusedWithItsNewDataAndClosesAgain()
    {
        scene.Open(eGamePopups.CORE_LOOP_POPUP);
        var first = scene.Popup<CoreLoopPopup>();
        scene.Close();
        // This popup is only deactivated on closing, so the next request finds the same object and
        // must replace its old data.
        Assert.False(first.gameObject.activeSelf);

        scene.Open(eGamePopups.CORE_LOOP_POPUP, ["again"]);

        Assert.Same(first, manager.TopPopup());
        Assert.Equal("again", first.AdditionalData![0]);
        scene.Close();
        Assert.Null(scene.Top);
        Assert.False(first.gameObject.activeSelf);
    }

    [Fact]
    public void WhileAKeptPopupSlidesInAnotherRequestOpensAtOnce()
    {
        scene.Open(eGamePopups.QUIT_CONFIRMATION);
        // Set on the live popup, so closing keeps the object and the next request reuses it
        // without creating anything.
        scene.Popup<QuitConfirmation>().dontDestroyOnClose = true;
        scene.Close();

        manager.OpenPopup(eGamePopups.QUIT_CONFIRMATION);
        manager.OpenPopup(eGamePopups.CREDITS_POPUP);
        scene.Settle();

        // Both popups exist, with the kept one on top. Closing it uncovers the credits without a
        // new request.
        Assert.NotNull(scene.Popup<CreditsPopup>());
        Assert.Equal(eGamePopups.QUIT_CONFIRMATION, scene.Top);
        scene.Close();
        Assert.Equal(eGamePopups.CREDITS_POPUP, scene.Top);
    }

    [Fact]
    public void ClosingTwiceClosesOnce()
    {
        scene.Open(eGamePopups.CORE_LOOP_POPUP);
        scene.Open(eGamePopups.QUIT_CONFIRMATION, force: true);
        var quit = scene.Popup<QuitConfirmation>();

        quit.ClosePopup(true);
        // The popup is already closing at this point. If the second call popped the stack again,
        // the core loop popup underneath would be lost.
        quit.OnDarkLayerClicked();
        scene.Settle();

        Assert.Equal(eGamePopups.CORE_LOOP_POPUP, scene.Top);
    }

    [Fact]
    public void ANewManagerReplacesTheLiveOne()
    {
        var second = UI.Create<PopupManager>("Popups 2");
        scene.host.Tick();

        Assert.Same(second, PopupManager.Instance);
        // The field behind this still holds a reference; the comparison is true because the engine
        // treats a destroyed object as equal to null.
        Assert.True(manager == null);
    }
}
