namespace Bistro.Game;

// Replaced by the main UI and its pages.
public partial class MainUI : Component
{
    static MainUI? instance;

    public static MainUI? Instance => instance == null ? null : instance;

    /// <summary>The page the last redirect asked for.</summary>
    public eGameScreens RequestedScreen { get; private set; }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void RiderctToScreen(eGameScreens screen, Action? onRidrectAction = null)
    {
        RequestedScreen = screen;
        onRidrectAction?.Invoke();
    }
}
