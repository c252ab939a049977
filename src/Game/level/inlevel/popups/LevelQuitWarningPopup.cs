/*
 * Builds the quit confirmation and carries out the answer. Build wires the buttons, and InitData
 * then fills in the texts from the power rush tier held before the level. Both answers set the
 * time scale back to 1 and close the popup; they differ in what they tell the level, a skip for
 * quitting or a return to play for staying.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Timing;
using Bistro.Game.Base;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>Asks before leaving a level: a life is lost, and with a power rush tier at stake the streak too.</summary>
public class LevelQuitWarningPopup : BasePopup
{
    public Text? messageText;
    /// <summary>The power rush tier at stake, hidden until needed.</summary>
    public Text? powerRushItem;

    public override void InitData() => UpdateUI();

    public void UpdateUI()
    {
        var texts = LanguageManager.Instance;
        int tier = MetaIngameDataBridge.PowerRushTierBeforeLevel;
        // A missing user compares as not true, so the plain life warning shows; an active rush at
        // tier 0 has nothing to lose and shows it too.
        bool rush = InLevelData.User?.IsPowerRushActive() == true && tier > 0;
        if (powerRushItem != null)
        {
            powerRushItem.text = texts.GetFormattedText("strPowerRushTier", tier);
            powerRushItem.gameObject.SetActive(rush);
        }
        if (messageText != null) messageText.text = texts.GetTextFromID(rush ? "strLevelWarningLifePowerRush" : "strLevelWarningLife");
    }

    public void OnQuit()
    {
        Time.timeScale = 1;
        LevelManager.THIS?.LevelSkipEvent();
        ClosePopup(false);
    }

    public void OnGoBack()
    {
        Time.timeScale = 1;
        // Only a paused level is set back to playing, so any other game status is left as it is.
        if (LevelManager.THIS is { gameStatus: GameState.Pause } level) level.gameStatus = GameState.Playing;
        ClosePopup(false);
    }

    /// <summary>
    /// A tap outside the popup counts as staying, never as quitting.
    /// </summary>
    public override void OnDarkLayerClicked() => OnGoBack();

    public static GameObject Build()
    {
        var layout = PopupLayout.Create("LevelQuitWarningPopup", new Vector2(860, 700), "strAreYouSure");
        var popup = layout.Attach<LevelQuitWarningPopup>(eGamePopups.LEVEL_QUIT_WARNING);
        popup.powerRushItem = ShellUi.Label(layout.frame, "", TypeScale.Heading, color: Palette.butterDark, name: "PowerRush");
        popup.powerRushItem.rectTransform.Place(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(-80, 70), new Vector2(0, 210));
        // Stays hidden until UpdateUI finds a tier at stake.
        popup.powerRushItem.gameObject.SetActive(false);
        popup.messageText = layout.PlainBody("", 200);
        ((RectTransform)popup.messageText.transform).Stretch(70, 290, 70, 110);
        InLevelLayout.FitLabel(layout.BottomButton("button_secondary", "strQuit", -200, 380, "Quit")).onClick.AddListener(popup.OnQuit);
        InLevelLayout.FitLabel(layout.BottomButton("button_primary", "strKeepPlaying", 200, 380, "GoBack")).onClick.AddListener(popup.OnGoBack);
        layout.CloseButton().onClick.AddListener(popup.OnGoBack);
        return layout.root;
    }
}
