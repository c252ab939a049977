namespace Bistro.Engine;

/// <summary>Components in the order they were added, with a copy of them to walk while callbacks add or remove some.</summary>
internal sealed class DispatchList
{
    readonly List<Component> items = new();
    Component[] snapshot = Array.Empty<Component>();

    public void Add(Component c) => items.Add(c);

    public void Remove(Component c) => items.RemoveReference(c);

    public void RemoveAll(Predicate<Component> match) => items.RemoveAll(match);

    public void Clear() => items.Clear();

    /// <summary>The components as they are now; the copy is reused by the next call.</summary>
    public ReadOnlySpan<Component> Snapshot()
    {
        if (snapshot.Length < items.Count) snapshot = new Component[Math.Max(items.Count, snapshot.Length * 2)];
        items.CopyTo(snapshot);
        return new ReadOnlySpan<Component>(snapshot, 0, items.Count);
    }
}
