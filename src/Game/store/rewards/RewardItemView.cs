namespace Bistro.Game;

/// <summary>One revealed reward item: a glowing tile with the item's icon as its first child and its amount below.</summary>
public static class RewardItemView
{
    public static readonly Vector2 Size = new(220, 240);

    public static RectTransform Build(RectTransform parent, string key, string text, Sprite? icon)
    {
        var tile = ShellUi.Sliced(parent, "panel_inset", Size, key);
        tile.raycastTarget = false;
        var picture = UI.Create<Image>("Icon", tile.transform);
        picture.sprite = icon;
        picture.preserveAspect = true;
        picture.raycastTarget = false;
        picture.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(150, 150), new Vector2(0, -18));
        var amount = ShellUi.Label(tile.transform, text, TypeScale.Number, color: Palette.textDark, name: "Amount");
        amount.rectTransform.Place(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 64), new Vector2(0, 12));
        return tile.rectTransform;
    }

    /// <summary>The amount text of an item built here.</summary>
    public static Text? AmountOf(Transform item) => item.Find("Amount")?.gameObject.GetComponent<Text>();
}
