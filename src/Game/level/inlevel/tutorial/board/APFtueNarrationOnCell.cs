using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>A narration that points at one scripted cell and raises it: the tap and double-tap steps.</summary>
public abstract class APFtueNarrationOnCell : APFtueNarrationBase
{
    public string itemCoords = "";
    public string pointerAnimName = "";

    public override void OnStepInit(object[] data)
    {
        itemCoords = ((string)data[3]).Trim();
        pointerAnimName = (string)data[4];
        uiDelay = Util.ParseFloat((string)data[5]);
        base.OnStepInit(data);
    }

    protected override void RevealTargets()
    {
        var cell = APFtueCells.Parse(itemCoords);
        if (CellWorld(cell) is { } at) pointer?.Show(at, pointerAnimName);
        if (cell is { } c) Raise([c]);
    }
}
