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

        var ribbon = ShellUi.Sliced(page.transform, "popup_ribbon", new Vector2(680, 130), "TitleRibbon");
        MainUiParts.AtTop(ribbon.rectTransform, new Vector2(680, 130), 140);
        ShellUi.Localized(ribbon.transform, "strTabShop", TypeScale.Title, color: Palette.textLight, name: "Title").TextObj!.rectTransform.Stretch(40, 20, 40, 10);

        var holder = (RectTransform)UI.CreateObject("ShopMainPanel", page.transform).transform;
        holder.Stretch(0, 0, 0, ListTop);
        var (panel, adRow) = ShopPanelBuilder.Build(holder, withAdRow: true);
        screen.shopMainPanel = panel;
        screen.adPanels = AdRewardWidgetBuilder.BuildAll(adRow!);
        return screen;
    }
}
