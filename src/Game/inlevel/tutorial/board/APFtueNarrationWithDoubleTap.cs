/*
 * Takes a cell, a pointer animation and a delay from the step's data, then on reveal points at
 * that cell and raises it, while CanDoubleTapItem accepts only an item whose square the same
 * coordinates name.
 */
namespace Bistro.Game;

/// <summary>Narrates while pointing at a powerup; ends when that powerup is tapped off.</summary>
public class APFtueNarrationWithDoubleTap : APFtueNarrationBase
{
    public string itemCoords = "";
    public string pointerAnimName = "";

    protected override eAPStepType Kind => eAPStepType.NarrationWithDoubleTap;

    /// <summary>
    /// Entries 3 to 5 must be present and be strings, or the index or cast throws; the fields are
    /// filled before the base sees the same data.
    /// </summary>
    public override void OnStepInit(object[] data)
    {
        itemCoords = ((string)data[3]).Trim();
        pointerAnimName = (string)data[4];
        uiDelay = Util.ParseFloat((string)data[5]);
        base.OnStepInit(data);
    }

    public bool CanDoubleTapItem(Item item) => APFtueCells.Names(itemCoords, item.square);

    protected override void RevealTargets()
    {
        var cell = APFtueCells.Parse(itemCoords);
        if (CellWorld(cell) is { } at) pointer?.Show(at, pointerAnimName);
        if (cell is { } c) Raise([c]);
    }
}
