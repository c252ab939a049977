using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Meta;

/// <summary>
/// The argument array a home tutorial step receives, by kind. Optional entries missing from the end
/// of the record's data read as empty texts: a flag is then false and a number 0.
/// </summary>
public static class FtueStepArguments
{
    public static object?[] Build(FTUEStepData record, eStepType kind)
    {
        var data = record.Data ?? new List<string>();
        string At(int i) => i < data.Count ? data[i] ?? "" : "";
        bool Flag(int i) => Util.ParseBool(At(i));
        float Seconds(int i) => Util.ParseFloat(At(i));
        float opacity = record.DarkLayerOpacity;
        return kind switch
        {
            eStepType.Narration => [At(0), At(1), opacity, At(2).Length > 0 ? At(2) : null, Flag(3), Seconds(4), Flag(5)],
            eStepType.ClickButton => [opacity, At(0), Seconds(1), Flag(2), Flag(3)],
            eStepType.WaitPopupClose => [At(0)],
            eStepType.WaitPopupOpen => [At(0), Seconds(1)],
            eStepType.GetUserName => [opacity],
            eStepType.Wait => [Seconds(0)],
            eStepType.ClickFactory => [opacity, Seconds(0)],
            _ => [],
        };
    }
}
