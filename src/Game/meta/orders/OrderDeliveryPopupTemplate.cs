namespace Bistro.Game;

/// <summary>The order delivery's template: the truck with its crate, the caption, the golden candy and coin rewards, and the buttons.</summary>
public static class OrderDeliveryPopupTemplate
{
    public const string Path = "Popups/OrderDeliveryPopup";

    public static GameObject Build()
    {
        var root = UI.CreateObject("OrderDeliveryPopup");
        ((RectTransform)root.transform).Stretch(-5, -5, -5, -5);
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
        MainUiParts.AtTop(panel, new Vector2(760, 240), 480);
        popup.xpReward = Reward(panel, "golden_candy", -180, "GoldenCandyReward", out popup.xpText);
        popup.coinReward = Reward(panel, "coin", 180, "CoinReward", out popup.coinText);
        popup.rewardPanel = panel;
        panel.gameObject.SetActive(false);

        var buttons = (RectTransform)UI.CreateObject("Buttons", card.transform).transform;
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
        buttons.gameObject.SetActive(false);
        return root;
    }

    /// <summary>The truck, parked off the card's left edge until it drives in.</summary>
    static RectTransform Truck(Transform card)
    {
        var holder = (RectTransform)UI.CreateObject("TruckLane", card).transform;
        MainUiParts.AtTop(holder, new Vector2(520, 260), 170);
        var truck = (RectTransform)UI.CreateObject("Truck", holder).transform;
        truck.Stretch();
        var box = ShellUi.Sliced(truck, "button_primary", new Vector2(330, 190), "Cargo");
        box.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(330, 190), new Vector2(20, 10));
        ShellUi.Picture(box.transform, "supply", 140, "Crate").rectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(140, 140), Vector2.Zero);
        var cab = ShellUi.Sliced(truck, "button_secondary", new Vector2(150, 140), "Cab");
        cab.rectTransform.Place(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(150, 140), new Vector2(-20, -15));
        foreach (var x in new[] { 90f, 260f, 440f })
        {
            var wheel = ShellUi.Picture(truck, "coin", 70, "Wheel");
            wheel.color = Palette.textDark;
            wheel.rectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), new Vector2(70, 70), new Vector2(x, 20));
        }
        truck.localPosition = new Vector3(-1100, 0, 0);
        return truck;
    }

    static RectTransform Reward(RectTransform panel, string sprite, float x, string name, out Text? amount)
    {
        var reward = (RectTransform)UI.CreateObject(name, panel).transform;
        reward.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(300, 240), new Vector2(x, 0));
        var icon = ShellUi.Picture(reward, sprite, 150, "Icon");
        icon.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(150, 150), Vector2.Zero);
        amount = ShellUi.Label(reward, "+0", TypeScale.Number, color: Palette.textDark, name: "Amount");
        amount.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(300, 80), Vector2.Zero);
        return reward;
    }
}
