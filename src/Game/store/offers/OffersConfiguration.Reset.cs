namespace Bistro.Game;

public partial class OffersConfiguration
{
    public const string SettingsKey = "OffersData";

    /// <summary>Deletes the settings key "OffersData" and lets the offers take their configuration again.</summary>
    public static void ClearSaveData()
    {
        Prefs.DeleteKey(SettingsKey);
        OffersManager.Instance.ResetConfigData();
    }
}
