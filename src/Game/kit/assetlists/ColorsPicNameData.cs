using Bistro.Engine.Rendering;

namespace Bistro.Game.Kit;

/// <summary>A piece colour, the string id of its name, and its picture (drawn on first use).</summary>
public sealed record ColorsPicNameData(int ColorId, string StringID, Func<Sprite> picture)
{
    public Sprite Sprite => picture();
}
