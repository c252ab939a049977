namespace Bistro.Game;

/// <summary>The shop inside a level ("SHOP_INGAME"): the shop's packs under a top bar of its own with the coin balance.</summary>
public class InGameShop : BasePopup
{
    public const string ScreenName = "InGameShopScreen";
    static readonly Vector2 FrameSize = new(1010, 1500);

    public TopHudManager? topPanel;
    public ShopMainPanel? shopMainPanel;

    public override void OnOpen()
    {
        base.OnOpen();
        EventsManager.Instance?.SetCurrentScreen(ScreenName);
    }

    public override void ClosePopup(bool playSound) => base.ClosePopup(true);

    public static GameObject Build()
    {
        var layout = PopupLayout.Create("InGameShop", FrameSize, "strInGameShopTitle");
        var popup = layout.Attach<InGameShop>(eGamePopups.SHOP_INGAME);
        popup.topPanel = TopHudBuilder.Build(layout.root.transform, null);
        var holder = (RectTransform)UI.CreateObject("ShopMainPanel", layout.frame).transform;
        holder.Stretch(20, 40, 20, 120);
        popup.shopMainPanel = ShopPanelBuilder.Build(holder, withAdRow: false).panel;
        layout.CloseButton().onClick.AddListener(() => popup.ClosePopup(true));
        return layout.root;
    }
}
