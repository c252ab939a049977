using Bistro.Engine.Core;
using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>One goal of a level: its kind and amount, and what the driver fills in while playing.</summary>
public record struct TargetData
{
    public static readonly TargetData NONE = default;

    public TargetType type;
    public int count;
    /// <summary>For an ingredient goal, the most such ingredients on the board or flying at once; 0 without limit.</summary>
    public int iMisc1;
    /// <summary>Index of the animation played on a collected piece before it flies; -1 plays none.</summary>
    public int indxPreFlyAnim;
    public Transform? transIcon;
    public int left;
}
