using System.Globalization;
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;
using Bistro.Engine.Scenes;
using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>The two +N overlay templates, "Prefabs/5moves" on move levels and "Prefabs/5sec" on time levels, named as their objects are.</summary>
public static class PlusNOverlays
{
    public const string MovesName = "5moves", SecsName = "5sec";
    public const string MovesPath = "Prefabs/" + MovesName, SecsPath = "Prefabs/" + SecsName;
    public static readonly IReadOnlyList<int> MovesValues = [1, 3, 5];
    public static readonly IReadOnlyList<int> SecsValues = [5, 10, 15];
    /// <summary>Where a value's badge sits on the piece, in the overlay's units, and its width: the piece's lower right.</summary>
    static readonly Vector3 BadgeOffset = new(0.24f, -0.32f, -0.05f);
    const float BadgeSize = 0.82f;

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
        foreach (int value in values)
        {
            var overlay = new GameObject($"{name} {value}", go.transform);
            overlay.transform.localPosition = BadgeOffset;
            var badge = SpriteRenderer.Create(overlay.transform, ArtKit.Ui("badge_pill"), Vector2.Zero, BoardLayers.Marks, 0, 0,
                BadgeSize / Math.Max(0.01f, ArtKit.Ui("badge_pill").size.X), "Badge");
            badge.color = Palette.espresso;
            var text = new GameObject("Value", overlay.transform).AddComponent<WorldText>();
            text.text = string.Format(CultureInfo.InvariantCulture, format, value);
            text.fontSize = 0.3f;
            text.color = Palette.butter;
            text.sortingLayerName = BoardLayers.Marks;
            text.sortingOrder = 1;
            overlay.SetActive(false);
            plusN.overlays.Add(overlay);
        }
        return go;
    }
}
