using System.Text.Json;
using Bistro.Engine.Core;
using Bistro.Engine.Services;
using Bistro.Game.Services;

namespace Bistro.Game.Store;

/// <summary>
/// The game server's record of every purchase the game grants: the receipt is kept in the settings
/// store from just before the grant until the server has answered for it, so a report outlives a
/// crash, an offline start or a backend that is not signed in yet.
/// </summary>
public static class PurchaseRecords
{
    public const string SettingsKey = "PurchasesToRecord";

    /// <summary>The game server's handler; the live one unless a test sets another.</summary>
    public static Func<GameServerAPIHandler> Server { get => serverSlot.Value; set => serverSlot.Value = value; }
    static readonly ContextLocal<Func<GameServerAPIHandler>> serverSlot = new(() => () => GameServerAPIHandler.Instance);

    /// <summary>Whether the backend is signed in and reachable.</summary>
    public static Func<bool> BackendAvailable { get => backendAvailableSlot.Value; set => backendAvailableSlot.Value = value; }
    static readonly ContextLocal<Func<bool>> backendAvailableSlot = new(() => () => BackendManager.Instance is { BackendAvailable: true });

    static ref bool sending => ref sendingSlot.Ref;
    static readonly ContextLocal<bool> sendingSlot = new();

    /// <summary>The receipts the server has not answered for yet, oldest first.</summary>
    public static IReadOnlyList<StoreReceipt> Waiting => Read();

    /// <summary>Keeps the receipt for the server, once, and saves the settings at once.</summary>
    public static void Add(StoreReceipt receipt)
    {
        var waiting = Read();
        if (waiting.Any(r => r.TransactionId == receipt.TransactionId)) return;
        waiting.Add(receipt);
        Write(waiting);
    }

    /// <summary>
    /// Reports the waiting receipts one by one; each answered one is dropped, a refused one with an
    /// error in the log. A receipt the server could not be asked about stops the round; it waits for the next.
    /// </summary>
    public static async Task Send()
    {
        if (sending || !BackendAvailable() || Read().Count == 0) return;
        sending = true;
        try
        {
            foreach (var receipt in Read())
            {
                var answer = await Server().RecordPurchase(receipt.TransactionId, receipt.ProductId, receipt.PaidAt);
                if (answer == null)
                {
                    Log.Warning("PurchaseRecords.Send ---- the game server could not be asked; " + Read().Count + " receipts wait.");
                    return;
                }
                if (answer == false) Log.Error("PurchaseRecords.Send ---- the game server refused the receipt " + receipt.TransactionId + " of " + receipt.ProductId + ".");
                Write(Read().Where(r => r.TransactionId != receipt.TransactionId).ToList());
            }
        }
        finally { sending = false; }
    }

    static List<StoreReceipt> Read()
    {
        var text = Prefs.GetString(SettingsKey);
        if (text.Length == 0) return new();
        try { return JsonSerializer.Deserialize<List<StoreReceipt>>(text)?.Where(r => r is { TransactionId.Length: > 0 }).ToList() ?? new(); }
        catch (JsonException e)
        {
            Log.Error("PurchaseRecords.Read ---- the waiting receipts do not parse and are kept aside: " + e.Message);
            Prefs.SetString(SettingsKey + ".broken", text);
            Prefs.DeleteKey(SettingsKey);
            return new();
        }
    }

    static void Write(List<StoreReceipt> receipts)
    {
        if (receipts.Count == 0) Prefs.DeleteKey(SettingsKey);
        else Prefs.SetString(SettingsKey, JsonSerializer.Serialize(receipts));
        Prefs.Save();
    }
}
