namespace Bistro.Platform;

/// <summary>The buyer without a window: answers every confirmation at once with <see cref="Choice"/>, and every approval with <see cref="Approval"/>.</summary>
public sealed class ScriptedPurchaseConfirmation : IPurchaseConfirmation
{
    public PurchaseChoice Choice { get; set; } = PurchaseChoice.Buy;

    public ApprovalChoice Approval { get; set; } = ApprovalChoice.Later;

    public List<(string ProductId, string PriceText)> Asked { get; } = new();

    public List<string> AskedApproval { get; } = new();

    public void Ask(string productId, string priceText, Action<PurchaseChoice> answered)
    {
        Asked.Add((productId, priceText));
        answered(Choice);
    }

    public void AskApproval(string productId, string priceText, Action<ApprovalChoice> answered)
    {
        AskedApproval.Add(productId);
        answered(Approval);
    }
}
