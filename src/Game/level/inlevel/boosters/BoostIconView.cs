/*
 * Assembles the object tree of one booster button and stores the parts that change later in the
 * fields of its BoostIcon. BoosterBar.Build calls it for each tool, then adds the shared tooltip
 * and effects layer and lists the icon with the level. The level's InitBoosts runs after the bar
 * is complete, so the build itself reads neither the player's stock nor the unlock level.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>Builds one booster button: its icon, the count badge or plus sign, the check mark and the unlock label.</summary>
public static class BoostIconView
{
    public static BoostIcon Build(Transform parent, BoostType type)
    {
        var face = ShellUi.Sliced(parent, "panel_inset", BoosterBar.ButtonSize, type.ToString());
        var button = face.gameObject.AddComponent<Button>();
        button.pressedScale = 0.92f;
        var icon = face.gameObject.AddComponent<BoostIcon>();
        icon.type = type;
        icon.Bind(button);
        var picture = UI.Create<Image>("Icon", face.transform);
        picture.sprite = ArtKit.Icon(type);
        picture.preserveAspect = true;
        // The picture lies over the button's face, so it must not catch the presses meant for the
        // button.
        picture.raycastTarget = false;
        picture.rectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(150, 150), new Vector2(0, 6));
        // Both fields lead to the same picture: hiding boostIcon also hides whatever is animated
        // through animation.
        icon.boostIcon = picture.gameObject;
        icon.animation = picture.transform;

        var indicator = UI.CreateObject("Indicator", face.transform);
        ((RectTransform)indicator.transform).Place(Vector2.One, Vector2.One, new Vector2(0.5f), new Vector2(76, 76), new Vector2(-18, -18));
        // The count badge and the check share this holder while the plus sits beside it, so the
        // two groups can be switched independently.
        var holder = UI.CreateObject("Image", indicator.transform);
        ((RectTransform)holder.transform).Stretch();
        var badge = ShellUi.Sliced(holder.transform, "badge", new Vector2(76, 76), "Count");
        badge.raycastTarget = false;
        badge.rectTransform.Stretch();
        icon.boostCount = ShellUi.Label(badge.transform, "0", TypeScale.Label, color: Palette.textLight, name: "Text");
        icon.boostCount.rectTransform.Stretch();
        var check = ShellUi.Picture(holder.transform, "check", 76, "Check");
        check.rectTransform.Stretch();
        // The check and the plus start hidden; the badge with its "0" and the unlock label start
        // visible until the icon is set up.
        check.gameObject.SetActive(false);
        var plus = ShellUi.Picture(indicator.transform, "button_plus", 76, "Plus");
        plus.rectTransform.Stretch();
        plus.gameObject.SetActive(false);
        icon.addBoosterBtnImg = plus;

        var locked = UI.CreateObject("UnlocksAt", face.transform);
        ((RectTransform)locked.transform).Stretch();
        var padlock = ShellUi.Picture(locked.transform, "padlock", 70, "Padlock");
        padlock.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(70, 70), new Vector2(0, 8));
        icon.unlocksAt = locked;
        UI.CreateObject(APFtueNarrationWithPowerupSelect.PointerAnchor, face.transform);
        icon.unlockDiagHolder = face.transform;
        return icon;
    }
}
