using Bistro.Engine.Core;

namespace Bistro.Engine.Rendering;

/// <summary>
/// The ordered sorting layers, back to front. The game sets its list at start-up; "Default" is
/// always one of them, and a renderer on a layer that does not exist draws on "Default".
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";

    static ref List<string> names => ref namesSlot.Ref;
    static readonly ContextLocal<List<string>> namesSlot = new(() => [Default]);
    static ref Dictionary<string, int> indexByName => ref indexByNameSlot.Ref;
    static readonly ContextLocal<Dictionary<string, int>> indexByNameSlot = new(() => Index(names));

    public static IReadOnlyList<string> Names => names;

    /// <summary>Replaces the layers; "Default" goes first when the list does not name it.</summary>
    public static void Set(IEnumerable<string> orderedNames)
    {
        var list = orderedNames.ToList();
        if (list.Any(string.IsNullOrEmpty)) throw new ArgumentException("A sorting layer needs a name.");
        if (list.Distinct().Count() != list.Count) throw new ArgumentException("Sorting layer names must differ.");
        if (!list.Contains(Default)) list.Insert(0, Default);
        names = list;
        indexByName = Index(list);
    }

    public static bool Exists(string name) => indexByName.ContainsKey(name);

    /// <summary>The layer's place from the back; unknown names sort as "Default".</summary>
    public static int SortIndex(string name) =>
        indexByName.TryGetValue(name, out var i) ? i : indexByName[Default];

    static Dictionary<string, int> Index(List<string> list) =>
        list.Select((n, i) => (n, i)).ToDictionary(p => p.n, p => p.i);
}
