/*
 * Supplies the +N bonus both as registered scene templates and as a bare PlusN that carries only
 * the values. Register hands Templates a factory per path, and Create builds the root, its PlusN
 * and one text child per value. Each PlusN gets its own copy of the value list, so changing one
 * leaves the shared lists alone.
 */
namespace Bistro.Game;

/// <summary>The two +N overlay templates, "Prefabs/5moves" on move levels and "Prefabs/5sec" on time levels, named as their objects are.</summary>
public static class PlusNOverlays
{
    public const string MovesName = "5moves", SecsName = "5sec";
    public const string MovesPath = "Prefabs/" + MovesName, SecsPath = "Prefabs/" + SecsName;
    public static readonly IReadOnlyList<int> MovesValues = [1, 3, 5];
    public static readonly IReadOnlyList<int> SecsValues = [5, 10, 15];

    /// <summary>Registers both templates once.</summary>
    public static void Register()
    {
        if (!Templates.Exists(MovesPath)) Templates.Register(MovesPath, () => Create(MovesName, MovesValues, "+{0}"));
        if (!Templates.Exists(SecsPath)) Templates.Register(SecsPath, () => Create(SecsName, SecsValues, "+{0}s"));
    }

    /// <summary>The template's bonus description without a scene object.</summary>
    public static PlusN Template(LIMIT limitType) =>
        new() { vals = (limitType == LIMIT.TIME ? SecsValues : MovesValues).ToList() };

    static GameObject Create(string name, IReadOnlyList<int> values, string format)
    {
        var go = new GameObject(name);
        var plusN = go.AddComponent<PlusN>();
        plusN.vals = values.ToList();
        // Children are added in the order of vals, so one index selects both a value and its look.
        foreach (int value in values)
        {
            var overlay = new GameObject($"{name} {value}", go.transform);
            var text = overlay.AddComponent<WorldText>();
            // The value 5 reads "+5" on move levels and "+5s" on time levels.
            text.text = string.Format(format, value);
            text.fontSize = 0.22f;
            text.color = Palette.textLight;
            text.sortingLayerName = BoardLayers.Marks;
            overlay.SetActive(false);
            plusN.overlays.Add(overlay);
        }
        return go;
    }
}
