using Bistro.Engine.Sounds;
using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>The destroy effect of a cell kind, one layer record per layer position (0 = bottom layer).</summary>
public sealed class sqDestroyEffectData
{
    public SquareTypes sqType;
    public List<sqDestroyEffectLayerData> layerData = new();

    /// <summary>The effect of a layer and colour; none, 1 s and none when the layer has no record.</summary>
    public void GetEffectParams(int layerIndx, int iClr, out string? template, out float duration, out AudioClip? clip)
    {
        if (layerIndx >= 0 && layerIndx < layerData.Count)
        {
            layerData[layerIndx].GetEffectParams(iClr, sqType.ToString(), out template, out duration, out clip);
            return;
        }
        template = null;
        duration = sqDestroyEffectLayerData.DefaultDuration;
        clip = null;
    }
}
