using System.Text.Json;
using Bistro.Engine.Services;
using Bistro.Game.Data;

namespace Bistro.Game.Store;

/// <summary>
/// The offers' saved state, kept as JSON in the player's pairs under "OffersSaveData". Instants are
/// seconds since 1970 on the offer's own clock (local wall clock for the player offer, Pacific for the universal one).
/// </summary>
public class OffersSaveData
{
    public const string SAVE_KEY = "OffersSaveData";

    static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public string? PlayerOfferId;
    public long? PlayerOfferEndTime;
    public long? PlayerOfferExpireTime;
    public string? PlayerFollowupOfferId;
    public string? UniversalOfferId;
    public long? UniversalOfferEndTime;
    public string? UniversalFollowupOfferId;
    public List<string>? OneTimeOffersPurchaseList;

    static UserData? Record => LocalDataManager.Instance?.UserData;

    /// <summary>The saved state; none when the pair is absent, empty or does not parse.</summary>
    public static OffersSaveData? GenerateFromSave()
    {
        var text = Record?.UserDataPairs[SAVE_KEY, ""];
        if (string.IsNullOrEmpty(text)) return null;
        try
        {
            return JsonSerializer.Deserialize<OffersSaveData>(text, Json);
        }
        catch (JsonException e)
        {
            Log.Error("OffersSaveData.GenerateFromSave ---- the saved offers do not parse: " + e.Message);
            return null;
        }
    }

    public string ToJson() => JsonSerializer.Serialize(this, Json);

    /// <summary>Writes the state into the player's pairs and saves unforced.</summary>
    public void SaveData()
    {
        if (Record is not { } record) return;
        record.UserDataPairs[SAVE_KEY, ""] = ToJson();
        record.SaveData(false);
    }

    public bool IsOfferPurchased(string offerId) => OneTimeOffersPurchaseList?.Contains(offerId) ?? false;

    /// <summary>Records a bought offer: its one-time entry, and the end and rest of the current offer it was.</summary>
    public void OfferPurchase(string id, bool oneTimePurchase, long cooldownTimeOnPurchase, string followupOfferId)
    {
        if (oneTimePurchase) (OneTimeOffersPurchaseList ??= new()).Add(id);
        if (id == PlayerOfferId)
        {
            var now = OfferClock.LocalNow;
            PlayerOfferEndTime = OfferClock.ToSeconds(now);
            PlayerOfferExpireTime = OfferClock.ToSeconds(now.AddSeconds(cooldownTimeOnPurchase));
            PlayerFollowupOfferId = followupOfferId;
        }
        if (id == UniversalOfferId)
        {
            UniversalOfferEndTime = OfferClock.ToSeconds(OfferClock.PacificNow);
            UniversalFollowupOfferId = followupOfferId;
        }
        SaveData();
    }
}
