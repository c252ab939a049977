namespace Bistro.Game.Services;

/// <summary>The one-second tick that handlers subscribe to and unsubscribe from by identity.</summary>
public interface ISecondsTicker
{
    void Subscribe(Action handler);
    void Unsubscribe(Action handler);
}
