/*
 * Builds the reward box popup's object tree and stores the parts that change in its
 * OrderRewardBoxPopup component. Two components then share the work: the RewardBoxHandler on the
 * gift box plays the arrival, and its callback makes the popup show the coins. The coins and the
 * Collect button are therefore built inactive, and Collect appears only after the coins have
 * risen.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Game.Kit;

namespace Bistro.Game.Meta;

/// <summary>The order reward box's template: the caption, the gift box in its glow, the coins hidden inside it, and Collect.</summary>
public static class OrderRewardBoxPopupTemplate
{
    public const string Path = "Popups/OrderRewardBoxPopup";
    static readonly Vector2 CardSize = new(860, 980);
    const float BoxSize = 380;

    public static GameObject Build()
    {
        var root = UI.CreateObject("OrderRewardBoxPopup");
        ((RectTransform)root.transform).Stretch(-5, -5, -5, -5);
        var popup = root.AddComponent<OrderRewardBoxPopup>();
        popup.popup = eGamePopups.ORDER_REWARD_POPUP;
        popup.closeOnBack = false;
        popup.darkLayer = DarkLayer.Create(root.transform);

        var card = ShellUi.Sliced(root.transform, "panel", CardSize, "Card");
        MainUiParts.AtCentre(card.rectTransform, CardSize, Vector2.Zero);
        var caption = ShellUi.Sliced(card.transform, "popup_ribbon", new Vector2(760, 150), "Caption");
        MainUiParts.AtTop(caption.rectTransform, new Vector2(760, 150), -60);
        ShellUi.Localized(caption.transform, "strOrderDelivered", TypeScale.Title, color: Palette.textLight, name: "Title")
            .TextObj!.rectTransform.Stretch(60, 30, 60, 18);

        // Made before the box so that it is the earlier sibling and is drawn behind it.
        Glow(card.transform);
        var box = ShellUi.Picture(card.transform, "gift_box", BoxSize, "RewardBox");
        MainUiParts.AtCentre(box.rectTransform, new Vector2(BoxSize, BoxSize), new Vector2(0, 90));
        // The popup hooks its callback onto this handler in Start, so the field must be set while
        // building.
        popup.rewardBox = box.gameObject.AddComponent<RewardBoxHandler>();

        var reward = (RectTransform)UI.CreateObject("CoinReward", card.transform).transform;
        // This is where the coins come to rest: the popup reads the position, moves them 160 lower
        // to -350 and lets them rise back to -190.
        MainUiParts.AtCentre(reward, new Vector2(420, 130), new Vector2(0, -190));
        var coin = ShellUi.Picture(reward, "coin", 120, "Coin");
        coin.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(120, 120), new Vector2(30, 0));
        popup.coinsCount = ShellUi.Label(reward, "0", TypeScale.Number with { size = 80 }, TextAnchor.MiddleLeft, Palette.textDark, "CoinsCount");
        // The coin covers 30 to 150 from the left, so an inset of 170 starts the number 20 after
        // it.
        popup.coinsCount.rectTransform.Stretch(170, 0, 0, 0);
        popup.coinReward = reward;
        reward.gameObject.SetActive(false);

        var collect = ShellUi.Button(card.transform, "button_primary", "strCollect", new Vector2(420, 140), "CollectButton");
        MainUiParts.AtBottom((RectTransform)collect.transform, new Vector2(420, 140), 60);
        collect.onClick.AddListener(popup.OnCollectButton);
        popup.collectButton = collect.gameObject;
        collect.gameObject.SetActive(false);
        return root;
    }

    /// <summary>A warm light behind the box.</summary>
    static void Glow(Transform card)
    {
        var glow = UI.Create<Image>("Glow", card);
        glow.sprite = ArtKit.Effect("glow");
        glow.raycastTarget = false;
        glow.color = Palette.butter.WithAlpha(0.8f);
        // The glow is 380 * 1.6 = 608 across and shares the box's centre at (0, 90); moving one
        // means moving the other.
        MainUiParts.AtCentre(glow.rectTransform, new Vector2(BoxSize, BoxSize) * 1.6f, new Vector2(0, 90));
    }
}
