/*
 * Turns a level's portal text into links between two cells and answers which portal touches a
 * cell. LoadPortals empties the three maps, then hands each space-separated token to AddPortal,
 * which finishes its checks before it writes, so a refused token leaves nothing behind. The maps
 * must change together: one is keyed by the portal's text, the other two by cell, with an entry
 * for each end.
 */
using Bistro.Engine.Core;
using Bistro.Game.Base;
using static Bistro.Game.Level.LevelText;

namespace Bistro.Game.Level;

/// <summary>The level's portals, reloaded from every level text before the board is built.</summary>
public sealed class PortalManager
{
    public static ref PortalManager? inst => ref instSlot.Ref;
    static readonly ContextLocal<PortalManager?> instSlot = new();

    public Dictionary<string, Portal> portals = new();
    public Dictionary<string, Portal> sqCoordsToPortal = new();
    public Dictionary<string, PortalGraphicType> sqCoordToPortalGraphicType = new();

    public static void Initialize() => inst ??= new PortalManager();

    /// <summary>The key of a portal end.</summary>
    public static string EndKey(int col, int row) => $"({col},{row})";

    /// <summary>
    /// Finds the portal from either end, because both cells map to the same object; null when the
    /// cell is no portal end.
    /// </summary>
    public Portal? GetSquarePortal(int col, int row) => sqCoordsToPortal.GetValueOrDefault(EndKey(col, row));

    /// <summary>The portal whose entry is the cell.</summary>
    public Portal? GetSquareInPortal(int col, int row) =>
        sqCoordToPortalGraphicType.GetValueOrDefault(EndKey(col, row), PortalGraphicType.Out) == PortalGraphicType.IN
            ? GetSquarePortal(col, row)
            : null;

    /// <summary>"[(c1,r1)-(c2,r2)-hidden] ..."; loading stops at an error and the portals before it stay.</summary>
    public void LoadPortals(string strPortals)
    {
        portals.Clear();
        sqCoordsToPortal.Clear();
        sqCoordToPortalGraphicType.Clear();
        var text = strPortals.Trim();
        if (text.Length == 0) return;
        try
        {
            foreach (var token in text.Split(' ')) AddPortal(token.Trim());
        }
        catch (Exception e)
        {
            FeatureLoadLog.Invalid($"Invalid portal format: {text}. Expected for e.g.: [(0,10)-(1,0)-false] [(2,10)-(3,0)-false]", e);
        }
    }

    void AddPortal(string token)
    {
        var body = StripEnds(token);
        // "[(0,10)-(1,0)-false]" gives the fields "(0,10)", "(1,0)" and "false"; without the third
        // the portal is visible.
        var fields = body.Split('-');
        var (inCol, inRow) = CellInParens(fields[0]);
        var (outCol, outRow) = CellInParens(Piece(fields, 1, $"the exit of '{token}'"));
        string inKey = EndKey(inCol, inRow), outKey = EndKey(outCol, outRow);
        if (portals.ContainsKey(body)) throw new FormatException($"the portal {body} occurs twice");
        // The cell maps hold one portal per cell, so a shared end would overwrite the earlier
        // portal's entry.
        if (inKey == outKey || sqCoordToPortalGraphicType.ContainsKey(inKey) || sqCoordToPortalGraphicType.ContainsKey(outKey))
            throw new FormatException($"a cell of {body} is already a portal end");
        var portal = new Portal
        {
            sqInCol = inCol, sqInRow = inRow, sqOutCol = outCol, sqOutRow = outRow,
            strCoords = body,
            bHidden = fields.Length > 2 && Bool(fields[2]),
        };
        // Has to run before the portal is stored, as the search expects the loaded ones to be free
        // of circles. With (0,10)-(1,0) loaded, (1,5)-(0,3) is refused: its exit falls from row 3
        // to the entry at row 10, whose exit falls from row 0 to row 5.
        if (PortalCycles.ClosesCycle(portals.Values, portal))
            throw new FormatException($"the portal {body} leads pieces round in a circle");
        portals[body] = portal;
        sqCoordsToPortal[inKey] = portal;
        sqCoordsToPortal[outKey] = portal;
        sqCoordToPortalGraphicType[inKey] = PortalGraphicType.IN;
        sqCoordToPortalGraphicType[outKey] = PortalGraphicType.Out;
    }
}
