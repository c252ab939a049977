namespace Bistro.Game.Level;

/// <summary>
/// One line move around a target cell: the moving piece comes from <see cref="mover"/> travelling
/// <see cref="direction"/> and lines up with the pieces on <see cref="partners"/>. Offsets are (column, row)
/// from the target, rows growing downward.
/// </summary>
public sealed record MoveTemplate(Vector2 direction, (int dc, int dr) mover, (int dc, int dr)[] partners)
{
    public static readonly Vector2 Left = new(-1, 0), Right = new(1, 0), Up = new(0, 1), Down = new(0, -1);

    /// <summary>The template of a piece moving <paramref name="direction"/> into the target: it starts on the opposite side.</summary>
    public static MoveTemplate Moving(Vector2 direction, params (int dc, int dr)[] partners) =>
        new(direction, ((int)-direction.X, (int)direction.Y), partners);
}
