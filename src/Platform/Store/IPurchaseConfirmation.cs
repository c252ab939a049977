namespace Bistro.Platform;

/// <summary>Where the buyer confirms a purchase: the window's overlay, or a scripted buyer without a window.</summary>
public interface IPurchaseConfirmation
{
    /// <summary>Asks about one product at its price text; <paramref name="answered"/> runs once with the choice.</summary>
    void Ask(string productId, string priceText, Action<PurchaseChoice> answered);

    /// <summary>Asks the approver outside the app about a deferred purchase of one product; <paramref name="answered"/> runs once with the choice.</summary>
    void AskApproval(string productId, string priceText, Action<ApprovalChoice> answered);
}
