using Bistro.Engine.Rendering;
using Bistro.Game.Base;

namespace Bistro.Game.Kit;

/// <summary>A powerup kind, the string id of its name, and its picture (drawn on first use).</summary>
public sealed record ItemsTypePicNameData(ItemsTypes Item, string StringID, Func<Sprite> picture)
{
    public Sprite Sprite => picture();
}
