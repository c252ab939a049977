/*
 * Ties each in-level popup id to a path and to the method that builds the popup's object tree.
 * Goals, continue offer and level reward have one row per difficulty, so callers choose the
 * variant by id, as LevelGoalsPopup.PopupFor does. The builders are passed as delegates, so
 * creating the table builds no popup.
 */
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>The popup templates around a level: goals, purchase, continue offer, rewards, pause, quit warning and the power rush popups.</summary>
public static class InLevelPopupTemplates
{
    /// <summary>
    /// Filled once, when the class is initialised, and the same list is returned afterwards. A
    /// row's id must agree with the id its builder attaches: the LEVEL_GOALS_HARD row points to
    /// LevelGoalsPopupTemplate.Hard, which passes LEVEL_GOALS_HARD to Build.
    /// </summary>
    public static IReadOnlyList<PopupTemplate> All { get; } =
    [
        new(eGamePopups.LEVEL_GOALS, "Popups/LevelGoalsPopup", LevelGoalsPopupTemplate.Normal),
        new(eGamePopups.LEVEL_GOALS_HARD, "Popups/LevelGoalsPopupHard", LevelGoalsPopupTemplate.Hard),
        new(eGamePopups.LEVEL_GOALS_VERYHARD, "Popups/LevelGoalsPopupVeryHard", LevelGoalsPopupTemplate.VeryHard),
        new(eGamePopups.BOOST_BUY_POPUP, "Popups/BuyBoosterPopup", BuyBoosterPopup.Build),
        new(eGamePopups.PREFAILED_INGAME, "Popups/PreFailedNew", PreFailedNewTemplate.Normal),
        new(eGamePopups.PREFAILED_INGAME_HARD, "Popups/PreFailedNewHard", PreFailedNewTemplate.Hard),
        new(eGamePopups.PREFAILED_INGAME_VERYHARD, "Popups/PreFailedNewVeryHard", PreFailedNewTemplate.VeryHard),
        new(eGamePopups.LEVEL_REWARD_POPUP, "Popups/LevelRewardPopupNew", LevelRewardPopupNew.Normal),
        new(eGamePopups.LEVEL_REWARD_POPUP_HARD, "Popups/LevelRewardPopupNewHard", LevelRewardPopupNew.Hard),
        new(eGamePopups.LEVEL_REWARD_POPUP_VERYHARD, "Popups/LevelRewardPopupNewVeryHard", LevelRewardPopupNew.VeryHard),
        new(eGamePopups.PAUSE_MENU_POPUP, "Popups/PauseMenuPopup", PauseMenuPopup.Build),
        new(eGamePopups.LEVEL_QUIT_WARNING, "Popups/LevelQuitWarningPopup", LevelQuitWarningPopup.Build),
        new(eGamePopups.POWER_RUSH_INFO, "Popups/PowerRushInfoPopup", PowerRushInfoPopupTemplate.Build),
        new(eGamePopups.POWER_RUSH_EVENT, "Popups/PowerRushPopup", PowerRushPopupTemplate.Build),
        new(eGamePopups.POWERRUSH_WARNING, "Popups/PowerRushWarning", PowerRushWarningTemplate.Build),
    ];
}
