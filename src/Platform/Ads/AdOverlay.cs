using System.Numerics;
using static Bistro.Platform.OverlayLayout;

namespace Bistro.Platform;

/// <summary>
/// The stand-in's ad in the window: a canvas over everything, whose dark layer takes the taps
/// meant for the game, with a panel that says it stands for an ad, the placement, a countdown and
/// a close button. Closing a rewarded ad before the countdown ends skips its reward.
/// </summary>
public sealed class AdOverlay : IAdPresenter
{
    public const int SortingOrder = 10_000;
    public const string CanvasName = "AdStandIn";
    const float Padding = 48, Spacing = 24, Width = 880;

    public void Show(AdKind kind, string placement, int seconds, Action completed, Action closed)
    {
        var canvas = UI.CreateCanvas(CanvasName, SortingOrder);
        EngineObject.DontDestroyOnLoad(canvas.gameObject);
        DarkLayer.Create(canvas.transform);

        var panel = DefaultControls.CreatePanel(canvas.transform, "Panel", 36);
        panel.rectTransform.sizeDelta = new Vector2(Width, 2 * Padding + 90 + 60 + 60 + 90 + 120 + 4 * Spacing);
        var column = UI.Create<VerticalLayoutGroup>("Column", panel.transform);
        column.rectTransform.Stretch();
        column.padding = RectOffset.All(Padding);
        column.spacing = Spacing;
        column.childForceExpandHeight = false;

        var title = Line(column.transform, "Advertisement", 60, 90, "Title");
        title.fontStyle = Text.FontStyle.Bold;
        Line(column.transform, kind == AdKind.Rewarded ? "Local stand-in for a rewarded video ad" : "Local stand-in for an interstitial ad", 32, 60, "Note")
            .color = DefaultControls.HintColor;
        Line(column.transform, "Placement: " + placement, 32, 60, "Placement").color = DefaultControls.HintColor;
        var countdown = Line(column.transform, "", 44, 90, "Countdown");
        var button = DefaultControls.CreateButton(column.transform, "", "Close");
        Sized(button, 120);
        var label = button.GetComponentInChildren<Text>()!;

        var timer = canvas.gameObject.AddComponent<AdCountdown>();
        timer.Begin(seconds, left =>
        {
            countdown.text = left > 0
                ? (kind == AdKind.Rewarded ? "Reward in " : "Ad ends in ") + left + " s"
                : kind == AdKind.Rewarded ? "Reward earned" : "Ad finished";
            label.text = left > 0 && kind == AdKind.Rewarded ? "Skip (no reward)" : "Close";
        }, completed);
        bool closing = false;
        button.onClick.AddListener(() =>
        {
            // Two clicks can land in one frame, before the canvas is gone: the ad closes once.
            if (closing) return;
            closing = true;
            EngineObject.Destroy(canvas.gameObject);
            closed();
        });
    }
}
