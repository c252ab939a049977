using Bistro.Engine.Services;
using Bistro.Game.Data;

namespace Bistro.Game.Level;

/// <summary>
/// The argument array a board tutorial step receives: position, narration id, dark-layer opacity,
/// then the kind's own entries of the record's data. Entries the record lacks are empty texts (and
/// logged), so a short script line cannot crash the level.
/// </summary>
public static class APFtueStepArguments
{
    public static object[] Build(APFTUEStepData record, eAPStepType kind)
    {
        if (kind == eAPStepType.WaitForLevelComplete) return [];
        int needed = kind switch
        {
            eAPStepType.NarrationWithPoint => 6,
            eAPStepType.NarrationWithSwap => 7,
            _ => 5,
        };
        var data = record.Data ?? new List<string>();
        if (data.Count < needed)
            Log.Error($"APFtueManager ---- a {kind} step needs {needed} data entries but has {data.Count}; the missing ones are empty.");
        string At(int i) => i < data.Count ? data[i] ?? "" : "";
        var args = new List<object> { At(0), At(1), record.DarkLayerOpacity, At(2), At(3), At(4) };
        if (kind == eAPStepType.NarrationWithPoint) args.Add(At(5));
        if (kind == eAPStepType.NarrationWithSwap) { args.Add(At(5)); args.Add(At(6)); }
        return args.ToArray();
    }
}
