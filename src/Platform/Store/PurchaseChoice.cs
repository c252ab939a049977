namespace Bistro.Platform;

/// <summary>What the buyer answers on the store's confirmation: pay, cancel, a declined payment, or a purchase that waits for approval outside the app.</summary>
public enum PurchaseChoice { Buy, Cancel, Fail, Defer }
