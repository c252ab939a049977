using System.Text.Json;

namespace Bistro.Platform;

/// <summary>
/// The store's record of paid purchases, one file: a receipt is written before the game hears of
/// the payment and marked consumed once the game has granted it, so a payment outlives a crash.
/// A deferred purchase waits in the same file, unpaid, until the approver pays or refuses it.
/// </summary>
public sealed class ReceiptLedger
{
    public const string FileName = "store_receipts.json";

    sealed class Entry
    {
        public string TransactionId { get; set; } = "";
        public string ProductId { get; set; } = "";
        public long PaidAt { get; set; }
        public bool Consumed { get; set; }
        public bool Deferred { get; set; }
    }

    readonly string path;
    readonly List<Entry> entries;

    public ReceiptLedger(string path)
    {
        this.path = path;
        entries = Read(path);
    }

    public StoreReceipt Record(string productId, long paidAt)
    {
        var entry = new Entry { TransactionId = Guid.NewGuid().ToString("N"), ProductId = productId, PaidAt = paidAt };
        entries.Add(entry);
        Save();
        return Receipt(entry);
    }

    /// <summary>Keeps a purchase of the product that waits for approval outside the app.</summary>
    public void Defer(string productId)
    {
        entries.Add(new Entry { TransactionId = Guid.NewGuid().ToString("N"), ProductId = productId, Deferred = true });
        Save();
    }

    /// <summary>The products of the purchases that wait for approval, oldest first.</summary>
    public IReadOnlyList<string> Deferred => entries.Where(e => e.Deferred).Select(e => e.ProductId).ToList();

    /// <summary>Pays the oldest waiting purchase of the product; its receipt, or null when none waits.</summary>
    public StoreReceipt? Approve(string productId, long paidAt)
    {
        if (OldestDeferred(productId) is not { } entry) return null;
        entry.Deferred = false;
        entry.PaidAt = paidAt;
        Save();
        return Receipt(entry);
    }

    /// <summary>Drops the oldest waiting purchase of the product; false when none waits.</summary>
    public bool Decline(string productId)
    {
        if (OldestDeferred(productId) is not { } entry) return false;
        entries.Remove(entry);
        Save();
        return true;
    }

    Entry? OldestDeferred(string productId) => entries.FirstOrDefault(e => e.Deferred && e.ProductId == productId);

    /// <summary>True for a paid receipt of this ledger, of the same product, not yet consumed.</summary>
    public bool IsOpen(StoreReceipt receipt) =>
        entries.Any(e => e.TransactionId == receipt.TransactionId && e.ProductId == receipt.ProductId && !e.Consumed && !e.Deferred);

    public void Consume(string transactionId)
    {
        var entry = entries.FirstOrDefault(e => e.TransactionId == transactionId && !e.Consumed);
        if (entry == null) return;
        entry.Consumed = true;
        Save();
    }

    /// <summary>The paid receipts the game has not granted yet, oldest first.</summary>
    public IReadOnlyList<StoreReceipt> Open => entries.Where(e => !e.Consumed && !e.Deferred).Select(Receipt).ToList();

    static StoreReceipt Receipt(Entry e) => new(e.TransactionId, e.ProductId, e.PaidAt);

    void Save()
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        OwnerOnlyFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(entries), overwrite: true);
    }

    static List<Entry> Read(string path)
    {
        if (!File.Exists(path)) return new();
        try
        {
            return JsonSerializer.Deserialize<List<Entry>>(File.ReadAllBytes(path))?.Where(e => e != null).ToList() ?? new();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            var kept = path + ".broken";
            Log.Warning($"ReceiptLedger ---- the receipts cannot be read ({e.Message}); the file is kept as {kept}.");
            try { File.Copy(path, kept, overwrite: true); } catch (IOException) { }
            return new();
        }
    }
}
