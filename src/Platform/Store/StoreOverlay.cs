using System.Numerics;
using static Bistro.Platform.OverlayLayout;

namespace Bistro.Platform;

/// <summary>
/// The stand-in's purchase confirmation in the window: a canvas over everything, whose dark layer
/// takes the taps meant for the game, with a panel that says no money is charged, the product and
/// its price, and buttons to buy, cancel, decline the payment or defer the purchase.
/// </summary>
public sealed class StoreOverlay : IPurchaseConfirmation
{
    public const int SortingOrder = 10_000;
    public const string CanvasName = "StoreStandIn";
    public const string Notice = "test store: no money is charged";
    const float Padding = 48, Spacing = 20, Width = 880, LineHeight = 60, ButtonHeight = 110;

    static readonly (string Label, PurchaseChoice Choice)[] Buttons =
    {
        ("Buy", PurchaseChoice.Buy),
        ("Cancel", PurchaseChoice.Cancel),
        ("Decline payment", PurchaseChoice.Fail),
        ("Ask for approval (deferred)", PurchaseChoice.Defer),
    };

    public void Ask(string productId, string priceText, Action<PurchaseChoice> answered)
    {
        var canvas = UI.CreateCanvas(CanvasName, SortingOrder);
        EngineObject.DontDestroyOnLoad(canvas.gameObject);
        DarkLayer.Create(canvas.transform);

        var panel = DefaultControls.CreatePanel(canvas.transform, "Panel", 36);
        panel.rectTransform.sizeDelta = new Vector2(Width,
            2 * Padding + 90 + 3 * LineHeight + Buttons.Length * ButtonHeight + (3 + Buttons.Length) * Spacing);
        var column = UI.Create<VerticalLayoutGroup>("Column", panel.transform);
        column.rectTransform.Stretch();
        column.padding = RectOffset.All(Padding);
        column.spacing = Spacing;
        column.childForceExpandHeight = false;

        Line(column.transform, "Purchase", 60, 90, "Title").fontStyle = Text.FontStyle.Bold;
        Line(column.transform, Notice, 32, LineHeight, "Notice").color = DefaultControls.HintColor;
        Line(column.transform, productId, 36, LineHeight, "Product");
        Line(column.transform, priceText, 44, LineHeight, "Price");
        bool done = false;
        foreach (var (label, choice) in Buttons)
        {
            var button = DefaultControls.CreateButton(column.transform, label, label);
            Sized(button, ButtonHeight);
            button.onClick.AddListener(() =>
            {
                if (done) return;
                done = true;
                EngineObject.Destroy(canvas.gameObject);
                answered(choice);
            });
        }
    }
}
