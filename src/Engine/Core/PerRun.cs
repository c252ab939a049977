namespace Bistro.Engine;

/// <summary>
/// A value kept in a static field for one run of the engine: once the engine is reset (a new host,
/// a restart of the app) it reads as its initial value again.
/// </summary>
public sealed class PerRun<T>
{
    readonly T initial;
    T current;
    int run = -1;

    public PerRun(T initial)
    {
        this.initial = initial;
        current = initial;
    }

    public T Value
    {
        get => run == GameLoop.Run ? current : initial;
        set { current = value; run = GameLoop.Run; }
    }
}
