using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Inputs;
using Bistro.Engine.Timing;
using Bistro.Engine.Window;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>
/// The tooltip of a locked in-level booster button: the level it unlocks at, hidden again at the next touch. It is
/// as wide as its text and sits above the button, moved sideways as far as needed to stay on the screen.
/// </summary>
public class UnlockLevelBoostPanel : Component
{
    const float Height = 110, Padding = 40, MinWidth = 240, Gap = 16, ScreenMargin = 12;

    public TextBrambleknot? unlockText;
    public BoostIcon? boostToShowInfoAbout;
    public bool checkForDisablingOnTap;
    /// <summary>The frame that showed the tooltip: its own touch, pressed and released in that frame, does not hide it.</summary>
    int shownFrame = -1;

    /// <summary>Shows the tooltip under <paramref name="parent"/> for <paramref name="boost"/>; when it already shows for that button, it stays through this touch.</summary>
    public void ShowUnlock(BoostIcon boost, int unlockLevel, Transform parent)
    {
        if (checkForDisablingOnTap && ReferenceEquals(boostToShowInfoAbout, boost))
        {
            shownFrame = Time.frameCount;
            return;
        }
        boostToShowInfoAbout = boost;
        transform.SetParent(parent, false);
        if (unlockText != null)
        {
            unlockText.StringId = "strUnlockBoosterLevel";
            unlockText.LoadFormattedString(unlockLevel);
        }
        gameObject.SetActive(true);
        FitAbove(parent as RectTransform);
        checkForDisablingOnTap = true;
        shownFrame = Time.frameCount;
    }

    void FitAbove(RectTransform? button)
    {
        var rect = (RectTransform)transform;
        float width = MathF.Max(MinWidth, (unlockText?.TextObj?.preferredWidth ?? 0) + 2 * Padding);
        rect.sizeDelta = new Vector2(width, Height);
        float above = button == null ? 0 : button.rect.height / 2 + Gap + Height / 2;
        transform.localPosition = new Vector3(0, above, 0);
        Canvas.ForceUpdateCanvases();
        var bounds = RectTransformUtility.ScreenBounds(rect);
        if (bounds.width <= 0) return;
        float pixelsPerUnit = bounds.width / width;
        float shift = bounds.xMin < ScreenMargin ? ScreenMargin - bounds.xMin
            : bounds.xMax > Screen.width - ScreenMargin ? Screen.width - ScreenMargin - bounds.xMax : 0;
        transform.localPosition += new Vector3(shift / pixelsPerUnit, 0, 0);
    }

    protected override void Update()
    {
        if (!checkForDisablingOnTap || !Input.GetMouseButtonDown(0) || shownFrame == Time.frameCount) return;
        checkForDisablingOnTap = false;
        boostToShowInfoAbout = null;
        gameObject.SetActive(false);
    }

    public static UnlockLevelBoostPanel Build(Transform parent)
    {
        var back = ShellUi.Sliced(parent, "panel", new Vector2(420, Height), "UnlockLevelBoostPanel");
        back.raycastTarget = false;
        var panel = back.gameObject.AddComponent<UnlockLevelBoostPanel>();
        panel.unlockText = ShellUi.Localized(back.transform, "strUnlockBoosterLevel", TypeScale.Label, name: "Text");
        panel.unlockText.TextObj!.rectTransform.Stretch(Padding / 2, 8, Padding / 2, 8);
        back.gameObject.SetActive(false);
        return panel;
    }
}
