using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Kit;

namespace Bistro.Game.Store;

/// <summary>Builds the shop page: its coin counter that bought coins fly to, the title, and the shop panel with the ad widgets.</summary>
public static class ShopScreenBuilder
{
    const float ListTop = 300;

    public static ShopScreen Build(Transform content)
    {
        var page = MainUiParts.Page(content, eGameScreens.SHOP + "Page");
        var screen = page.AddComponent<ShopScreen>();
        screen.coinCounter = ShopCoinCounter.Build(page.transform);

        MainUiParts.TitleBelowTopBar(page.transform, "strTabShop");

        var holder = (RectTransform)UI.CreateObject("ShopMainPanel", page.transform).transform;
        holder.Stretch(0, 0, 0, ListTop);
        var (panel, adRow) = ShopPanelBuilder.Build(holder, withAdRow: true);
        screen.shopMainPanel = panel;
        screen.adPanels = AdRewardWidgetBuilder.BuildAll(adRow!);
        return screen;
    }
}
