/*
 * Builds the object tree of the continue offer and fills the public fields that PreFailedNew works
 * through. Everything that depends on the level, such as goals, amounts, price and tier, is left
 * blank here and written by the popup when it starts or is declined. Build order matters in one
 * place: the coin route must exist before the route buttons, since it is handed its button there.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>The continue offer's template; the three offer ids share it.</summary>
public static class PreFailedNewTemplate
{
    public static GameObject Normal() => Build(eGamePopups.PREFAILED_INGAME);
    public static GameObject Hard() => Build(eGamePopups.PREFAILED_INGAME_HARD);
    public static GameObject VeryHard() => Build(eGamePopups.PREFAILED_INGAME_VERYHARD);

    static GameObject Build(eGamePopups id)
    {
        var layout = PopupLayout.Create("PreFailedNew", new Vector2(940, 1340), "strOutOfMoves");
        var popup = layout.Attach<PreFailedNew>(id);
        // The title begins as out of moves; the popup's Start changes its string id for timed
        // levels.
        popup.title = layout.title;
        var frame = layout.frame;
        // Heading and goal row share one parent, so declining can hide both at once when the power
        // rush warning takes over.
        var goalsArea = UI.CreateObject("GoalsArea", frame);
        ((RectTransform)goalsArea.transform).Stretch();
        InLevelLayout.Heading((RectTransform)goalsArea.transform, "strGoalsLeft", 150);
        popup.goalsPanel = InLevelLayout.Row((RectTransform)goalsArea.transform, "Goals", 230, 180);
        // A factory, not an instance: UpdateTargets calls it once per goal with the goals row as
        // parent.
        popup.goalTemplate = GoalIconView.Build;
        popup.goalsMainPanel = goalsArea;
        popup.powerRushPanel = BuildPowerRushWarning(frame, popup);
        var routes = UI.CreateObject("Routes", frame);
        ((RectTransform)routes.transform).Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(860, 420), new Vector2(0, -440));
        // The routes stand side by side at -215 and 215, matching the buttons below them. When no
        // ad can be offered, Start hides this one and tells the coin route to place itself alone.
        popup.adsMainPanel = ContinueRouteView.Build((RectTransform)routes.transform, "AdsRoute", -215, "strWatchAds");
        popup.coinsMainPanel = ContinueRouteView.Build((RectTransform)routes.transform, "CoinsRoute", 215, "strPayCoins");
        BuildRouteButtons(popup, frame);
        var view = InLevelLayout.ButtonAt(frame, "button_secondary", "strTapToView", new Vector2(410, 110), new Vector2(-215, 50), "TapToView");
        // This closes the offer for a look at the board without declining it, so no loss is
        // reported.
        view.onClick.AddListener(popup.TapToViewDelegate);
        var giveUp = InLevelLayout.ButtonAt(frame, "button_secondary", "strGiveUp", new Vector2(410, 110), new Vector2(215, 50), "GiveUp");
        // Give up and the close button both go through the popup's own ClosePopup. With a tier at
        // stake the first press only shows the warning, and the second one declines.
        giveUp.onClick.AddListener(() => popup.ClosePopup(true));
        layout.CloseButton().onClick.AddListener(() => popup.ClosePopup(true));
        return layout.root;
    }

    static GameObject BuildPowerRushWarning(RectTransform frame, PreFailedNew popup)
    {
        var panel = UI.CreateObject("PowerRushWarning", frame);
        var rect = (RectTransform)panel.transform;
        rect.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, 280), new Vector2(0, -140));
        // ClosePopup looks for the ClocheItem among this panel's children, so the cloche has to
        // stay under it.
        var cloche = PowerRushPanelView.Cloche(panel.transform, 1);
        ((RectTransform)cloche.transform).Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f), PowerRushPanelView.ClocheSize, new Vector2(0, -60));
        popup.powerRushTierText = ShellUi.Label(panel.transform, "", TypeScale.Heading, color: Palette.butterDark, name: "Tier");
        popup.powerRushTierText.rectTransform.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(-80, 60), new Vector2(0, -125));
        var message = ShellUi.Localized(panel.transform, "strPowerRushLossWarning", TypeScale.Body, name: "Message");
        message.TextObj!.rectTransform.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(-120, 100), new Vector2(0, -185));
        // Must start inactive: ClosePopup takes an active panel to mean that the warning has been
        // given, and would go straight to the loss.
        panel.SetActive(false);
        return panel;
    }

    static void BuildRouteButtons(PreFailedNew popup, RectTransform frame)
    {
        var ads = InLevelLayout.ButtonAt(frame, "button_primary", "", new Vector2(400, 140), new Vector2(-215, 220), "AdsButton");
        ads.onClick.AddListener(popup.OnAdClick);
        InLevelLayout.LeadingIcon(ads, "video");
        popup.adsButton = ads.gameObject;
        // The same object fills both fields. Start first shows it as the route's button, then
        // AdsButtonUpdate has the last word by whether an ad is available.
        popup.adsPanelAdsButton = ads.gameObject;
        popup.adsButtonText = ads.GetComponentInChildren<Text>();
        var noAds = ShellUi.Localized(frame, "strNoAdsNow", TypeScale.Label, name: "NoAds");
        // Same size and place as the ads button, since AdsButtonUpdate shows exactly one of the
        // two.
        noAds.TextObj!.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(400, 140), new Vector2(-215, 220));
        noAds.gameObject.SetActive(false);
        popup.adsPanelAdsNoAds = noAds.gameObject;
        // The label is empty until UpdateBoosts writes the coin price; without a continue row the
        // button is hidden instead.
        var coins = InLevelLayout.ButtonAt(frame, "button_primary", "", new Vector2(400, 140), new Vector2(215, 220), "ContinueButton");
        coins.onClick.AddListener(popup.Continue);
        InLevelLayout.LeadingIcon(coins, "coin");
        popup.continueButton = coins.gameObject;
        if (popup.coinsMainPanel != null) popup.coinsMainPanel.button = (RectTransform)coins.transform;
        popup.continueButtonText = coins.GetComponentInChildren<Text>();
    }
}
