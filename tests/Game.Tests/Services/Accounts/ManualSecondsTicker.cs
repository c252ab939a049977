namespace Bistro.Tests.Services.Accounts;

/// <summary>A one-second tick that ticks when the test says so.</summary>
public sealed class ManualSecondsTicker : ISecondsTicker
{
    readonly List<Action> handlers = new();

    public int HandlerCount => handlers.Count;

    public void Subscribe(Action handler) => handlers.Add(handler);
    public void Unsubscribe(Action handler) => handlers.Remove(handler);

    public void Tick()
    {
        foreach (var handler in handlers.ToArray()) handler();
    }
}
