/*
 * Builds the rate popup on the shared popup layout and connects its two buttons. Both messages
 * fill the same area, and the popup's InitData leaves one of them active depending on whether
 * coins are due.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Game.Kit;

namespace Bistro.Game.Meta;

/// <summary>Builds the rate popup: five stars, the plain message or the rewarded one with its coins, the rate button and the close button.</summary>
public static class RateAppPopupTemplate
{
    public const string Path = "Popups/RateAppPopup";
    const float Width = 880, Height = 980, Star = 120;

    public static GameObject Build()
    {
        var layout = PopupLayout.Create("RateAppPopup", new Vector2(Width, Height), "strRateUs");
        var popup = layout.Attach<RateAppPopup>(eGamePopups.RATE_APP);
        popup.starsImage = Stars(layout.frame);

        var normal = layout.LocalizedBody("strRateMsg", bottom: 220);
        ((RectTransform)normal.transform).Stretch(70, 220, 70, 340);
        popup.normalRateMsg = normal.gameObject;

        var rewarded = UI.CreateObject("RewardedMessage", layout.frame);
        ((RectTransform)rewarded.transform).Stretch(70, 220, 70, 340);
        // The text must remain the first child of the rewarded message, because InitData looks
        // there for the label it fills with the coin amount; the coin picture follows it.
        var coinsText = ShellUi.Localized(rewarded.transform, "strRateRewardMsg", TypeScale.Body, name: "CoinsText");
        coinsText.TextObj!.rectTransform.Stretch(0, 120, 0, 30);
        var coin = ShellUi.Picture(rewarded.transform, "coin", 110, "Coin");
        MainUiParts.AtBottom(coin.rectTransform, new Vector2(110, 110), 20);
        rewarded.SetActive(false);
        popup.rewardedRateMsg = rewarded;

        layout.BottomButton("button_primary", "strRate", name: "RateButton").onClick.AddListener(popup.OnRateButton);
        // Closing this way neither marks the game as rated nor pays the coins.
        layout.CloseButton().onClick.AddListener(() => popup.ClosePopup(true));
        return layout.root;
    }

    /// <summary>Five gold stars in a row under the ribbon, the middle one raised.</summary>
    static GameObject Stars(RectTransform frame)
    {
        var row = UI.CreateObject("Stars", frame);
        MainUiParts.AtTop((RectTransform)row.transform, new Vector2(5 * Star + 40, Star + 30), 150);
        for (int i = 0; i < 5; i++)
        {
            var star = ShellUi.Picture(row.transform, "star", Star, "Star" + (i + 1));
            // The lift is 0, 12, 24, 12, 0 from left to right, which bends the row into an arch.
            float lift = i == 2 ? 24 : i is 1 or 3 ? 12 : 0;
            // The centres fall at x = 80, 200, 320, 440 and 560, leaving 20 free at each end of
            // the 640 wide row. The middle star's centre is at 64 + 24 = 88, so its top reaches
            // 148 of the row's 150.
            star.rectTransform.Place(new Vector2(0, 0), new Vector2(0, 0), new Vector2(0.5f), new Vector2(Star, Star), new Vector2(20 + Star / 2 + i * (Star + 0), Star / 2 + 4 + lift));
        }
        return row;
    }
}
