using Bistro.Game.Base;

namespace Bistro.Game.Level;

public partial class LevelView
{
    /// <summary>The thriving blocks, drawn as one region; it changes as blocks spread and break.</summary>
    public TiledRegionWithBorder? trwbThriving;
    /// <summary>The undestroyable cells, drawn as one region.</summary>
    public TiledRegionWithBorder? trwbUndestroyable;

    /// <summary>Both regions over the board, once every cell knows its neighbours.</summary>
    void GenerateTiledRegions()
    {
        trwbThriving = new TiledRegionWithBorder(this, SquareTypes.THRIVING);
        trwbUndestroyable = new TiledRegionWithBorder(this, SquareTypes.UNDESTROYABLE);
        trwbThriving.GenerateRegion(LC.squaresArray);
        trwbUndestroyable.GenerateRegion(LC.squaresArray);
    }
}
