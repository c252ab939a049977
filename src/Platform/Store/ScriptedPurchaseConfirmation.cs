namespace Bistro.Platform;

/// <summary>The buyer without a window: answers every confirmation at once with <see cref="Choice"/>.</summary>
public sealed class ScriptedPurchaseConfirmation : IPurchaseConfirmation
{
    public PurchaseChoice Choice { get; set; } = PurchaseChoice.Buy;

    public List<(string ProductId, string PriceText)> Asked { get; } = new();

    public void Ask(string productId, string priceText, Action<PurchaseChoice> answered)
    {
        Asked.Add((productId, priceText));
        answered(Choice);
    }
}
