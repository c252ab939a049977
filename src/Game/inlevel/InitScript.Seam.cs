namespace Bistro.Game;

// Replaced by the legacy settings component of the in-level flow.
public class InitScript : Component
{
    public static InitScript? Instance;

    public int ShowRateEvery;

    public void ShowRate() { }

    /// <summary>The standalone booster store: one less of the type in the settings store, saved.</summary>
    public static void SpendBoost(BoostType boostType)
    {
        Prefs.SetInt(boostType.ToString(), Prefs.GetInt(boostType.ToString()) - 1);
        Prefs.Save();
    }
}
