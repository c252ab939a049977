namespace Bistro.Game;

/// <summary>The sorting layers of the board, back to front.</summary>
public static class BoardLayers
{
    public const string Cells = "Cells", Hidden = "Hidden", Blocks = "Blocks", Pieces = "Pieces", Cover = "Cover", Marks = "Marks";
    static readonly string[] BoardOrder = [Cells, Hidden, Blocks, Pieces, Cover, Marks];

    /// <summary>Adds the board layers after the existing ones when they are missing.</summary>
    public static void Ensure()
    {
        if (BoardOrder.All(SortingLayers.Exists)) return;
        var names = SortingLayers.Names.Where(n => !BoardOrder.Contains(n) && n != "UI").ToList();
        names.AddRange(BoardOrder);
        if (SortingLayers.Exists("UI")) names.Add("UI");
        SortingLayers.Set(names);
    }
}
