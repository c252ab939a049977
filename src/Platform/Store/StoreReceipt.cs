namespace Bistro.Platform;

/// <summary>The record of one paid purchase: its transaction id, the product and when it was paid (Unix seconds).</summary>
public sealed record StoreReceipt(string TransactionId, string ProductId, long PaidAt);
