/*
 * Lays out the shop's ad cards and wires their parts into the widgets' public fields. BuildAll
 * makes each card through Card, which adds the widget to the card's object, builds the labels and
 * button, and hands them over. From then on AdRewardBase.PanelStatus decides which parts are
 * visible.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Kit;

namespace Bistro.Game.Store;

/// <summary>Builds the shop's rewarded-ad widgets: a card each with the reward, the watch button, the countdown and the no-ads notice.</summary>
public static class AdRewardWidgetBuilder
{
    public static readonly Vector2 Size = new(300, 400);

    /// <summary>The three widgets into <paramref name="row"/>: the booster box, then the two coin rewards.</summary>
    public static List<AdRewardBase> BuildAll(Transform row)
    {
        var box = Card<AdRewardBoxHandler>(row, "gift_box", "strFreeBoosterBox");
        // Starts empty; the handler's ShowState writes the number of ads while the widget is
        // ready, so a count of 3 reads "x3", and clears it in the other states.
        box.numOfAds = ShellUi.Label(box.transform, "", TypeScale.Heading, color: Palette.tomato, name: "NumOfAds");
        box.numOfAds.rectTransform.Place(Vector2.One, Vector2.One, Vector2.One, new Vector2(90, 56), new Vector2(-16, -16));
        return [box, Card<AdRewardCoinsHandler>(row, "coin", null), Card<RewardCoinHandler>(row, "coin", null)];
    }

    /// <summary>One widget; a coin widget shows its amount where the box shows its name.</summary>
    static T Card<T>(Transform row, string icon, string? titleId) where T : AdRewardBase, new()
    {
        var card = MainUiParts.Card(row, Size, typeof(T).Name);
        var widget = card.gameObject.AddComponent<T>();
        var picture = ShellUi.Picture(card.transform, icon, 150, "Icon");
        MainUiParts.AtTop(picture.rectTransform, new Vector2(150, 150), 30);
        if (titleId != null)
        {
            var title = ShellUi.Localized(card.transform, titleId, TypeScale.Label, name: "Title");
            MainUiParts.AtTop(title.TextObj!.rectTransform, new Vector2(280, 56), 190);
        }
        else
        {
            // The text stays empty here because AdCoinRewardWidget.Start writes the amount. A card
            // with a title gets no such label and its coinReward stays null.
            widget.coinReward = ShellUi.Label(card.transform, "", TypeScale.Heading, name: "CoinReward");
            MainUiParts.AtTop(widget.coinReward.rectTransform, new Vector2(280, 64), 186);
        }

        var watch = ShellUi.Button(card.transform, "button_primary", "strWatch", new Vector2(250, 110), "WatchButton");
        MainUiParts.AtBottom((RectTransform)watch.transform, new Vector2(250, 110), 28);
        var video = ShellUi.Picture(watch.transform, "video", 58, "Video");
        video.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0.5f), new Vector2(58, 58), new Vector2(44, 6));
        ((RectTransform)watch.transform.Find("Label")!).Stretch(72, 14, 10, 0);
        // The click goes through the base class, which plays the sound and then calls the member's
        // own Reward.
        watch.onClick.AddListener(widget.OnButtonClick);
        widget.bttn = watch.gameObject;

        // The countdown and the no-ads notice take the same place at the card's bottom, over the
        // button's area. This works because AdRewardBase.Show activates just one of the three for
        // each state.
        widget.availableInTime = ShellUi.Localized(card.transform, "strAvailableIn", TypeScale.Label, color: Palette.textMuted, name: "AvailableInTime");
        MainUiParts.AtBottom(widget.availableInTime.TextObj!.rectTransform, new Vector2(280, 100), 32);
        var timer = ShellUi.Picture(widget.availableInTime.transform, "timer", 56, "Timer");
        timer.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 0), new Vector2(56, 56), new Vector2(0, -8));

        var noAds = ShellUi.Localized(card.transform, "strNoAdsNow", TypeScale.Label, color: Palette.textMuted, name: "NoAds");
        MainUiParts.AtBottom(noAds.TextObj!.rectTransform, new Vector2(280, 100), 32);
        widget.noAds = noAds.gameObject;

        // Leaves only the no-ads notice visible, which matches the NoAds state a new widget begins
        // in, until Start runs PanelStatus.
        watch.gameObject.SetActive(false);
        widget.availableInTime.gameObject.SetActive(false);
        return widget;
    }
}
