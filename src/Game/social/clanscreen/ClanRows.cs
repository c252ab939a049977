using Bistro.Engine.Core;
using Bistro.Engine.Gui;

namespace Bistro.Game.Social;

/// <summary>A list of rows built from a template: rows are appended in order and all destroyed together.</summary>
public sealed class ClanRows<T> where T : Component
{
    readonly List<T> rows = new();
    public Transform? container;
    public Func<Transform, T>? template;

    public IReadOnlyList<T> Rows => rows;

    public T? Add()
    {
        if (container == null || template == null) return null;
        var row = template(container);
        rows.Add(row);
        return row;
    }

    public void Clear()
    {
        foreach (var row in rows)
            if (row != null) EngineObject.Destroy(row.gameObject);
        rows.Clear();
    }
}
