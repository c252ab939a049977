namespace Bistro.Game.Services;

/// <summary>The game-server call governor latched at its limit.</summary>
public class EventApiLimitReachedEventArgs : EventArgs
{
    public int MaxAPICount;
}
