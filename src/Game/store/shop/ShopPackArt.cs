using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Presentation;
using Bistro.Game.Kit;

namespace Bistro.Game.Store;

/// <summary>The shop's pack pictures, from the kit's icons and sized by the pack's tier, and the small motions of a bought pack.</summary>
public static class ShopPackArt
{
    /// <summary>Where the coins of a pile of each size sit, as offsets from the picture's centre in units of a coin.</summary>
    static readonly Vector2[][] Piles =
    [
        [new(0, 0)],
        [new(-0.3f, -0.1f), new(0.3f, 0.1f)],
        [new(-0.4f, -0.2f), new(0.4f, -0.2f), new(0, 0.25f)],
        [new(-0.5f, -0.25f), new(0, -0.3f), new(0.5f, -0.25f), new(0, 0.2f)],
        [new(-0.55f, -0.3f), new(0, -0.35f), new(0.55f, -0.3f), new(-0.28f, 0.15f), new(0.28f, 0.15f)],
        [new(-0.6f, -0.35f), new(0, -0.4f), new(0.6f, -0.35f), new(-0.3f, 0.08f), new(0.3f, 0.08f), new(0, 0.48f)],
    ];

    public static int MaxTier => Piles.Length;

    /// <summary>The tier named by a pack picture's path ("…/coin_pack_3" is 3), from 1 to <see cref="MaxTier"/>; 1 without a number.</summary>
    public static int Tier(string spritePath)
    {
        int end = spritePath.Length, start = end;
        while (start > 0 && char.IsAsciiDigit(spritePath[start - 1])) start--;
        return start < end && int.TryParse(spritePath.AsSpan(start), out int tier) ? Math.Clamp(tier, 1, MaxTier) : 1;
    }

    /// <summary>A pile of coins that grows with the tier, on a glow that brightens with it.</summary>
    public static void CoinPile(RectTransform picture, int tier)
    {
        Clear(picture);
        Glow(picture, 0.25f + 0.1f * tier);
        float coin = picture.sizeDelta.Y * (0.62f - 0.035f * tier);
        foreach (var at in Piles[Math.Clamp(tier, 1, MaxTier) - 1])
        {
            var image = ShellUi.Picture(picture, "coin", coin, "Coin");
            image.rectTransform.anchoredPosition = at * coin;
        }
    }

    /// <summary>A gift box, larger for a larger pack, with stars around the larger ones.</summary>
    public static void ComboBox(RectTransform picture, int tier)
    {
        Clear(picture);
        Glow(picture, 0.3f + 0.08f * tier);
        float size = picture.sizeDelta.Y * (0.7f + 0.05f * Math.Clamp(tier, 1, MaxTier));
        ShellUi.Picture(picture, "gift_box", size, "Box");
        for (int i = 0; i < Math.Min(tier, 3); i++)
        {
            var star = ShellUi.Picture(picture, "star", size * 0.28f, "Star" + i);
            star.rectTransform.anchoredPosition = new Vector2((i - 1) * size * 0.42f, size * (i == 1 ? 0.5f : 0.38f));
        }
    }

    static void Glow(RectTransform picture, float alpha)
    {
        var glow = UI.Create<Image>("Glow", picture);
        glow.sprite = ArtKit.Effect("glow");
        glow.raycastTarget = false;
        glow.rectTransform.sizeDelta = picture.sizeDelta * 1.25f;
        glow.color = new Color(Palette.butter.r, Palette.butter.g, Palette.butter.b, Math.Clamp(alpha, 0, 1));
    }

    static void Clear(Transform picture)
    {
        for (int i = picture.childCount - 1; i >= 0; i--) EngineObject.DestroyImmediate(picture.GetChild(i).gameObject);
    }

    /// <summary>A short bounce of a bought entry.</summary>
    public static void Pop(Transform entry)
    {
        Tween.KillTweensOf(entry);
        entry.localScale = new Vector3(1.06f, 1.06f, 1);
        entry.TweenScale(1f, 0.3f).SetEase(Ease.OutBack).SetUpdate(true).SetTarget(entry);
    }

    /// <summary>
    /// Copies of the icons under <paramref name="items"/>, laid over them on <paramref name="layer"/>, rise and
    /// fade out; the group removes itself at the end. Answers the group.
    /// </summary>
    public static GameObject RiseAndFade(RectTransform items, Transform layer, float seconds)
    {
        var group = UI.CreateObject("CollectedItems", layer);
        var fade = group.AddComponent<CanvasGroup>();
        foreach (var icon in items.gameObject.GetComponentsInChildren<Image>().Where(i => i.name == "Icon" && i.gameObject.activeInHierarchy))
        {
            var copy = UI.Create<Image>("Collected", group.transform);
            copy.sprite = icon.sprite;
            copy.preserveAspect = true;
            copy.raycastTarget = false;
            copy.rectTransform.sizeDelta = icon.rectTransform.sizeDelta;
            copy.transform.position = icon.transform.position;
            copy.transform.TweenMove(icon.transform.position + new Vector3(0, 160, 0), seconds).SetEase(Ease.OutQuad).SetUpdate(true);
            copy.transform.TweenScale(1.4f, seconds).SetUpdate(true);
        }
        Tween.Float(1, 0, seconds, a => fade.alpha = a).SetEase(Ease.InQuad).SetUpdate(true).OnComplete(() => EngineObject.Destroy(group));
        return group;
    }
}
