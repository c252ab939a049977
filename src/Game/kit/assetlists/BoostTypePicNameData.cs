using Bistro.Engine.Rendering;
using Bistro.Game.Base;

namespace Bistro.Game.Kit;

/// <summary>A booster, the string id of its name, and its picture (drawn on first use).</summary>
public sealed record BoostTypePicNameData(BoostType Booster, string StringID, Func<Sprite> picture)
{
    public Sprite Sprite => picture();
}
