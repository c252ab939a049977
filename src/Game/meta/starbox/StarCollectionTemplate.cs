using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Kit;
using Bistro.Game.Store;

namespace Bistro.Game.Meta;

/// <summary>The star collection's template: the earned stars over a warm banner, and the slots the level's rewards come out into.</summary>
public static class StarCollectionTemplate
{
    public const string Path = "Popups/StarCollectionNew";
    /// <summary>A light dimming: the home page's counters stay readable while they count up.</summary>
    const float DimAlpha = 0.3f;

    public static GameObject Build()
    {
        var layout = RewardPopupLayout.Create("StarCollectionNew", "strLevelComplete", "star");
        var popup = layout.root.AddComponent<StarCollectionNew>();
        popup.popup = eGamePopups.STARS_COLLECTION;
        popup.closeOnBack = false;
        layout.darkLayer.alpha = DimAlpha;
        layout.picture.gameObject.SetActive(false);
        var row = UI.CreateObject("Stars", layout.root.transform);
        popup.starsRow = (RectTransform)row.transform;
        MainUiParts.AtTop(popup.starsRow, new Vector2(600, 200), 520);
        for (int i = 0; i < 3; i++)
        {
            var star = ShellUi.Picture(popup.starsRow, "star", 170, "Star" + i);
            star.rectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(170, 170), new Vector2((i - 1) * 190, i == 1 ? 30 : 0));
        }
        popup.objlayoutRef = layout.slots;
        popup.rewardParent = layout.items;
        return layout.root;
    }
}
