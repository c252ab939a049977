/*
 * Assembles the gift-box popup in code: one private builder creates the shared reward layout,
 * attaches the popup component, hands it the layout's parts and wires both buttons to its
 * handlers. The public methods supply only the popup id and the title's text id, so a change in
 * the builder reaches all three boxes.
 */
using Bistro.Engine.Core;
using Bistro.Game.Kit;

namespace Bistro.Game.Store;

/// <summary>The three gift-box templates: the star box, the generic box and the ad box differ in their title.</summary>
public static class GenericBoxRewardPopupTemplate
{
    public static GameObject StarBox() => Build(eGamePopups.STARBOX_REWARD, "strStarBox");

    public static GameObject GenericBox() => Build(eGamePopups.GENERIC_BOX_REWARD, "strCongratulations");

    public static GameObject AdBox() => Build(eGamePopups.AD_BOX_REWARD, "strCongratulations");

    static GameObject Build(eGamePopups id, string titleId)
    {
        var layout = RewardPopupLayout.Create("GenericBoxRewardPopup", titleId, "gift_box");
        var popup = layout.root.AddComponent<GenericBoxRewardPopup>();
        popup.popup = id;
        popup.darkLayer = layout.darkLayer;
        popup.closeOnBack = false;
        popup.banner = layout.banner;
        // The same picture serves as box and spawn point, so the revealed items move out of the
        // box to their slots.
        popup.box = layout.picture.rectTransform;
        popup.objlayoutRef = layout.slots;
        popup.rewardParent = layout.items;
        popup.spawnPoint = layout.picture.rectTransform;
        // Must stay above 0, or the items appear in their slots at once and the spawn point goes
        // unused.
        popup.timeToReachPanel = 0.1f;
        popup.tapText = layout.TapText("strTapToCollect");
        var tap = layout.Button("button_primary", "strCollect", "TapButton", RewardPopupLayout.ClearOfTabBar);
        tap.onClick.AddListener(popup.OnTap);
        // Stays hidden until the reveal ends; a collection started earlier would find items not
        // yet built and count them as landed without a flight.
        tap.gameObject.SetActive(false);
        popup.tapButton = tap.gameObject;
        var doubling = layout.Button("button_primary", "strDoubleCoins", "DoubleCoins", RewardPopupLayout.ClearOfTabBar + 270);
        InLevelLayout.LeadingIcon(doubling, "video");
        doubling.onClick.AddListener(popup.OnDoubleCoins);
        doubling.gameObject.SetActive(false);
        popup.doubleCoinButton = doubling.gameObject;
        return layout.root;
    }
}
