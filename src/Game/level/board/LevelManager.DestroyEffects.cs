using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>The destroy effects of the cell kinds, set by the level scene.</summary>
public partial class LevelManager
{
    /// <summary>One record per cell kind; a kind listed twice keeps its first record.</summary>
    public List<sqDestroyEffectData> sqDestroyEffects = new();

    public sqDestroyEffectData? GetSqDestroyEffectData(SquareTypes type) => sqDestroyEffects.FirstOrDefault(e => e.sqType == type);
}
