namespace Bistro.Game.Level;

public sealed partial class Item
{
    /// <summary>The cell of the formation piece of the group this piece was last matched in; (-1, -1) before any.</summary>
    public (int col, int row) pwrupFormationCoords = (-1, -1);

    /// <summary>True while the piece belongs to a match that forms a powerup.</summary>
    public bool IsInFormation() => pwrupFormationCoords.col >= 0;
}
