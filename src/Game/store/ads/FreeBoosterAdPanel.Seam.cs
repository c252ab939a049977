namespace Bistro.Game;

// Replaced by the in-level free-booster ad panel.
public class FreeBoosterAdPanel : Component
{
    public static FreeBoosterAdPanel? Instance;

    public void Init(int limit) { }
    public void DisableIfNoAdAvailibilty() { }
}
