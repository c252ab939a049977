/*
 * Builds the goals popup in code and hands its parts to the LevelGoalsPopup component, which later
 * fills, shows or hides them. The three variants share one Build, where a difficulty text id adds
 * a heading and a row of reward multipliers. Sections are placed downwards by a running offset,
 * and the play buttons are added separately.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>The goals popup's templates: normal, hard and very hard.</summary>
public static class LevelGoalsPopupTemplate
{
    public static GameObject Normal() => Build(eGamePopups.LEVEL_GOALS, null);
    public static GameObject Hard() => Build(eGamePopups.LEVEL_GOALS_HARD, "strHardLevel");
    public static GameObject VeryHard() => Build(eGamePopups.LEVEL_GOALS_VERYHARD, "strVeryHardLevel");

    static GameObject Build(eGamePopups id, string? difficultyId)
    {
        // The text id doubles as the switch for the taller frame and the extra sections.
        bool hard = difficultyId != null;
        var layout = PopupLayout.Create("LevelGoalsPopup", new Vector2(940, hard ? 1230 : 1100), "strLevelNumber");
        var popup = layout.Attach<LevelGoalsPopup>(id);
        var frame = layout.frame;
        popup.LevelId = layout.title;
        float top = 150;
        if (hard)
        {
            InLevelLayout.Heading(frame, difficultyId!, top, "Difficulty", Palette.tomato);
            top += 80;
        }
        popup.goalsText = InLevelLayout.Heading(frame, "strGoals", top, "GoalsText");
        popup.goals = InLevelLayout.Row(frame, "Goals", top + 80, 200);
        popup.goalTemplate = GoalIconView.Build;
        // Covers the 80 down to the row, its height of 200 and 20 of space.
        top += 300;
        if (hard)
        {
            var extra = InLevelLayout.Row(frame, "ExtraRewards", top, 110, 60);
            popup.extraSuppliesMultiplier = InLevelLayout.IconTag(extra, ArtKit.Ui("supply"), "x1", "Supplies");
            popup.extraCoinsMultiplier = InLevelLayout.IconTag(extra, ArtKit.Ui("coin"), "x1", "Coins");
            popup.extraRewardsPanel = extra.gameObject;
            // Stays hidden until UpdateExtraRewardsPanel finds the rewards of both the easy and
            // the current difficulty and replaces the "x1" texts.
            extra.gameObject.SetActive(false);
            top += 130;
        }
        // Heading and row are hidden together when no booster is offered.
        // LevelGoalsPopup.BoosterRowRoom, 290, equals the 80 down to the row plus its height of
        // 210, so change them together.
        popup.boostersText = InLevelLayout.Heading(frame, "strSelectBoosters", top, "BoostersText").gameObject;
        popup.boostersPanel = InLevelLayout.Row(frame, "Boosters", top + 80, 210, 30);
        popup.boosterTemplate = BoosterButtonView.Build;
        // An empty anchor point for the panel that is loaded later. By this point top is 450 in
        // the normal form and 660 in the hard ones, which puts the holder 855 or 1065 below the
        // frame's top.
        var holder = UI.CreateObject("PowerRush", frame);
        ((RectTransform)holder.transform).Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, -(top + 405)));
        popup.powerRushHolder = holder.transform;
        // The popup resizes this frame when the power rush panel arrives or the booster row is
        // hidden.
        popup.baseRect = frame;
        popup.characterSkeletonGraphic = PopupCharacter.Build(frame, new Vector2(170, 170));
        ((RectTransform)popup.characterSkeletonGraphic.transform).Place(Vector2.UnitY, Vector2.UnitY, new Vector2(0.5f, 0), new Vector2(170, 170), new Vector2(60, -24));
        popup.characterSkeletonGraphic.transform.SetAsFirstSibling();
        BuildPlayButtons(popup, frame);
        // Goes through ClosePopup, which asks for confirmation first while a free booster is
        // pinned.
        layout.CloseButton().onClick.AddListener(() => popup.ClosePopup(true));
        return layout.root;
    }

    /// <summary>
    /// Creates two alternative sets: a lone play button, or an ad button beside a second play
    /// button. EnableAds and DisableAds swap them, and both play buttons run OnPlay.
    /// </summary>
    static void BuildPlayButtons(LevelGoalsPopup popup, RectTransform frame)
    {
        var solo = InLevelLayout.ButtonAt(frame, "button_primary", "strPlay", new Vector2(520, 140), new Vector2(0, 50), "SoloPlay");
        solo.onClick.AddListener(popup.OnPlay);
        popup.soloPlayBttn = solo.gameObject;
        // Each play caption is kept in its own field because the retry form changes both to
        // "strTryAgain".
        popup.soloPlayBttnTxt = solo.GetComponentInChildren<TextBrambleknot>();
        var ads = UI.CreateObject("AdsPanel", frame);
        ((RectTransform)ads.transform).Stretch();
        var ad = InLevelLayout.ButtonAt((RectTransform)ads.transform, "button_secondary", "strFreeBoosterAd", new Vector2(400, 140), new Vector2(-210, 50), "AdButton");
        InLevelLayout.LeadingIcon(ad, "video");
        ad.onClick.AddListener(popup.OnBoosterAd);
        var play = InLevelLayout.ButtonAt((RectTransform)ads.transform, "button_primary", "strPlay", new Vector2(380, 140), new Vector2(210, 50), "Play");
        play.onClick.AddListener(popup.OnPlay);
        popup.playBttnTxt = play.GetComponentInChildren<TextBrambleknot>();
        popup.adsPanel = ads;
        // The lone button is the starting state; the popup's Start calls EnableAds only when a
        // free booster ad can be offered.
        ads.SetActive(false);
    }
}
