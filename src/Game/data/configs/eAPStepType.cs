namespace Bistro.Game.Data;

/// <summary>The step kinds of the board tutorial.</summary>
public enum eAPStepType
{
    None = 0,
    NarrationWithPoint = 1,
    NarrationWithTap = 2,
    NarrationWithDoubleTap = 3,
    NarrationWithSwap = 4,
    NarrationWithPowerupSelect = 5,
    WaitForLevelComplete = 6,
}
