/*
 * Builds the hierarchy that MapScreen shows and hides: a canvas, a full-screen panel carrying the
 * MapScreen component, a scrolling list, a title and a close button. MapScreen.Open loads the
 * scene once and afterwards only activates the panel again, so what is built here is reused
 * between visits.
 */
using Bistro.Engine.Gui;
using Bistro.Engine.Scenes;
using Bistro.Game.Kit;
using Bistro.Game.Meta;

namespace Bistro.Game.Shell;

/// <summary>Builds the additive "Map" scene: a full-screen panel over the home scene with its title, the restaurants' scrolling list and a close button.</summary>
public static class MapScene
{
    public const int SortingOrder = 500;
    const float ListTop = 250, ListBottom = 290;

    public static void Register() => SceneManager.Register(MapScreen.SceneName, Build);

    public static void Build(Scene scene)
    {
        var canvas = UI.CreateCanvas("MapCanvas", SortingOrder);
        var panel = UI.Create<Image>("MapPanel", canvas.transform);
        panel.rectTransform.Stretch();
        panel.gameObject.AddComponent<SafeAreaHandler>();
        panel.color = Palette.parchment;
        var map = panel.gameObject.AddComponent<MapScreen>();
        map.mainPanel = panel.rectTransform;

        var scroll = DefaultControls.CreateScrollView(panel.transform, horizontal: false, vertical: true, "RestaurantList");
        scroll.GetComponent<Image>()!.color = Palette.creamDeep;
        // The insets keep the list clear of its neighbours: 290 at the bottom leaves room for the
        // close button, which takes 90 to 230, and 250 at the top is for the title.
        scroll.rectTransform.Stretch(0, ListBottom, 0, ListTop);
        scroll.movementType = ScrollRect.MovementType.Clamped;
        var content = scroll.content!;
        // Pinned to the bottom edge at full width with no height yet, so the content grows upwards
        // once it is given one.
        content.Place(Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), Vector2.Zero, Vector2.Zero);
        map.scrollContentParent = content;
        map.scrollSnap = scroll.gameObject.AddComponent<MapScrollSnap>();

        MainUiParts.Title(panel.transform, "strMap");
        var close = ShellUi.Button(panel.transform, "button_secondary", "strClose", new Vector2(420, 140), "CloseButton");
        MainUiParts.AtBottom(close.rectTransform, new Vector2(420, 140), 90);
        close.onClick.AddListener(map.OnClose);
    }
}
