namespace Bistro.Game.Level;

/// <summary>The first move found in one category of the search: its pieces, where the moving piece goes and from where.</summary>
public sealed class MoveData
{
    /// <summary>For a line move the partner pieces in template order, then the moving piece.</summary>
    public readonly List<Item> items = new();
    public Square? xSq, oSq;
    /// <summary>Left, right, up or down in screen terms (up is toward row - 1); zero for a single powerup.</summary>
    public Vector2 direction;
    public bool bFound;

    /// <summary>Forgets the pieces, the direction and the found flag; the cells stay.</summary>
    public void Clear()
    {
        items.Clear();
        direction = Vector2.Zero;
        bFound = false;
    }
}
