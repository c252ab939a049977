namespace Bistro.Game;

/// <summary>Builds the additive "Map" scene: a full-screen panel over the home scene with its title, a "coming" card and a close button.</summary>
public static class MapScene
{
    public const int SortingOrder = 500;

    public static void Register() => SceneManager.Register(MapScreen.SceneName, Build);

    public static void Build(Scene scene)
    {
        var canvas = UI.CreateCanvas("MapCanvas", SortingOrder);
        var panel = UI.Create<Image>("MapPanel", canvas.transform);
        panel.rectTransform.Stretch();
        panel.color = Palette.parchment;
        var map = panel.gameObject.AddComponent<MapScreen>();
        MainUiParts.Title(panel.transform, "strMap");
        var card = MainUiParts.ComingCard(panel.transform, "tab_home", "strMapComingMsg", new Vector2(900, 700), "ComingCard");
        MainUiParts.AtCentre(card.rectTransform, new Vector2(900, 700), new Vector2(0, 40));
        var close = ShellUi.Button(panel.transform, "button_secondary", "strClose", new Vector2(420, 140), "CloseButton");
        MainUiParts.AtBottom(close.rectTransform, new Vector2(420, 140), 160);
        close.onClick.AddListener(map.Close);
    }
}
