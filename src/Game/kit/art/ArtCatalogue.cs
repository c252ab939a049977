/*
 * Gathers the entry lists of the partial class into All once, when the class initialises, and
 * indexes them by key so that ArtKit can find the draw function of a sprite.
 */
using Bistro.Engine.Rendering;

namespace Bistro.Game.Kit;

/// <summary>Every sprite of the kit by key, in sheet order; listing them draws nothing.</summary>
public static partial class ArtCatalogue
{
    public const string PiecesSection = "Pieces";
    public const string BoardSection = "Board";
    public const string UiSection = "UI";
    public const string IconsSection = "Icons";
    public const string EffectsSection = "Effects";
    public const string HelpSection = "Help";

    public static IReadOnlyList<ArtEntry> All { get; } = [.. Pieces(), .. Board(), .. Borders(), .. Ui(), .. Icons(), .. Effects(), .. Restaurants(), .. Help()];

    /// <summary>
    /// Has to stay below All, because static initialisers run in textual order. A key listed twice
    /// makes ToDictionary throw, which fails the initialisation of the whole class.
    /// </summary>
    static readonly IReadOnlyDictionary<string, ArtEntry> byKey = All.ToDictionary(e => e.key);

    public static bool TryGet(string key, out ArtEntry entry) => byKey.TryGetValue(key, out entry!);

    static IEnumerable<ArtEntry> Help() =>
        HelpArt.All().Select(picture => new ArtEntry(picture.key, HelpSection, picture.draw, ArtSizes.UiPixelsPerUnit));

    static ArtEntry CellEntry(string key, Func<RasterCanvas> draw, string section = BoardSection) =>
        new(key, section, draw, ArtSizes.Cell);

    /// <summary>
    /// At 100 pixels per unit a 128-pixel icon is 1.28 units wide; CellEntry makes 128 pixels one
    /// unit.
    /// </summary>
    static ArtEntry ScreenEntry(string key, Func<RasterCanvas> draw, Vector4 border = default, string section = UiSection) =>
        new(key, section, draw, ArtSizes.UiPixelsPerUnit, border);
}
