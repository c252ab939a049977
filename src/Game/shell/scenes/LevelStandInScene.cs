/*
 * Sets up a camera and one canvas whose full-screen background carries the LevelStandIn component,
 * then hangs a title ribbon, a message card and three buttons on that background. Register ties
 * Build to the scene name LoadingScreen uses for the game scene. The buttons call the component's
 * Win, Lose and Replay, which record the result and leave the scene.
 */
namespace Bistro.Game;

/// <summary>Builds the "game" scene as it stands until the level driver lands: the level's number, a board-shaped card and the result buttons.</summary>
public static class LevelStandInScene
{
    public static void Register() => SceneManager.Register(LoadingScreen.GameSceneName, Build);

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Level Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.backgroundColor = Palette.cocoa;
        var canvas = UI.CreateCanvas("LevelCanvas");
        var background = UI.Create<Image>("Background", canvas.transform);
        background.rectTransform.Stretch();
        background.color = Palette.cocoa;
        var root = background.transform;
        var level = background.gameObject.AddComponent<LevelStandIn>();

        var ribbon = ShellUi.Sliced(root, "popup_ribbon", new Vector2(760, 150), "TitleRibbon");
        MainUiParts.AtTop(ribbon.rectTransform, new Vector2(760, 150), 120);
        // Left empty because LevelStandIn.Start writes the current level's number into it, and
        // does so only when there is a player record.
        level.levelText = ShellUi.Label(ribbon.transform, "", TypeScale.Title, color: Palette.textLight, name: "LevelTitle");
        level.levelText.rectTransform.Stretch(40, 20, 40, 10);

        var board = MainUiParts.Card(root, new Vector2(940, 940), "BoardCard");
        MainUiParts.AtCentre(board.rectTransform, new Vector2(940, 940), new Vector2(0, 120));
        var picture = ShellUi.Picture(board.transform, "star", 260, "Picture");
        MainUiParts.AtTop(picture.rectTransform, new Vector2(260, 260), 120);
        var message = ShellUi.Localized(board.transform, "strLevelStandInMsg", TypeScale.Body, color: Palette.textMuted, name: "Message");
        MainUiParts.AtTop(message.TextObj!.rectTransform, new Vector2(800, 260), 430);

        var win = ShellUi.Button(root, "button_primary", "strWinLevel", new Vector2(420, 160), "WinButton");
        // Win and Lose share one height and sit 225 to either side of the middle; at 420 wide they
        // reach to 15 from it, which leaves a gap of 30. Replay, 130 tall at 150, ends at 280,
        // below their 330.
        MainUiParts.AtBottom(win.rectTransform, new Vector2(420, 160), 330, -225);
        win.onClick.AddListener(level.Win);
        var lose = ShellUi.Button(root, "button_secondary", "strLoseLevel", new Vector2(420, 160), "LoseButton");
        MainUiParts.AtBottom(lose.rectTransform, new Vector2(420, 160), 330, 225);
        lose.onClick.AddListener(level.Lose);
        var replay = ShellUi.Button(root, "button_secondary", "strPlayAgain", new Vector2(420, 130), "ReplayButton");
        MainUiParts.AtBottom(replay.rectTransform, new Vector2(420, 130), 150);
        replay.onClick.AddListener(level.Replay);
    }
}
