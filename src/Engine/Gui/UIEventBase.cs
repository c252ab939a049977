using Bistro.Engine.Services;

namespace Bistro.Engine.Gui;

/// <summary>A list of listeners called in the order they were added; one that throws is logged and the rest still run.</summary>
public abstract class UIEventBase<TListener> where TListener : Delegate
{
    readonly List<TListener> listeners = new();

    public int listenerCount => listeners.Count;

    public void AddListener(TListener listener) => listeners.Add(listener);
    public void RemoveListener(TListener listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    protected void InvokeEach(Action<TListener> call)
    {
        foreach (var listener in listeners.ToArray())
        {
            try { call(listener); }
            catch (Exception e) { Log.Exception(e, $"UI event listener {listener.Method.Name}"); }
        }
    }
}
