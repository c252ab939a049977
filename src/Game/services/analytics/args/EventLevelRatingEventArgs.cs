/*
 * Carries a level's id and rating unchanged to EventLevelRating.
 */
namespace Bistro.Game.Services;

/// <summary>A level's rating.</summary>
public class EventLevelRatingEventArgs : EventArgs
{
    public int LevelId;
    public int LevelRating;
}
