using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Kit;

namespace Bistro.Game.Store;

/// <summary>The pictures that reward flights move: a kit coin, or a copy of an item's icon.</summary>
public static class FlyingCoin
{
    public const float Size = 96;

    public static GameObject Create(Transform parent)
    {
        var coin = ShellUi.Picture(parent, "coin", Size, "FlyingCoin");
        return coin.gameObject;
    }

    /// <summary>A new picture with the sprite, colour and size of <paramref name="obj"/>'s image (or its first image below), under <paramref name="parent"/>.</summary>
    public static GameObject CopyOf(GameObject obj, Transform parent)
    {
        var source = obj.GetComponent<Image>() ?? obj.GetComponentInChildren<Image>(true);
        var copy = UI.Create<Image>(obj.name + "Flight", parent);
        copy.raycastTarget = false;
        copy.preserveAspect = true;
        if (source != null)
        {
            copy.sprite = source.sprite;
            copy.color = source.color;
            copy.rectTransform.sizeDelta = source.rectTransform.rect.size;
        }
        else copy.rectTransform.sizeDelta = new Vector2(Size, Size);
        return copy.gameObject;
    }
}
