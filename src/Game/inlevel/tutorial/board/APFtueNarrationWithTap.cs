/*
 * Takes a cell, a pointer animation and a delay from the step's data, then on reveal points at
 * that cell and raises it, while CanTapSquare accepts only a square that the same coordinates
 * name.
 */
namespace Bistro.Game;

/// <summary>Narrates while pointing at one cell; ends when an armed booster is applied there.</summary>
public class APFtueNarrationWithTap : APFtueNarrationBase
{
    public string itemCoords = "";
    public string pointerAnimName = "";

    protected override eAPStepType Kind => eAPStepType.NarrationWithTap;

    public override void OnStepInit(object[] data)
    {
        itemCoords = ((string)data[3]).Trim();
        pointerAnimName = (string)data[4];
        uiDelay = Util.ParseFloat((string)data[5]);
        base.OnStepInit(data);
    }

    public bool CanTapSquare(Square square) => APFtueCells.Names(itemCoords, square);

    /// <summary>
    /// The two checks are separate: a cell without a world position gets no pointer but is still
    /// raised, and coordinates that parse to null raise nothing.
    /// </summary>
    protected override void RevealTargets()
    {
        var cell = APFtueCells.Parse(itemCoords);
        if (CellWorld(cell) is { } at) pointer?.Show(at, pointerAnimName);
        if (cell is { } c) Raise([c]);
    }
}
