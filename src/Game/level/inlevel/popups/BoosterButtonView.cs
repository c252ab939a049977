using System.Globalization;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>
/// One pre-level booster button: the tile, which selects or buys like its corner button, the icon, the owned-count
/// badge, the buy button, the selected check with the tile's selected tint, and the free mark.
/// </summary>
public class BoosterButtonView : Component
{
    static readonly Color SelectedTint = Palette.butter;

    public Image? icon, back;
    public Button? tile, countBadge, buyButton;
    public Text? countText;
    public GameObject? selectedMark, freeMark;

    public bool Selected => selectedMark != null && selectedMark.activeSelf;
    public bool Free => freeMark != null && freeMark.activeSelf;

    /// <summary>An owned booster: the badge with the count; the tile and the badge select it.</summary>
    public void ShowOwned(int count, bool selected, Action select)
    {
        countBadge!.gameObject.SetActive(true);
        countText!.text = count.ToString(CultureInfo.InvariantCulture);
        buyButton!.gameObject.SetActive(false);
        SetSelected(selected);
        countBadge.onClick.AddListener(select);
        tile!.onClick.AddListener(select);
    }

    /// <summary>A booster not owned: the plus button; the tile and the button buy it.</summary>
    public void ShowBuy(Action buy)
    {
        countBadge!.gameObject.SetActive(false);
        buyButton!.gameObject.SetActive(true);
        SetSelected(false);
        buyButton.onClick.AddListener(buy);
        tile!.onClick.AddListener(buy);
    }

    /// <summary>The check in the corner and the tile's tint.</summary>
    public void SetSelected(bool selected)
    {
        selectedMark!.SetActive(selected);
        if (back != null) back.color = selected ? SelectedTint : Color.white;
    }

    public static BoosterButtonView Build(Transform parent)
    {
        var back = ShellUi.Sliced(parent, "panel_inset", new Vector2(200, 200), "Booster");
        var view = back.gameObject.AddComponent<BoosterButtonView>();
        view.back = back;
        view.tile = back.gameObject.AddComponent<Button>();
        view.tile.pressedScale = 0.95f;
        view.icon = ShellUi.Picture(back.transform, "star", 150, "Icon");
        view.countBadge = Corner(back.transform, "badge", "Count");
        view.countText = ShellUi.Label(view.countBadge.transform, "", TypeScale.Button, name: "Text");
        view.countText.rectTransform.Stretch();
        view.buyButton = Corner(back.transform, "button_plus", "Buy");
        view.selectedMark = ShellUi.Picture(back.transform, "check", 90, "Selected").gameObject;
        ((RectTransform)view.selectedMark.transform).Place(new Vector2(0, 0), new Vector2(0, 0), new Vector2(0.5f), new Vector2(90, 90), new Vector2(30, 30));
        view.selectedMark.SetActive(false);
        var free = ShellUi.Sliced(back.transform, "badge_pill", new Vector2(150, 56), "Free");
        free.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f), new Vector2(150, 56), Vector2.Zero);
        ShellUi.Localized(free.transform, "strFree", TypeScale.Caption, color: Palette.textLight).TextObj!.rectTransform.Stretch();
        view.freeMark = free.gameObject;
        view.freeMark.SetActive(false);
        return view;
    }

    static Button Corner(Transform parent, string sprite, string name)
    {
        var face = ShellUi.Sliced(parent, sprite, new Vector2(80, 80), name);
        face.rectTransform.Place(Vector2.One, Vector2.One, new Vector2(0.5f), new Vector2(80, 80), new Vector2(-24, -24));
        var button = face.gameObject.AddComponent<Button>();
        button.pressedScale = 0.92f;
        return button;
    }
}
