using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Meta;

/// <summary>
/// The panels of the restaurant map, one per restaurant, named by what they show: "FactoryMap4" a
/// finished restaurant, "FactoryMap1" to "FactoryMap3" the current one at its stage (highlighted), "FactoryLocked"
/// a locked one (dimmed, under a padlock, with its unlock), and "FactoryMapComingSoon" the last.
/// Each is drawn on a frame of <see cref="FrameSize"/> that the map scales to the panel.
/// </summary>
public static class RestaurantMapPanel
{
    public const string LockedTemplate = "FactoryLocked";
    public const string ComingSoonTemplate = "FactoryMapComingSoon";
    public static readonly Vector2 FrameSize = new(1000, 680);
    static readonly Vector2 ArtSize = new(920, 416);
    static readonly Color LockedArt = new(0.34f, 0.34f, 0.42f, 1);
    static readonly Color LockedBuilding = new(0.12f, 0.12f, 0.18f, 0.85f);
    static readonly Color CurrentCard = Palette.butter;
    static readonly Color LockedRibbon = new(0.55f, 0.55f, 0.6f, 1);

    /// <summary>The template of a restaurant's building step: 1 to 3 for a stage, 4 when finished.</summary>
    public static string StepTemplate(int step) => "FactoryMap" + step;

    /// <summary>A restaurant at building step <paramref name="step"/>, titled by its <paramref name="position"/> in the list.</summary>
    public static RectTransform Open(Transform parent, CandyWorldData world, int position, int step)
    {
        var (root, frame, _) = Frame(parent, StepTemplate(step), step == CandyFactoryManager.FinishedStep ? Palette.cream : CurrentCard);
        Art(frame, world.CandyWorldId, step);
        Title(frame, world, position, Color.white);
        StageCandies(frame, step - 1);
        return root;
    }

    /// <summary>A restaurant still to come: its finished building dimmed to a shadow under a padlock, with its unlock.</summary>
    public static RectTransform Locked(Transform parent, CandyWorldData world, int position)
    {
        var (root, frame, card) = Frame(parent, LockedTemplate, Palette.silver);
        var (background, building) = Art(frame, world.CandyWorldId, CandyFactoryManager.FinishedStep);
        background.color = LockedArt;
        building.color = LockedBuilding;
        var ribbon = Title(frame, world, position, LockedRibbon);
        var padlock = ShellUi.Picture(frame, "padlock", 220, "Padlock");
        MainUiParts.AtCentre(padlock.rectTransform, new Vector2(220, 220), new Vector2(0, -40));
        var handler = root.gameObject.AddComponent<FactoryMapPanelHandler>();
        handler.padlock = padlock;
        handler.building = building;
        handler.openBuilding = ArtKit.RestaurantBuilding(world.CandyWorldId, 1);
        handler.lightUp = [(background, Color.white), (building, Color.white), (ribbon, Color.white), (card, CurrentCard)];
        return root;
    }

    /// <summary>The closing panel: more restaurants are on their way.</summary>
    public static RectTransform ComingSoon(Transform parent)
    {
        var (root, frame, _) = Frame(parent, ComingSoonTemplate, Palette.parchment);
        var padlock = ShellUi.Picture(frame, "padlock", 200, "Padlock");
        MainUiParts.AtCentre(padlock.rectTransform, new Vector2(200, 200), new Vector2(0, 110));
        padlock.color = new Color(1, 1, 1, 0.55f);
        var heading = ShellUi.Localized(frame, "strComingSoon", TypeScale.Title, name: "Heading");
        MainUiParts.AtCentre(heading.TextObj!.rectTransform, new Vector2(880, 100), new Vector2(0, -60));
        var body = ShellUi.Localized(frame, "strMoreWorldsComing", TypeScale.Body, color: Palette.textMuted, name: "Message");
        MainUiParts.AtCentre(body.TextObj!.rectTransform, new Vector2(860, 120), new Vector2(0, -170));
        return root;
    }

    /// <summary>The panel's own rectangle, which the map sizes, the frame inside it and the frame's card.</summary>
    static (RectTransform root, Transform frame, Image card) Frame(Transform parent, string name, Color card)
    {
        var root = (RectTransform)UI.CreateObject(name, parent).transform;
        root.localScale = Vector3.One;
        var frame = (RectTransform)UI.CreateObject("Frame", root).transform;
        MainUiParts.AtCentre(frame, FrameSize, Vector2.Zero);
        var panel = MainUiParts.Card(frame, FrameSize, "Card");
        panel.rectTransform.Stretch();
        panel.color = card;
        panel.raycastTarget = false;
        return (root, frame, panel);
    }

    /// <summary>The restaurant's background with its building at <paramref name="step"/> standing on it.</summary>
    static (Image background, Image building) Art(Transform frame, int worldId, int step)
    {
        var background = UI.Create<Image>("Background", frame);
        background.sprite = ArtKit.RestaurantBackground(worldId);
        background.raycastTarget = false;
        MainUiParts.AtBottom(background.rectTransform, ArtSize, 40);

        float scale = ArtSize.X / RestaurantArt.BackgroundWidth;
        var building = UI.Create<Image>("Building", background.transform);
        building.sprite = ArtKit.RestaurantBuilding(worldId, step);
        building.raycastTarget = false;
        building.preserveAspect = true;
        MainUiParts.AtBottom(building.rectTransform, new Vector2(RestaurantArt.BuildingWidth, RestaurantArt.BuildingHeight) * scale, 14 * scale);
        return (background, building);
    }

    /// <summary>The ribbon across the frame's top with the restaurant's place in the list and its name.</summary>
    static Image Title(Transform frame, CandyWorldData world, int position, Color ribbon)
    {
        var band = ShellUi.Sliced(frame, "popup_ribbon", new Vector2(820, 130), "Ribbon");
        band.color = ribbon;
        MainUiParts.AtTop(band.rectTransform, new Vector2(820, 130), 22);
        var title = ShellUi.Label(band.transform, $"{position + 1}. {RestaurantNames.Of(world)}", TypeScale.Heading, color: Palette.textLight, name: "Title");
        title.rectTransform.Stretch(50, 22, 50, 10);
        return band;
    }

    /// <summary>The restaurant's three golden candies along the ribbon's foot, lit for the stages done.</summary>
    static void StageCandies(Transform frame, int done)
    {
        for (int i = 0; i < 3; i++)
        {
            var candy = ShellUi.Picture(frame, "golden_candy", 64, "StageCandy" + i);
            candy.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f), new Vector2(64, 64), new Vector2((i - 1) * 84, -185));
            candy.color = i < done ? Color.white : new Color(0.3f, 0.3f, 0.35f, 0.45f);
        }
    }
}
