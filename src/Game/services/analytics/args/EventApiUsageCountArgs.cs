namespace Bistro.Game.Services;

/// <summary>The game-server call governor's usage report.</summary>
public class EventApiUsageCountArgs : EventArgs
{
    public List<string>? APICountSets;
}
