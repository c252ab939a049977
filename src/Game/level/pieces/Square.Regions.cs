using Bistro.Engine.Core;
using Bistro.Game.Base;

namespace Bistro.Game.Level;

public sealed partial class Square
{
    /// <summary>The border pieces each tiled region placed on the cell, by the region's kind.</summary>
    public readonly Dictionary<SquareTypes, List<GameObject>> mapTiledRegionNametoToPieces = new();
}
