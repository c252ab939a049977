/*
 * Shows one swap and answers, through CanSwapItems, which swap the manager's gate lets through
 * while the step runs. The step ends when the pieces' Swapped event reaches the manager.
 */
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>Narrates while showing one swap; only that swap, in either direction, is allowed and ends it.</summary>
public class APFtueNarrationWithSwap : APFtueNarrationBase
{
    public string coordsSwapFrom = "";
    public string coordsSwapTo = "";
    public string pointerAnimName = "";
    public string coordsToHighlight = "";

    protected override eAPStepType Kind => eAPStepType.NarrationWithSwap;

    public override void OnStepInit(object[] data)
    {
        coordsSwapFrom = ((string)data[3]).Trim();
        coordsSwapTo = ((string)data[4]).Trim();
        pointerAnimName = (string)data[5];
        uiDelay = Util.ParseFloat((string)data[6]);
        coordsToHighlight = (string)data[7];
        base.OnStepInit(data);
    }

    /// <summary>
    /// Compares cell texts, not parsed numbers: with "(3,4)" and "(3,5)" either piece may come
    /// first, but an entry written "(03,4)" would match no cell.
    /// </summary>
    public bool CanSwapItems(Item item1, Item item2) =>
        (APFtueCells.Names(coordsSwapFrom, item1.square) && APFtueCells.Names(coordsSwapTo, item2.square))
        || (APFtueCells.Names(coordsSwapTo, item1.square) && APFtueCells.Names(coordsSwapFrom, item2.square));

    protected override void RevealTargets()
    {
        var from = APFtueCells.Parse(coordsSwapFrom);
        var to = APFtueCells.Parse(coordsSwapTo);
        // The second cell is handed over as null when the board lacks it; without the first, no
        // pointer shows.
        if (CellWorld(from) is { } at) pointer?.Show(at, pointerAnimName, CellWorld(to));
        var cells = new List<(int, int)>();
        if (from is { } f) cells.Add(f);
        if (to is { } t) cells.Add(t);
        // A highlight entry may repeat a swap cell, since SetSorting saves and moves each renderer
        // only once.
        cells.AddRange(APFtueCells.ParseList(coordsToHighlight));
        Raise(cells);
    }
}
