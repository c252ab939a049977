using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Kit;

namespace Bistro.Game.Store;

/// <summary>The texts of a pack entry: its banner and its price.</summary>
public static class ShopPackText
{
    public const string BestValueTag = "strPackTagBestValue";

    /// <summary>The banner hidden for an empty tag, else showing the tag's text: green for the best value, red for any other.</summary>
    public static void Banner(GameObject? banner, string tagId)
    {
        if (banner == null) return;
        if (banner.GetComponentInChildren<TextBrambleknot>(true) is { } text) text.StringId = tagId;
        if (banner.GetComponent<Image>() is { } image) image.color = tagId == BestValueTag ? Palette.basil : Palette.tomato;
        banner.SetActive(tagId.Length > 0);
    }

    /// <summary>The store's price text, or the text of "strBuy" while the store has none.</summary>
    public static string Price(string productId) =>
        IAPManager.Instance?.GetProductPriceString(productId) is { Length: > 0 } price ? price : LanguageManager.Instance.GetTextFromID("strBuy");
}
