using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;
using Bistro.Engine.Services;
using Bistro.Engine.Window;
using Bistro.Game.Base;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Level;

namespace Bistro.App;

/// <summary>
/// The board of one shipped level as the level scene builds it: cells, layers, features, outline and first
/// pieces, under the level camera's fit for the screen, sliding in from the right; once it stands, pieces
/// can be swapped and powerups tapped, a timed level's clock runs from the first move, Tab arms an in-level booster for the next press, the move search hints a
/// move (or, with <see cref="ReshuffleVariable"/> set, the board reshuffles), and the level's board tutorial runs;
/// with <see cref="WinDemo.Variable"/> set the goals are met at once and the win's banner and bonus phase play.
/// </summary>
public static class LevelBoardPage
{
    /// <summary>Set, the board reshuffles as soon as it stands.</summary>
    public const string ReshuffleVariable = "BISTRO_DEMO_RESHUFFLE";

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
        LevelManager.Limit = view.LC.limit;
        view.InitTargetDataMap();
        view.InitTargets();
        view.currentLevel = levelNumber;
        view.Initialize();
        view.GenerateLevel();
        view.UpdateBoardTables();
        view.GenerateOutlineNew();
        if (Environment.GetEnvironmentVariable(CascadeDemo.Variable) != null) view.gameObject.AddComponent<CascadeDemo>().level = view;
        if (Environment.GetEnvironmentVariable(WinDemo.Variable) != null) view.gameObject.AddComponent<WinDemo>().level = view;
        view.AnimateField(-view.LC.maxCols / BoardGeometry.PlacementDivisor, view.LC.maxRows / BoardGeometry.PlacementDivisor, -10);
        LanguageManager.Instance.LoadBuiltInTable();
        var targets = view.LC.targets;
        for (int i = 0; i < targets.Count; i++) targets[i] = targets[i] with { left = targets[i].count };
        LevelManager.Score = 0;
        LevelHud.Create(view);
        view.gameObject.AddComponent<BoosterKeys>().level = view;
        var ai = view.gameObject.AddComponent<AI>();
        view.LevelStartGenLevel();
        view.StartClock();
        view.Invoke(() =>
        {
            view.gameStatus = GameState.Playing;
            if (Environment.GetEnvironmentVariable(ReshuffleVariable) != null) view.NoMatches();
            else ai.StartCheckPossibleCombine();
        }, view.fieldAnimEventTime_End);
        const string tutorialScript = "APFTUE_SCRIPT_CONFIG";
        var tutorial = new GameObject("APFtueManager").AddComponent<APFtueManager>();
        tutorial.script = ConfigText.Parse<APFTUEScriptData>(tutorialScript, null, Assets.LoadText(LocalDataManager.DefaultConfigsFolder + tutorialScript));
    }
}
