namespace Bistro.Game;

/// <summary>The tooltip of a locked in-level booster button: the level it unlocks at, hidden again at the next touch.</summary>
public class UnlockLevelBoostPanel : Component
{
    public TextBrambleknot? unlockText;
    public BoostIcon? boostToShowInfoAbout;
    public bool checkForDisablingOnTap;

    /// <summary>Shows the tooltip under <paramref name="parent"/> for <paramref name="boost"/>; nothing when it already shows for that button.</summary>
    public void ShowUnlock(BoostIcon boost, int unlockLevel, Transform parent)
    {
        if (checkForDisablingOnTap && ReferenceEquals(boostToShowInfoAbout, boost)) return;
        boostToShowInfoAbout = boost;
        transform.SetParent(parent, false);
        if (unlockText != null)
        {
            unlockText.StringId = "strUnlockBoosterLevel";
            unlockText.LoadFormattedString(unlockLevel);
        }
        transform.localPosition = Vector3.Zero;
        gameObject.SetActive(true);
        checkForDisablingOnTap = true;
    }

    protected override void Update()
    {
        if (!checkForDisablingOnTap || !Input.GetMouseButtonDown(0)) return;
        checkForDisablingOnTap = false;
        boostToShowInfoAbout = null;
        gameObject.SetActive(false);
    }

    public static UnlockLevelBoostPanel Build(Transform parent)
    {
        var back = ShellUi.Sliced(parent, "panel", new Vector2(420, 110), "UnlockLevelBoostPanel");
        back.raycastTarget = false;
        var panel = back.gameObject.AddComponent<UnlockLevelBoostPanel>();
        panel.unlockText = ShellUi.Localized(back.transform, "strUnlockBoosterLevel", TypeScale.Label, name: "Text");
        panel.unlockText.TextObj!.rectTransform.Stretch(16, 8, 16, 8);
        back.gameObject.SetActive(false);
        return panel;
    }
}
