/*
 * Lets the player pick a clan badge from a grid and reports the choice through a callback. Build
 * creates one button per entry of ClanIconsSO.ClanIcons, and each press passes that icon's image
 * name to BadgeItemClickDelegate. InitData takes the callback from the first element of
 * additionalData; without one, a tap merely closes the popup.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;
using Bistro.Engine.Gui;
using Bistro.Game.Kit;

namespace Bistro.Game.Social;

/// <summary>The badge chooser: every badge of the game's list; a tap hands its name to the caller and closes.</summary>
public class SelectClanBadgePopup : BasePopup
{
    Action<string>? m_callback;

    public override void InitData() => m_callback = additionalData?.ElementAtOrDefault(0) as Action<string>;

    /// <summary>Calls back with the tapped badge's name (none when nothing was tapped), then closes.</summary>
    public void BadgeItemClickDelegate(string? badgeName)
    {
        // The callback runs before the close, so the caller has the name by the time the popup
        // goes.
        if (badgeName != null) m_callback?.Invoke(badgeName);
        OnDarkLayerClicked();
    }

    public static GameObject Build()
    {
        var layout = PopupLayout.Create("SelectClanBadgePopup", new Vector2(960, 860), "strSelectBadgeTitle");
        var popup = layout.Attach<SelectClanBadgePopup>(eGamePopups.SELECT_CLAN_BADGE_POPUP);
        layout.CloseButton().onClick.AddListener(popup.OnDarkLayerClicked);
        var grid = UI.Create<GridLayoutGroup>("Badges", layout.frame);
        grid.rectTransform.Stretch(60, 60, 60, 150);
        grid.cellSize = new Vector2(190, 190);
        grid.spacing = new Vector2(20, 30);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        // Four columns take 4 * 190 + 3 * 20 = 820 units of the 960 wide popup; a larger cell or
        // gap must still fit between the side margins.
        grid.constraintCount = 4;
        grid.childAlignment = TextAnchor.UpperCenter;
        foreach (var icon in ClanIconsSO.ClanIcons)
        {
            var item = ShellUi.Sliced(grid.transform, "panel_inset", new Vector2(190, 190), icon.ImageName);
            item.color = Palette.creamDeep;
            var badge = ShellUi.Picture(item.transform, icon.ImageName, 160, "Badge");
            badge.rectTransform.Stretch(15, 15, 15, 15);
            var button = item.gameObject.AddComponent<Button>();
            button.pressedScale = 0.92f;
            // Declared inside the loop, so each button's lambda holds its own icon's name.
            var name = icon.ImageName;
            button.onClick.AddListener(() => popup.BadgeItemClickDelegate(name));
        }
        return layout.root;
    }
}
