/*
 * Gives the popup tests a running headless host, a 1080 x 1920 canvas and a popup manager that
 * parents popups to itself. Templates are registered before the manager is created, and tests then
 * open, close or go back through helpers that settle before returning. Dispose restores the static
 * hooks, sounds and language state, which would otherwise carry over into the next test, and shuts
 * the host down last.
 */
namespace Bistro.Tests.Shell.Popups;

/// <summary>A headless scene with a "Canvas", a popup manager over it and the shell's popup templates.</summary>
sealed class PopupScene : IDisposable
{
    public readonly HeadlessHost host = new();
    public readonly PopupManager manager;
    public readonly Canvas canvas;

    public PopupScene()
    {
        Screen.SetSize(1080, 1920);
        PopupTemplates.RegisterAll();
        canvas = UI.CreateCanvas("Canvas");
        manager = UI.Create<PopupManager>("Popups", canvas.transform);
        ((RectTransform)manager.transform).Stretch();
        manager.popupParentObj = manager.transform;
    }

    public void Dispose()
    {
        PopupManager.HomeTutorialRunning = () => false;
        PopupManager.LevelRunning = () => false;
        PopupManager.RestaurantMapOpen = () => false;
        UiSounds.Reset();
        LanguageManager.Reset();
        host.Dispose();
    }

    /// <summary>
    /// Null when no popup is on the stack.
    /// </summary>
    public eGamePopups? Top => manager.TopPopup()?.Popup;

    /// <summary>Ticks until nothing is being opened and the top popup has settled.</summary>
    public void Settle()
    {
        host.TickUntil(() => manager.PopupOpenInProgress == eGamePopups.NONE, 200);
        // A close may leave nothing being opened, in which case the wait above can end at once;
        // this time is what lets the slide out finish.
        host.TickSeconds(0.8f);
    }

    public void Open(eGamePopups popup, object?[]? data = null, bool force = false)
    {
        manager.OpenPopup(popup, data, false, force);
        Settle();
    }

    public void Close()
    {
        manager.PopFromStack();
        Settle();
    }

    public void Back()
    {
        host.PressKey(KeyCode.Escape);
        Settle();
    }

    /// <summary>
    /// Yields null, despite the return type, when no such popup is found, so open it first.
    /// </summary>
    public T Popup<T>() where T : BasePopup => EngineObject.FindObjectOfType<T>()!;

    public static object?[] Message(object? last = null) =>
        last == null ? ["strError", "strNoConncetion", "strOkay", null] : ["strError", "strNoConncetion", "strOkay", null, last];
}
