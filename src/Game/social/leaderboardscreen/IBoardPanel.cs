namespace Bistro.Game.Social;

/// <summary>A board panel of the leaderboard page, redrawn from the cache after each answer while it is active.</summary>
public interface IBoardPanel
{
    void UpdateLB();
}
