namespace Bistro.Engine.Gui;

/// <summary>An event with a value, such as a slider's new value.</summary>
public sealed class UIEvent<T> : UIEventBase<Action<T>>
{
    public void Invoke(T value) => InvokeEach(listener => listener(value));
}
