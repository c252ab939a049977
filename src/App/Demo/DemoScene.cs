/*
 * Registers the demo scene and builds whichever page the environment selects. Build hands every
 * page but the engine demo to that page's own builder and returns; for the engine demo it sets up
 * layers, camera, overlay, a random board, effects, text and a pointer marker itself. Register has
 * to run before the scene can be loaded by its name.
 */
using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;
using Bistro.Engine.Scenes;
using Bistro.Engine.Sounds;
using Bistro.Game.Kit;

namespace Bistro.App;

/// <summary>The scene shown at this stage: a board of sprites, world text, screen-space shapes and a strip of effects.</summary>
public static class DemoScene
{
    public const string Name = "demo";
    const int BoardSize = 5;
    const float Cell = 0.9f;

    static readonly Color[] PieceColors =
    [
        new(0.92f, 0.26f, 0.28f), new(0.98f, 0.76f, 0.2f), new(0.3f, 0.78f, 0.36f),
        new(0.26f, 0.55f, 0.95f), new(0.7f, 0.4f, 0.9f), new(0.98f, 0.55f, 0.2f),
    ];

    public static void Register() => SceneManager.Register(Name, Build);

    static void Build(Scene scene)
    {
        // Engine is the one page without a case, so it falls through to the code below. ParsePage
        // also gives Engine for a missing or unknown value, which makes this the default scene. A
        // new page needs a case here that returns, or the engine demo is built in its place.
        switch (DemoEnvironment.Page)
        {
            case DemoPage.Board: ArtBoardPage.Build(); return;
            case DemoPage.Pieces: ArtSheetPage.Build(ArtCatalogue.PiecesSection); return;
            case DemoPage.BoardArt: ArtSheetPage.Build(ArtCatalogue.BoardSection); return;
            case DemoPage.Ui: ArtSheetPage.Build(ArtCatalogue.UiSection); return;
            case DemoPage.Icons: ArtSheetPage.Build(ArtCatalogue.IconsSection); return;
            case DemoPage.Effects: ArtSheetPage.Build(ArtCatalogue.EffectsSection); return;
            case DemoPage.Restaurants: ArtSheetPage.Build(ArtCatalogue.RestaurantsSection); return;
            case DemoPage.Level: LevelBoardPage.Build(DemoEnvironment.LevelNumber); return;
            case DemoPage.Blasts: BlastsPage.Build(DemoEnvironment.BlastScenario); return;
            case DemoPage.Boosters: BoostersPage.Build(DemoEnvironment.BoosterScenario); return;
            case DemoPage.Shop: ShopPage.Build(DemoEnvironment.InGameShop); return;
            case DemoPage.Inbox: InboxPage.Build(DemoEnvironment.InboxForm); return;
            case DemoPage.MetaPopup: MetaPopupPage.Build(DemoEnvironment.MetaPopupForm); return;
            case DemoPage.ClanChat: ClanChatPage.Build(DemoEnvironment.ClanChatForm); return;
            case DemoPage.Clan: ClanPage.Build(DemoEnvironment.ClanForm); return;
            case DemoPage.EventIcons: EventIconsPage.Build(DemoEnvironment.EventsForm); return;
            case DemoPage.Ranks: RanksPage.Build(DemoEnvironment.RanksForm); return;
            case DemoPage.Settings: SettingsPage.Build(DemoEnvironment.SettingsForm); return;
            case DemoPage.Developer: DeveloperPage.Build(DeveloperPage.NewsFile); return;
        }
        // Layers are listed from back to front. The board, text and marker below refer to them by
        // these names, so a renamed layer must change there too.
        SortingLayers.Set(["Background", SortingLayers.Default, "Pieces", "UI"]);
        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cameraObject.transform.position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        // This is half the visible height, so the view spans 10 world units from bottom to top,
        // and the positions below are chosen within y -5 to 5.
        camera.orthographicSize = 5;
        camera.backgroundColor = new Color(0.16f, 0.12f, 0.14f);
        cameraObject.AddComponent<QuitOnBackKey>();
        cameraObject.AddComponent<DemoOverlay>();

        BuildBoard();
        EffectsDemo.Build(new GameObject("Effects").transform, new Rect(-2.7f, -2.75f, 5.4f, 1.8f));
        AddText("Bistro", new Vector3(0, 3.4f, 0), 1.0f, Font.Load("fonts/DejaVuSans-Bold"), new Color(0.98f, 0.72f, 0.25f));
        AddText("Café · crème brûlée · Größe · Łódź · Ça va ?", new Vector3(0, 2.6f, 0), 0.26f, null, Color.white);

        var marker = new GameObject("Pointer marker");
        var markerSprite = marker.AddComponent<SpriteRenderer>();
        // The marker is a white piece on the front layer, so it stays visible over the board while
        // it is dragged.
        markerSprite.sprite = Sprite.Create(DemoArt.Piece(64, Color.white, "marker"));
        markerSprite.sortingLayerName = "UI";
        marker.AddComponent<PointerMarker>().blip = Audio.device.LoadClip("blip", ".wav", DemoArt.Blip());
    }

    /// <summary>
    /// Builds the grid centred on its parent, with a tile and a piece as separate siblings in each
    /// cell, so that a spinning piece does not turn its tile.
    /// </summary>
    static void BuildBoard()
    {
        // One tile sprite and one sprite per colour are made up front and shared by the cells,
        // rather than drawing a texture for each of the 25.
        var tile = Sprite.Create(DemoArt.Tile(80, new Color(1, 1, 1, 0.12f), "tile"));
        var pieces = PieceColors.Select((c, i) => Sprite.Create(DemoArt.Piece(72, c, $"piece {i}"))).ToArray();
        var board = new GameObject("Board");
        board.transform.position = new Vector3(0, 0.8f, 0);
        board.transform.localScale = new Vector3(0.7f, 0.7f, 1);
        // Half the distance between the first and last centres: -(5 - 1) * 0.9 / 2 = -1.8, so
        // centres run from -1.8 to 1.8. The board's scale of 0.7 brings that to 1.26 world units
        // either side.
        float origin = -(BoardSize - 1) * Cell / 2;
        for (int row = 0; row < BoardSize; row++)
        for (int col = 0; col < BoardSize; col++)
        {
            var at = new Vector3(origin + col * Cell, origin + row * Cell, 0);
            var cell = new GameObject($"Tile {col},{row}", board.transform);
            cell.transform.localPosition = at;
            var back = cell.AddComponent<SpriteRenderer>();
            back.sprite = tile;
            back.sortingLayerName = "Background";

            var piece = new GameObject($"Piece {col},{row}", board.transform);
            piece.transform.localPosition = at;
            var sprite = piece.AddComponent<SpriteRenderer>();
            sprite.sprite = pieces[Bistro.Engine.Services.Random.Range(0, pieces.Length)];
            sprite.sortingLayerName = "Pieces";
            // Picks the cells whose row and column add up to 0, 4 or 8, which is two corners and
            // one diagonal, 7 of 25. Speed grows with the column, from 30 to 70 degrees per
            // second.
            if ((row + col) % 4 == 0) piece.AddComponent<Spinner>().degreesPerSecond = 30 + 10 * col;
        }
    }

    /// <summary>
    /// The font may be null, as for the accented line, which names none of its own.
    /// </summary>
    static void AddText(string text, Vector3 position, float size, Font? font, Color color)
    {
        var label = new GameObject("Text");
        label.transform.position = position;
        var t = label.AddComponent<WorldText>();
        t.text = text;
        t.fontSize = size;
        t.font = font;
        t.color = color;
        t.sortingLayerName = "UI";
    }
}
