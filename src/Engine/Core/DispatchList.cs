namespace Bistro.Engine.Core;

/// <summary>
/// Components in the order they were added. A destroyed component stays in place until the list is next
/// compacted, so removing one costs nothing and a walk needs no copy: a walk sees the components present when
/// it began (those added meanwhile wait for the next walk) and skips none of them by shifting.
/// </summary>
internal sealed class DispatchList
{
    readonly List<Component> items = new();
    int destroyedInList, walks;

    /// <summary>The components in the list that are not destroyed.</summary>
    public int Count => items.Count - destroyedInList;

    public void Add(Component c) => items.Add(c);

    /// <summary>Notes that <paramref name="c"/>, now destroyed, leaves the list.</summary>
    public void Remove(Component c)
    {
        destroyedInList++;
        if (walks == 0 && destroyedInList > items.Count / 2) Compact();
    }

    /// <summary>Drops the components that match, and the destroyed ones.</summary>
    public void RemoveAll(Predicate<Component> match)
    {
        items.RemoveAll(c => c.IsDestroyed || match(c));
        destroyedInList = 0;
    }

    public void Clear()
    {
        items.Clear();
        destroyedInList = 0;
    }

    /// <summary>The components as they are now, destroyed ones included; callers skip those.</summary>
    public Walker Walk()
    {
        if (walks == 0 && destroyedInList > 0) Compact();
        walks++;
        return new Walker(this, items.Count);
    }

    void Compact()
    {
        items.RemoveAll(static c => c.IsDestroyed);
        destroyedInList = 0;
    }

    /// <summary>A walk over the first components of the list; compaction waits until every walk has ended.</summary>
    public ref struct Walker(DispatchList list, int count)
    {
        int index = -1;

        public readonly Walker GetEnumerator() => this;

        public bool MoveNext() => ++index < Math.Min(count, list.items.Count);

        public readonly Component Current => list.items[index];

        public readonly void Dispose() => list.walks--;
    }
}
