namespace Bistro.Tests.Pieces;

/// <summary>
/// A level being played on the headless host, with a main camera, and pointer gestures aimed at its cells.
/// No column lets new pieces in, so cleared cells stay empty unless pieces fall into them. Without targets
/// of its own the level gets a score goal out of reach, so that a quiet board does not win it.
/// </summary>
sealed class BoardInput
{
    public readonly HeadlessHost Host;
    public readonly LevelManager Level;
    readonly Camera camera;

    public BoardInput(HeadlessHost host, string[] rows, params string[] headerLines)
    {
        Host = host;
        var go = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        go.transform.position = new Vector3(0, 0, -10);
        camera = go.AddComponent<Camera>();
        camera.orthographicSize = CameraFit.LevelSizeAt16By9;
        LevelManager.Limit = 30;
        var targets = headerLines.Any(l => l.StartsWith("TARGETS", StringComparison.Ordinal)) ? [] : new[] { "TARGETS SCORE:100000000" };
        Level = MatchBoard.Build(rows, headerLines.Concat(targets).Append("Item Gen Cols 99").ToArray());
        Level.gameStatus = GameState.Playing;
    }

    /// <summary>The screen point of a cell's centre, moved by a world offset.</summary>
    public Vector2 Screen(string cell, float dx = 0, float dy = 0)
    {
        var parts = cell.Split(',').Select(int.Parse).ToArray();
        var world = Level.GameField.TransformPoint(Level.CellPosition(parts[0], parts[1]));
        var screen = camera.WorldToScreenPoint(world + new Vector3(dx, dy, 0));
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>One world unit of pointer travel in screen pixels.</summary>
    public float PixelsPerUnit => camera.pixelsPerUnit;

    /// <summary>Presses on the cell, moves by the world offset in three steps, releases and lets the swap play out.</summary>
    public void Drag(string cell, float dx, float dy)
    {
        Host.Drag(Screen(cell), Screen(cell, dx, dy), 3);
        Settle();
    }

    public void Tap(string cell)
    {
        Host.Tap(Screen(cell));
        Settle();
    }

    /// <summary>Ticks past a swap and its swing back, or a powerup going off and the fall after it.</summary>
    public void Settle() => Host.TickSeconds(4f);
}
