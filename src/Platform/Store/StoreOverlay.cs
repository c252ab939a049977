using System.Numerics;
using static Bistro.Platform.OverlayLayout;

namespace Bistro.Platform;

/// <summary>
/// The stand-in's overlays in the window, each a canvas over everything whose dark layer takes the
/// taps meant for the game: the purchase confirmation (no money is charged; the product and its
/// price; buy, cancel, decline the payment or defer the purchase), and the approval of a deferred
/// purchase as the approver outside the app would give it (approve, decline, or decide later).
/// </summary>
public sealed class StoreOverlay : IPurchaseConfirmation
{
    public const int SortingOrder = 10_000;
    public const string CanvasName = "StoreStandIn";
    public const string Notice = "test store: no money is charged";
    public const string ApprovalNotice = "test store: a deferred purchase waits for approval";
    const float Padding = 48, Spacing = 20, Width = 880, LineHeight = 60, ButtonHeight = 110;

    static readonly (string Label, PurchaseChoice Choice)[] PurchaseButtons =
    {
        ("Buy", PurchaseChoice.Buy),
        ("Cancel", PurchaseChoice.Cancel),
        ("Decline payment", PurchaseChoice.Fail),
        ("Ask for approval (deferred)", PurchaseChoice.Defer),
    };

    static readonly (string Label, ApprovalChoice Choice)[] ApprovalButtons =
    {
        ("Approve", ApprovalChoice.Approve),
        ("Decline", ApprovalChoice.Decline),
        ("Later", ApprovalChoice.Later),
    };

    public void Ask(string productId, string priceText, Action<PurchaseChoice> answered) =>
        Show("Purchase", Notice, productId, priceText, PurchaseButtons, answered);

    public void AskApproval(string productId, string priceText, Action<ApprovalChoice> answered) =>
        Show("Approval", ApprovalNotice, productId, priceText, ApprovalButtons, answered);

    static void Show<T>(string title, string notice, string productId, string priceText, (string Label, T Choice)[] buttons, Action<T> answered)
    {
        var canvas = UI.CreateCanvas(CanvasName, SortingOrder);
        EngineObject.DontDestroyOnLoad(canvas.gameObject);
        DarkLayer.Create(canvas.transform);

        var panel = DefaultControls.CreatePanel(canvas.transform, "Panel", 36);
        panel.rectTransform.sizeDelta = new Vector2(Width,
            2 * Padding + 90 + 3 * LineHeight + buttons.Length * ButtonHeight + (3 + buttons.Length) * Spacing);
        var column = UI.Create<VerticalLayoutGroup>("Column", panel.transform);
        column.rectTransform.Stretch();
        column.padding = RectOffset.All(Padding);
        column.spacing = Spacing;
        column.childForceExpandHeight = false;

        Line(column.transform, title, 60, 90, "Title").fontStyle = Text.FontStyle.Bold;
        Line(column.transform, notice, 32, LineHeight, "Notice").color = DefaultControls.HintColor;
        Line(column.transform, productId, 36, LineHeight, "Product");
        Line(column.transform, priceText, 44, LineHeight, "Price");
        bool done = false;
        foreach (var (label, choice) in buttons)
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
