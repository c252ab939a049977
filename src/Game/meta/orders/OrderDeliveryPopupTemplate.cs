/*
 * Builds the delivery popup's object tree in code and hands each moving or changing part to the
 * OrderDeliveryPopup component through its fields. The caption, reward panel and buttons are built
 * inactive and the truck is placed outside the card, because the popup's Reveal brings them in one
 * after another. Button clicks are wired here to the popup's own handlers. Positions are fixed
 * numbers that depend on one another, so a change of one size usually means checking its
 * neighbours.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Kit;

namespace Bistro.Game.Meta;

/// <summary>The order delivery's template: the truck with its crate, the caption, the golden candy and coin rewards, and the buttons.</summary>
public static class OrderDeliveryPopupTemplate
{
    public const string Path = "Popups/OrderDeliveryPopup";

    public static GameObject Build()
    {
        var root = UI.CreateObject("OrderDeliveryPopup");
        ((RectTransform)root.transform).Stretch(-5, -5, -5, -5);
        // The component is added before any child exists so that the parts below can be stored in
        // it as they are made.
        var popup = root.AddComponent<OrderDeliveryPopup>();
        popup.popup = eGamePopups.ORDER_DELIVERY_POPUP;
        popup.closeOnBack = false;
        popup.darkLayer = DarkLayer.Create(root.transform);

        var card = ShellUi.Sliced(root.transform, "panel", new Vector2(880, 1000), "Card");
        // Below the stage markers, where the golden candy lands.
        MainUiParts.AtTop(card.rectTransform, new Vector2(880, 1000), 600);
        popup.truck = Truck(card.transform);

        var caption = ShellUi.Sliced(card.transform, "popup_ribbon", new Vector2(760, 150), "Caption");
        MainUiParts.AtTop(caption.rectTransform, new Vector2(760, 150), -60);
        ShellUi.Localized(caption.transform, "strOrderDelivered", TypeScale.Title, color: Palette.textLight, name: "Title")
            .TextObj!.rectTransform.Stretch(60, 30, 60, 18);
        popup.completedText = caption.rectTransform;
        caption.gameObject.SetActive(false);

        var panel = (RectTransform)UI.CreateObject("RewardPanel", card.transform).transform;
        MainUiParts.AtTop(panel, new Vector2(760, 240), 500);
        // The two rewards are 300 wide and centred at -180 and 180, so they span -330 to -30 and
        // 30 to 330, leaving 60 between them inside the 760 wide panel.
        popup.xpReward = Reward(panel, "golden_candy", -180, "GoldenCandyReward", out popup.xpText);
        popup.coinReward = Reward(panel, "coin", 180, "CoinReward", out popup.coinText);
        popup.rewardPanel = panel;
        panel.gameObject.SetActive(false);

        var buttons = (RectTransform)UI.CreateObject("Buttons", card.transform).transform;
        // Two buttons of 380 sit at the opposite ends of this 800 wide row, which leaves a gap of
        // 40.
        buttons.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(800, 150), new Vector2(0, 50));
        var ad = ShellUi.Button(buttons, "button_secondary", "strDoubleCoins", new Vector2(380, 140), "DoubleCoinsButton");
        ad.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(380, 140), Vector2.Zero);
        var video = ShellUi.Picture(ad.transform, "video", 64, "Video");
        video.rectTransform.Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0.5f), new Vector2(64, 64), new Vector2(10, -10));
        ad.onClick.AddListener(popup.OnWatchAdDouble);
        popup.doubleCoinsButton = ad;
        var go = ShellUi.Button(buttons, "button_primary", "strContinue", new Vector2(380, 140), "ContinueButton");
        go.rectTransform.Place(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(380, 140), Vector2.Zero);
        go.onClick.AddListener(popup.OnContinue);
        popup.buttonsPanel = buttons;
        // Continue stays out of reach until the reveal has finished, so the flights cannot start
        // before the rewards are on show.
        buttons.gameObject.SetActive(false);
        return root;
    }

    /// <summary>The truck, filling the band over the rewards, parked off the card's left edge until it drives in.</summary>
    static RectTransform Truck(Transform card)
    {
        // The lane's centre lies 130 + 170 = 300 below the card's top, so the truck covers 130 to
        // 470 and ends 30 above the reward panel at 500.
        var holder = (RectTransform)UI.CreateObject("TruckLane", card).transform;
        // Pivoted at its centre, where the truck stops when it has driven in.
        holder.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f), TruckSize, new Vector2(0, -TruckTop - TruckSize.Y / 2));
        var truck = ShellUi.Picture(holder, "delivery_truck", TruckSize.X, "Truck");
        truck.rectTransform.Stretch();
        // Set after the stretch, which would otherwise decide the position. At -1100 the 680 wide
        // truck spans -1440 to -760, clear of the card's edge at -440, and the reveal moves it to
        // zero, the lane's centre.
        truck.rectTransform.localPosition = new Vector3(-1100, 0, 0);
        return truck.rectTransform;
    }

    static readonly Vector2 TruckSize = new(680, 340);
    const float TruckTop = 130;

    static RectTransform Reward(RectTransform panel, string sprite, float x, string name, out Text? amount)
    {
        var reward = (RectTransform)UI.CreateObject(name, panel).transform;
        reward.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(300, 240), new Vector2(x, 0));
        // The icon has to be the first child, since the popup picks child 0 of the candy reward as
        // the object that flies.
        var icon = ShellUi.Picture(reward, sprite, 150, "Icon");
        icon.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(150, 150), Vector2.Zero);
        amount = ShellUi.Label(reward, "+0", TypeScale.Number, color: Palette.textDark, name: "Amount");
        // The 80 high amount at the bottom and the 150 high icon at the top fill 230 of the
        // reward's 240, so they do not overlap.
        amount.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(300, 80), Vector2.Zero);
        return reward;
    }
}
