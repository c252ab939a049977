using Bistro.Engine.Core;
using Bistro.Engine.Services;

namespace Bistro.Game.Data;

/// <summary>The offers configuration ("OFFERS_CONFIG"): every offer, in pick order.</summary>
public class OffersConfiguration
{
    public const string SettingsKey = "OffersData";

    public List<OffersConfigurationData> OffersList = new();

    /// <summary>Raised by <see cref="ClearSaveData"/>, so that whoever holds the offers' configuration drops it.</summary>
    public static event Action? SaveDataCleared { add => saveDataClearedSlot.Ref += value; remove => saveDataClearedSlot.Ref -= value; }
    static readonly ContextLocal<Action?> saveDataClearedSlot = new();

    /// <summary>Deletes the settings key "OffersData" and lets the offers take their configuration again.</summary>
    public static void ClearSaveData()
    {
        Prefs.DeleteKey(SettingsKey);
        saveDataClearedSlot.Value?.Invoke();
    }
}
