using Bistro.Engine.Core;
using Bistro.Engine.Gui;

namespace Bistro.Game.Kit;

/// <summary>
/// The common build of a popup template: a screen-wide root with the dimming, the kit's popup
/// frame in the middle (the part that slides), and the title ribbon across its top.
/// </summary>
public sealed class PopupLayout
{
    public GameObject root { get; }
    public DarkLayer darkLayer { get; }
    public RectTransform frame { get; }
    public TextBrambleknot title { get; }

    PopupLayout(GameObject root, DarkLayer darkLayer, RectTransform frame, TextBrambleknot title)
    {
        this.root = root;
        this.darkLayer = darkLayer;
        this.frame = frame;
        this.title = title;
    }

    /// <summary>Builds the frame of <paramref name="size"/> with the title <paramref name="titleId"/>.</summary>
    public static PopupLayout Create(string name, Vector2 size, string titleId)
    {
        var root = UI.CreateObject(name);
        ((RectTransform)root.transform).Stretch(-5, -5, -5, -5);
        var darkLayer = DarkLayer.Create(root.transform);
        var frame = ShellUi.Sliced(root.transform, "popup_frame", size, "Frame");
        var ribbon = ShellUi.Sliced(frame.transform, "popup_ribbon", new Vector2(MathF.Min(size.X - 80, 680), 124), "Ribbon");
        ribbon.raycastTarget = false;
        ribbon.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f), ribbon.rectTransform.sizeDelta, new Vector2(0, 6));
        var title = ShellUi.Localized(ribbon.transform, titleId, TypeScale.Button, name: "Title");
        KitTextFills.Outlined(title.TextObj!).rectTransform.Stretch(60, 30, 60, 18);
        title.TextObj!.horizontalOverflow = Text.HorizontalWrapMode.Overflow;
        return new PopupLayout(root, darkLayer, frame.rectTransform, title);
    }

    /// <summary>Adds the popup component and points it at the frame and the dimming; the dimming's tap closes it.</summary>
    public T Attach<T>(eGamePopups identity) where T : BasePopup, new()
    {
        var popup = root.AddComponent<T>();
        popup.popup = identity;
        popup.slidingPanel = frame;
        popup.darkLayer = darkLayer;
        darkLayer.onClick.AddListener(popup.OnDarkLayerClicked);
        return popup;
    }

    /// <summary>A wrapping body text between the ribbon and the buttons, <paramref name="bottom"/> units above the frame's lower edge.</summary>
    public T Body<T>(string textOrId, float bottom, Func<Transform, string, T> create) where T : Component
    {
        var body = create(frame, textOrId);
        var rect = (RectTransform)body.transform;
        rect.Stretch(70, bottom, 70, 120);
        return body;
    }

    /// <summary>A localized body text.</summary>
    public TextBrambleknot LocalizedBody(string stringId, float bottom = 190) =>
        Body(stringId, bottom, (parent, id) => ShellUi.Localized(parent, id, TypeScale.Body, name: "Message"));

    /// <summary>A body text set as it is.</summary>
    public Text PlainBody(string text, float bottom = 190) =>
        Body(text, bottom, (parent, value) => ShellUi.Label(parent, value, TypeScale.Body, name: "Message"));

    /// <summary>A kit button centred at <paramref name="x"/> along the frame's lower edge.</summary>
    public Button BottomButton(string sprite, string stringId, float x = 0, float width = 380, string name = "Button")
    {
        var button = ShellUi.Button(frame, sprite, stringId, new Vector2(width, 130), name);
        ((RectTransform)button.transform).Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(width, 130), new Vector2(x, 50));
        return button;
    }

    public Button CloseButton() => ShellUi.CloseButton(frame);
}
