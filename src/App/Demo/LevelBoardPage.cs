using System.Numerics;
using Bistro.Engine;
using Bistro.Game;

namespace Bistro.App;

/// <summary>
/// The board of one shipped level as the level scene builds it: cells, layers, features, outline and first
/// pieces, under the level camera's fit for the screen, sliding in from the right; once it stands, pieces
/// can be swapped and powerups tapped, and the move search hints a move.
/// </summary>
public static class LevelBoardPage
{
    public static void Build(int levelNumber)
    {
        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cameraObject.transform.position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.backgroundColor = Palette.background;
        cameraObject.AddComponent<QuitOnBackKey>();

        var result = LevelLoader.Shared().Load(levelNumber);
        if (!result.Succeeded) return;
        float ratio = CameraFit.ScreenRatio(Screen.width, Screen.height);
        camera.orthographicSize = CameraFit.LevelSizeFitting(ratio, BoardGeometry.BoardWorldWidth(result.Level!.maxCols));
        var view = new GameObject("Level").AddComponent<LevelManager>();
        LevelManager.THIS = view;
        view.LC = result.Level!;
        view.Initialize();
        view.GenerateLevel();
        view.UpdateBoardTables();
        view.GenerateOutlineNew();
        if (Environment.GetEnvironmentVariable(FallDemo.Variable) != null) view.gameObject.AddComponent<FallDemo>().level = view;
        view.AnimateField(-view.LC.maxCols / BoardGeometry.PlacementDivisor, view.LC.maxRows / BoardGeometry.PlacementDivisor, -10);
        var ai = view.gameObject.AddComponent<AI>();
        view.Invoke(() =>
        {
            view.gameStatus = GameState.Playing;
            ai.StartCheckPossibleCombine();
        }, view.fieldAnimEventTime_End);
    }
}
