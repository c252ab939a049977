using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>The level definition of a cell's first piece; kind <c>ANY</c> means a random plain piece.</summary>
public record struct ItemEditor
{
    public int color;
    public ItemsTypes type;
    public int nLayer;
    public int startAtClr;
}
