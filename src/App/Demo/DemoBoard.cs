/*
 * Builds a playable square level in memory for the demo pages and moves it through rounds of
 * falling and refilling. Camera frames a board of a given size, and Level writes a level as text,
 * loads it and returns a LevelManager already in the playing state. Fall is a coroutine to run
 * after pieces are destroyed, while Refill resets the pieces at once without animation. The
 * LevelManager that Level returns holds the state both of them work on.
 */
using System.Collections;
using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;
using Bistro.Engine.Timing;
using Bistro.Engine.Window;
using Bistro.Game.Base;
using Bistro.Game.Kit;
using Bistro.Game.Level;

namespace Bistro.App;

/// <summary>The running square level of the demo pages: camera, board, caption, refill and fall.</summary>
public static class DemoBoard
{
    /// <summary>
    /// The view size follows from the screen's ratio and the world width of the board, so call it
    /// with the same size as Level.
    /// </summary>
    public static void Camera(int size)
    {
        var cameraObject = new GameObject("Main Camera") { tag = Bistro.Engine.Rendering.Camera.MainCameraTag };
        cameraObject.transform.position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Bistro.Engine.Rendering.Camera>();
        camera.backgroundColor = Palette.background;
        cameraObject.AddComponent<QuitOnBackKey>();
        float ratio = CameraFit.ScreenRatio(Screen.width, Screen.height);
        camera.orthographicSize = CameraFit.LevelSizeFitting(ratio, BoardGeometry.BoardWorldWidth(size));
        AudioScenes.Load();
    }

    /// <summary>A size × size level being played whose row r has cells of the token <paramref name="cellOfRow"/> gives; null when the text does not load.</summary>
    public static LevelManager? Level(int size, Func<int, string> cellOfRow)
    {
        // The text has three header lines, then size lines of cells and size lines of items; a
        // size of 9 gives 21 lines. The weights group is repeated once per skill level.
        var rows = Enumerable.Range(0, size).Select(r => string.Join(" ", Enumerable.Repeat(cellOfRow(r), size)));
        var items = Enumerable.Repeat(string.Join(" ", Enumerable.Repeat("9,0", size)), size);
        var weights = "Item Prob Data " + string.Join(",", Enumerable.Repeat("20,0,20,0,20,0,20,0,20,0,0,0", LevelConfig.SkillLevels));
        var text = string.Join("\n", new[] { $"SIZE {size}/{size}", "COLOR LIMIT 5", weights }.Concat(rows).Concat(items));
        var result = LevelLoader.Shared().Load(text, 1);
        if (!result.Succeeded) return null;
        var level = new GameObject("Level").AddComponent<LevelManager>();
        level.LC = result.Level!;
        level.Initialize();
        level.GenerateLevel();
        level.UpdateBoardTables();
        level.GenerateOutlineNew();
        level.GameField.localPosition = new Vector3(-size / BoardGeometry.PlacementDivisor, size / BoardGeometry.PlacementDivisor, 0);
        if (level.GameField.gameObject.GetComponent<GameFieldAnim>() == null) level.GameField.gameObject.AddComponent<GameFieldAnim>();
        level.gameStatus = GameState.Playing;
        return level;
    }

    public static WorldText Caption(Vector3 at, float size)
    {
        var go = new GameObject("Caption");
        go.transform.position = at;
        var label = go.AddComponent<WorldText>();
        label.fontSize = size;
        label.color = Palette.cocoa;
        label.sortingLayerName = BoardLayers.Marks;
        return label;
    }

    /// <summary>Waits for the destructions, then lets the pieces fall and new ones enter.</summary>
    public static IEnumerator Fall(LevelManager level)
    {
        // Destruction gets a moment to start before the test for its end, which could otherwise
        // pass too early.
        yield return new WaitForSeconds(0.1f);
        yield return new WaitUntil(level.IsAllDestoyFinished);
        // References come before paths, and new items get their colours before the animation shows
        // them.
        level.UpdateFallSqReferences();
        level.ComputeFallPaths();
        level.GenColorForNewItems();
        level.AnimateItemsAlongPaths();
        yield return new WaitUntil(level.AllAnimateItemsAlongPathsFinished);
    }

    /// <summary>Every empty cell gets a new plain piece of a random colour; powerups turn plain.</summary>
    public static void Refill(LevelManager level)
    {
        foreach (var sq in level.GetSquaresArray())
        {
            // The table can hold null entries, which are skipped.
            if (sq == null) continue;
            if (sq.item != null && sq.item.currentType != ItemsTypes.NONE) sq.item.DestroyImmediate();
            if (sq.item == null && sq.GenItem(0, ItemGenFrom.ItemGenConfig, 0, -1) is { } fresh) fresh.bGenColorOnStart = false;
            // The upper bound is exclusive, so colours run from 0 to 4, in line with the level's
            // COLOR LIMIT 5.
            sq.item?.SetColor(Bistro.Engine.Services.Random.Range(0, 5));
        }
    }
}
