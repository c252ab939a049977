/*
 * Builds the lives refill popup as an object tree in code and hands LivesRefillPopup the parts it
 * changes later. Build keeps no state: it lays out the heart, timer, message and two buttons,
 * connects the clicks, and returns the root. The texts set here are placeholders, because the
 * popup writes the price in InitData and the count, the timer and the ad parts when it opens.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Kit;

namespace Bistro.Game.Store;

/// <summary>The lives refill's template: a big heart with the count, the next-life timer, the coin refill and the ad life.</summary>
public static class LivesRefillPopupTemplate
{
    public const string Path = "Popups/LivesRefillPopup";

    public static GameObject Build()
    {
        var layout = PopupLayout.Create("LivesRefillPopup", new Vector2(900, 1180), "strMoreLives");
        var popup = layout.Attach<LivesRefillPopup>(eGamePopups.LIVES_REFILL);
        var frame = layout.frame;

        var heart = ShellUi.Picture(frame, "life", 300, "Heart");
        MainUiParts.AtTop(heart.rectTransform, new Vector2(300, 300), 140);
        popup.LiveCount = ShellUi.Label(heart.transform, "0", TypeScale.Title, color: Palette.textLight, name: "LiveCount");
        popup.LiveCount.rectTransform.Stretch(0, 24, 0, 0);

        var timerRow = ShellUi.Sliced(frame, "panel_inset", new Vector2(460, 96), "TimerRow");
        MainUiParts.AtTop(timerRow.rectTransform, new Vector2(460, 96), 460);
        var clock = ShellUi.Picture(timerRow.transform, "timer", 84, "Icon");
        clock.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(84, 84), new Vector2(14, 0));
        // Starts empty and can stay so: UpdateUI writes the timer only when the lives service has
        // a time text or the lives are at the maximum.
        popup.LiveTimer = ShellUi.Label(timerRow.transform, "", TypeScale.Number, color: KitTextFills.LabelInWell.text, name: "LiveTimer");
        popup.LiveTimer.rectTransform.Stretch(100, 4, 24, 4);

        var message = ShellUi.Localized(frame, "strLivesRefillMsg", TypeScale.Body, color: Palette.textMuted, name: "Message");
        MainUiParts.AtTop(message.TextObj!.rectTransform, new Vector2(760, 110), 580);

        // Holds the coin button and its label so that they move as one. The popup sets this
        // holder's X to 0 when an ad is ready and to 210 otherwise; 210 cancels the -210 of both
        // children and centres them, so the three numbers must change together.
        var route = UI.CreateObject("RefillRoute", frame);
        ((RectTransform)route.transform).Stretch();
        popup.refillRoute = (RectTransform)route.transform;
        var refill = InLevelLayout.ButtonAt(popup.refillRoute, "button_primary", "strCoinValue", new Vector2(400, 140), new Vector2(-210, 60), "RefillButton");
        InLevelLayout.LeadingIcon(refill, "coin");
        refill.onClick.AddListener(popup.OnRefill);
        // InitData puts the configured coin cost into this label; without it the price is never
        // written.
        popup.refillValue = refill.GetComponentInChildren<TextBrambleknot>();
        var refillLabel = ShellUi.Localized(route.transform, "strRefillLives", TypeScale.Label, name: "RefillLabel");
        refillLabel.TextObj!.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(400, 70), new Vector2(-210, 210));

        var ad = InLevelLayout.ButtonAt(frame, "button_primary", "strOneLife", new Vector2(400, 140), new Vector2(210, 60), "AdButton");
        InLevelLayout.LeadingIcon(ad, "video");
        ad.onClick.AddListener(popup.OnAdButton);
        popup.AdsButton = ad.gameObject;
        // The label is a sibling of the ad button, not its child, so OnOpen has to switch both.
        var adLabel = ShellUi.Localized(frame, "strAdLifeMsg", TypeScale.Label, name: "AdsDetails");
        adLabel.TextObj!.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(400, 70), new Vector2(210, 210));
        popup.AdsDetails = adLabel.gameObject;
        ad.gameObject.SetActive(false);
        adLabel.gameObject.SetActive(false);

        layout.CloseButton().onClick.AddListener(() => popup.ClosePopup(true));
        return layout.root;
    }
}
