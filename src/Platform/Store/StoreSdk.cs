namespace Bistro.Platform;

/// <summary>The store of this machine: purchases confirmed in the window's overlay, or by a scripted buyer without a window; receipts kept in the data folder.</summary>
public static class StoreSdk
{
    static ref LocalStore? store => ref storeSlot.Ref;
    static readonly ContextLocal<LocalStore?> storeSlot = new();

    public static LocalStore Store => store ??= new LocalStore(
        Application.isHeadless ? new ScriptedPurchaseConfirmation() : new StoreOverlay(),
        new ReceiptLedger(Path.Combine(Application.persistentDataPath, ReceiptLedger.FileName)));

    /// <summary>Forgets the store, so the next use makes a new one.</summary>
    public static void Reset() => store = null;
}
