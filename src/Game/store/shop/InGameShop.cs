using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Kit;
using Bistro.Game.Services;

namespace Bistro.Game.Store;

/// <summary>
/// The shop inside a level ("SHOP_INGAME"): the shop's packs under a top bar of its own with the coin
/// balance, where bought coins land; where a top bar already lives, the shop uses that one.
/// </summary>
public class InGameShop : BasePopup
{
    public const string ScreenName = "InGameShopScreen";
    static readonly Vector2 FrameSize = new(1040, 1500);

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
        if (TopHudManager.Instance == null) popup.topPanel = TopHudBuilder.Build(layout.root.transform, null);
        var holder = (RectTransform)UI.CreateObject("ShopMainPanel", layout.frame).transform;
        holder.Stretch(40, 40, 40, 120);
        popup.shopMainPanel = ShopPanelBuilder.Build(holder, withAdRow: false).panel;
        layout.CloseButton().onClick.AddListener(() => popup.ClosePopup(true));
        return layout.root;
    }
}
