using Bistro.Game.Data;

namespace Bistro.Game.Services;

/// <summary>An opened star box and its rewards.</summary>
public class EventStarboxOpenedEventArgs : EventArgs
{
    public int CoinsEarned;
    public List<BoostersCountData>? BoosterRewards;
    public int InifniteLives;
}
