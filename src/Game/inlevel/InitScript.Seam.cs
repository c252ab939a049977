namespace Bistro.Game;

// Replaced by the legacy settings component of the in-level flow.
public class InitScript : Component
{
    public static InitScript? Instance;

    public int ShowRateEvery;

    public void ShowRate() { }
}
