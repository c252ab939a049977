namespace Bistro.Engine.Gui;

/// <summary>An event without a value, such as a button's click.</summary>
public sealed class UIEvent : UIEventBase<Action>
{
    public void Invoke() => InvokeEach(static listener => listener());
}
