using Bistro.Engine.Rendering;

namespace Bistro.Game.Level;

/// <summary>The sorting layers of the board, back to front, and the "UI" layer in front of them for what flies off the board.</summary>
public static class BoardLayers
{
    public const string Cells = "Cells", Hidden = "Hidden", Blocks = "Blocks", Pieces = "Pieces", Cover = "Cover", Marks = "Marks", Front = "UI";
    static readonly string[] Order = [Cells, Hidden, Blocks, Pieces, Cover, Marks, Front];

    /// <summary>Puts the board layers, then the front layer, after the other layers when any is missing or out of order.</summary>
    public static void Ensure()
    {
        var names = SortingLayers.Names.Where(n => !Order.Contains(n)).ToList();
        names.AddRange(Order);
        if (!names.SequenceEqual(SortingLayers.Names)) SortingLayers.Set(names);
    }
}
