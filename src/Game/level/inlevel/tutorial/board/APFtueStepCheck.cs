using Bistro.Game.Base;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>
/// The faults that would leave a board tutorial step waiting for an action the player can never make:
/// an unknown kind, a swap, tap or double tap without a cell it can name, or a booster step naming no
/// booster. Such a step would hold the board's gates shut for the rest of the level.
/// </summary>
public static class APFtueStepCheck
{
    /// <summary>Why the step cannot run, or null when it can.</summary>
    public static string? Fault(APFTUEStepData step)
    {
        string At(int i) => step.Data != null && i < step.Data.Count ? step.Data[i] ?? "" : "";
        return step.StepType switch
        {
            eAPStepType.NarrationWithPoint or eAPStepType.WaitForLevelComplete => null,
            eAPStepType.NarrationWithSwap => Cell(At(2)) ?? Cell(At(3)),
            eAPStepType.NarrationWithTap or eAPStepType.NarrationWithDoubleTap => Cell(At(2)),
            eAPStepType.NarrationWithPowerupSelect => Booster(At(2)),
            _ => $"the step kind {(int)step.StepType} is unknown",
        };
    }

    static string? Cell(string text) => APFtueCells.Parse(text) == null ? $"\"{text}\" is not a cell of the form (column,row)" : null;

    static string? Booster(string name)
    {
        try
        {
            return Util.GetBoostTypeFromStr(name.Trim()) == BoostType.None ? "the step names no booster" : null;
        }
        catch (ArgumentException)
        {
            return $"\"{name}\" is not a booster name";
        }
    }
}
