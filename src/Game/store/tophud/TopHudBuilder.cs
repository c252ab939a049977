using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Kit;

namespace Bistro.Game.Store;

/// <summary>Builds the top bar on the home page or a shop: the lives counter with its timer and infinity sign, and the coin counter.</summary>
public static class TopHudBuilder
{
    public static TopHudManager Build(Transform root, IMainUI? mainUI)
    {
        var hud = root.gameObject.AddComponent<TopHudManager>();
        var livesTimer = MainUiParts.Counter(root, "life", "Lives", new Vector2(360, 96), new Vector2(-250, -44));
        hud.LivesCount = MainUiParts.CountOnIcon(livesTimer);
        livesTimer.fontSize = TypeScale.Label.size;
        livesTimer.rectTransform.Stretch(76, 4, 50, 4);
        hud.LivesTimes = livesTimer;
        hud.livesPanel = (RectTransform)livesTimer.transform.parent!;
        hud.livesIcon = (RectTransform)hud.livesPanel.Find("Icon")!;
        hud.infinity = Infinity(hud.livesIcon);
        MainUiParts.Plus(hud.livesPanel, hud.OnAddLivesButton);

        hud.CoinsCount = MainUiParts.Counter(root, "coin", "Coins", new Vector2(360, 96), new Vector2(250, -44));
        hud.goldPanel = (RectTransform)hud.CoinsCount.transform.parent!;
        hud.coinIcon = (RectTransform)hud.goldPanel.Find("Icon")!;
        MainUiParts.Plus(hud.goldPanel, () => mainUI?.OnAddCoinsBtn());
        return hud;
    }

    /// <summary>The infinity sign drawn on the heart while infinite lives run.</summary>
    static GameObject Infinity(Transform heart)
    {
        var sign = ShellUi.Label(heart, "\u221E", new TextStyle("Infinity", 64, true, Palette.textLight), name: "Infinity");
        sign.rectTransform.Stretch(0, 8, 0, 0);
        sign.gameObject.SetActive(false);
        return sign.gameObject;
    }
}
