using Bistro.Game.Kit;

namespace Bistro.Game.Store;

/// <summary>What a screen that sold a pack tells the player about the store's answer.</summary>
public static class PurchaseMessages
{
    public const string Success = "strPurchaseSuccessfull";

    /// <summary>The title and message ids of a failed purchase: a deferred one waits for approval, any other failed.</summary>
    public static (string title, string message) FailureIds(PurchaseFailureReason reason) =>
        reason == PurchaseFailureReason.ExistingPurchasePending
            ? ("strDeferredPurchase", "strDeferredPurchaseMsg")
            : ("strFailed", "strIapFailed");

    /// <summary>Opens the failure message above everything, with one "Okay".</summary>
    public static void ShowFailure(PurchaseFailureReason reason)
    {
        var (title, message) = FailureIds(reason);
        PopupManager.Instance?.OpenPopup(eGamePopups.ONE_ACTION_POPUP, [title, message, "strOkay", null], forceOpen: true);
    }
}
