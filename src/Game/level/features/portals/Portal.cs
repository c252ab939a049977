namespace Bistro.Game.Level;

/// <summary>A link from an entry cell to an exit cell; a hidden portal has no graphics.</summary>
public sealed class Portal
{
    public int sqInRow, sqInCol;
    public int sqOutRow, sqOutCol;
    /// <summary>The portal's text, such as "(0,10)-(1,0)-false".</summary>
    public string strCoords = "";
    public bool bHidden;

    public Square? GetSqIn() => LevelView.inst?.GetSquare(sqInCol, sqInRow, false);

    public Square? GetSqOut() => LevelView.inst?.GetSquare(sqOutCol, sqOutRow, false);
}
