namespace Bistro.Game;

// Replaced by the standalone level scene's settings component.
public static class InitScript
{
    /// <summary>The standalone booster store: one less of the type in the settings store, saved.</summary>
    public static void SpendBoost(BoostType boostType)
    {
        Prefs.SetInt(boostType.ToString(), Prefs.GetInt(boostType.ToString()) - 1);
        Prefs.Save();
    }
}
