namespace Bistro.Platform;

/// <summary>The game's answer to a paid purchase: granted (the receipt is consumed) or still pending (the receipt is delivered again later).</summary>
public enum PurchaseProcessingResult { Complete, Pending }
