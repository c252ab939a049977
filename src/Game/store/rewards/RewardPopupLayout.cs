using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Game.Kit;

namespace Bistro.Game.Store;

/// <summary>
/// The screen-wide build of the reward popups: the dimming, a title ribbon over a warm glow, the
/// picture in the middle, the slots the items come out into, and the tap prompt with its button.
/// </summary>
public sealed class RewardPopupLayout
{
    public const int SlotCount = 6;
    /// <summary>Dark enough that the page under the popup no longer competes with the rewards.</summary>
    public const float DimmingAlpha = 0.88f;

    public GameObject root { get; }
    public DarkLayer darkLayer { get; }
    public RectTransform banner { get; }
    public TextBrambleknot title { get; }
    public Image picture { get; }
    public RectTransform slots { get; }
    public RectTransform items { get; }

    RewardPopupLayout(GameObject root, DarkLayer darkLayer, RectTransform banner, TextBrambleknot title, Image picture, RectTransform slots, RectTransform items)
    {
        this.root = root;
        this.darkLayer = darkLayer;
        this.banner = banner;
        this.title = title;
        this.picture = picture;
        this.slots = slots;
        this.items = items;
    }

    public static RewardPopupLayout Create(string name, string titleId, string pictureSprite)
    {
        var root = UI.CreateObject(name);
        ((RectTransform)root.transform).Stretch(-5, -5, -5, -5);
        var dark = DarkLayer.Create(root.transform);
        dark.alpha = DimmingAlpha;

        var ribbon = ShellUi.Sliced(root.transform, "popup_ribbon", new Vector2(760, 150), "Banner");
        ribbon.raycastTarget = false;
        MainUiParts.AtTop(ribbon.rectTransform, new Vector2(760, 150), 300);
        var title = ShellUi.Localized(ribbon.transform, titleId, TypeScale.Title, color: Palette.textLight, name: "Title");
        title.TextObj!.rectTransform.Stretch(60, 30, 60, 18);

        var picture = ShellUi.Picture(root.transform, pictureSprite, 380, "Picture");
        MainUiParts.AtTop(picture.rectTransform, new Vector2(380, 380), 500);

        var slots = UI.CreateObject("Slots", root.transform);
        var slotsRect = (RectTransform)slots.transform;
        MainUiParts.AtTop(slotsRect, new Vector2(740, 500), 880);
        var grid = slots.AddComponent<GridLayoutGroup>();
        grid.cellSize = RewardItemView.Size;
        grid.spacing = new Vector2(40, 30);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 3;
        grid.childAlignment = TextAnchor.UpperCenter;
        for (int i = 0; i < SlotCount; i++) UI.CreateObject("Slot" + i, slotsRect).SetActive(false);

        var items = UI.CreateObject("Items", root.transform);
        ((RectTransform)items.transform).Stretch();
        return new RewardPopupLayout(root, dark, ribbon.rectTransform, title, picture, slotsRect, (RectTransform)items.transform);
    }

    /// <summary>How high the lowest button sits, clear of the home scene's tab bar.</summary>
    public const float ClearOfTabBar = MainUiParts.TabBarHeight + 30;

    /// <summary>The prompt that invites the tap: light words on a dark pill just over the collect button.</summary>
    public GameObject TapText(string stringId)
    {
        var size = new Vector2(560, 84);
        var pill = ShellUi.Sliced(root.transform, "badge_pill", size, "TapText");
        pill.color = Palette.espresso.WithAlpha(0.92f);
        pill.raycastTarget = false;
        MainUiParts.AtBottom(pill.rectTransform, size, ClearOfTabBar + 160);
        var text = ShellUi.Localized(pill.transform, stringId, TypeScale.Heading, color: Palette.textLight, name: "Prompt");
        text.TextObj!.rectTransform.Stretch(24, 4, 24, 4);
        pill.gameObject.SetActive(false);
        return pill.gameObject;
    }

    /// <summary>A kit button <paramref name="fromBottom"/> above the lower edge.</summary>
    public Button Button(string sprite, string stringId, string name, float fromBottom, float x = 0, float width = 460)
    {
        var button = ShellUi.Button(root.transform, sprite, stringId, new Vector2(width, 140), name);
        MainUiParts.AtBottom((RectTransform)button.transform, new Vector2(width, 140), fromBottom, x);
        return InLevelLayout.FitLabel(button);
    }
}
