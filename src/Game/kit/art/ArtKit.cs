using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Bistro.Engine.Rendering;
using Bistro.Game.Base;

namespace Bistro.Game.Kit;

/// <summary>
/// The game's sprites, drawn by code the first time each is asked for and kept. Board sprites
/// show one cell per world unit (<see cref="ArtSizes.Cell"/> pixels); UI sprites have
/// <see cref="ArtSizes.UiPixelsPerUnit"/> pixels per unit and nine-slice borders where they stretch.
/// Call from the main thread; <see cref="Prepare"/> may draw ahead on worker threads.
/// </summary>
public static class ArtKit
{
    /// <summary>
    /// The sprites made for each graphics back end, which later hosts may reuse; hosts on several threads that share
    /// a back end's textures draw each sprite once between them.
    /// </summary>
    static readonly ConditionalWeakTable<IGraphicsFactory, ConcurrentDictionary<string, Lazy<Sprite>>> spritesOfFactory = new();
    static readonly ConcurrentDictionary<string, Lazy<RasterCanvas>> prepared = new();

    static ConcurrentDictionary<string, Lazy<Sprite>> sprites => spritesOfFactory.GetValue(Graphics.factory, static _ => new());

    /// <summary>The sprite of catalogue key <paramref name="key"/>.</summary>
    public static Sprite Get(string key)
    {
        var made = sprites;
        if (made.TryGetValue(key, out var sprite)) return sprite.Value;
        if (!ArtCatalogue.TryGet(key, out var entry)) throw new KeyNotFoundException($"The art kit has no sprite '{key}'.");
        var making = made.GetOrAdd(key, _ => new Lazy<Sprite>(() => entry.CreateSprite(prepared.TryRemove(key, out var canvas) ? canvas.Value : entry.draw())));
        try { return making.Value; }
        catch
        {
            // A drawing that failed is tried again on the next ask.
            made.TryRemove(new KeyValuePair<string, Lazy<Sprite>>(key, making));
            throw;
        }
    }

    public static bool Has(string key) => ArtCatalogue.TryGet(key, out _);

    /// <summary>
    /// Draws the pixels of <paramref name="keys"/> on worker threads, roughly in their order, so that asking for them
    /// later only uploads them. Asking for one that a worker is drawing waits for that drawing instead of starting another.
    /// At most <paramref name="workers"/> threads draw at once (-1: as many as the thread pool gives).
    /// </summary>
    public static Task Prepare(IEnumerable<string> keys, int workers = -1)
    {
        var entries = keys.Select(k => ArtCatalogue.TryGet(k, out var e) ? e : throw new KeyNotFoundException($"The art kit has no sprite '{k}'.")).ToList();
        var made = Graphics.isAvailable ? sprites : null;
        var drawings = entries.Where(e => made == null || !made.ContainsKey(e.key)).Select(e => prepared.GetOrAdd(e.key, _ => new Lazy<RasterCanvas>(e.draw))).ToList();
        var options = new ParallelOptions { MaxDegreeOfParallelism = workers };
        return Task.Run(() => Parallel.ForEach(Partitioner.Create(drawings, EnumerablePartitionerOptions.NoBuffering), options, d => _ = d.Value));
    }

    /// <summary>Forgets every drawn sprite.</summary>
    public static void Clear()
    {
        sprites.Clear();
        prepared.Clear();
    }

    /// <summary>True for the kinds that have a look: every kind but <c>EMPTY</c>, <c>ANY</c> and <c>count</c>.</summary>
    public static bool HasPieceLook(ItemsTypes type) => type is not (ItemsTypes.EMPTY or ItemsTypes.ANY or ItemsTypes.count) && Enum.IsDefined(type);

    /// <summary>
    /// A piece by colour and kind. Plain, striped, explosive and firecracker pieces take colours 0
    /// to 5; the rainbow and TNT have one look for any colour; an ingredient's colour is 1001 or 1002
    /// (0 or 1 also name the two ingredients); a special piece shows the one-layer jelly of its colour;
    /// a direct-collect piece shows the first treat (see <see cref="Collectable"/> for the others).
    /// </summary>
    public static Sprite Piece(int color, ItemsTypes type) => type switch
    {
        ItemsTypes.NONE or ItemsTypes.VERTICAL_STRIPPED or ItemsTypes.HORIZONTAL_STRIPPED or ItemsTypes.EXPLOSIVE or ItemsTypes.FIRECRACKER
            => Get(ArtKeys.Piece(type, RequireColor(color))),
        ItemsTypes.RAINBOW or ItemsTypes.TNT => Get(ArtKeys.Piece(type)),
        ItemsTypes.INGREDIENT => Ingredient(color >= IngredientColorBase ? color - IngredientColorBase : color),
        ItemsTypes.SPECIAL => Special(SpecialItemType.SingleStageColored, 0, color),
        ItemsTypes.DIRECT_COLLECT => Collectable(0),
        _ => throw new ArgumentException($"Pieces of kind {type} have no look.", nameof(type)),
    };

    /// <summary>The colour value of the first ingredient; the second is one more.</summary>
    public const int IngredientColorBase = 1001;

    /// <summary>Ingredient 0 (cherries) or 1 (mushroom).</summary>
    public static Sprite Ingredient(int index) => Get(ArtKeys.Ingredient(RequireIndex(index, CollectableArt.IngredientCount, "ingredient")));

    /// <summary>Direct-collect treat 0 to 9, the goals DC_01 to DC_10.</summary>
    public static Sprite Collectable(int index) => Get(ArtKeys.Collectable(RequireIndex(index, CollectableArt.TreatCount, "treat")));

    /// <summary>A special piece with <paramref name="layer"/> + 1 layers left (layers past its template show its full look); colour matters for the coloured kinds.</summary>
    public static Sprite Special(SpecialItemType type, int layer = 0, int color = 0)
    {
        var template = FeatureTemplates.Builtin.specialItems.FirstOrDefault(t => t.type == type)
            ?? throw new ArgumentOutOfRangeException(nameof(type), type, "No special piece of this kind.");
        int c = SpecialItemArt.IsColored(type) ? RequireColor(color) : 0;
        return Get(ArtKeys.Special(type, Math.Clamp(layer, 0, template.layerCount - 1), c));
    }

    public static Sprite Selected => Get(ArtKeys.Selected);
    public static Sprite Hint => Get(ArtKeys.Hint);

    /// <summary>A board cell: the light or the dark square of the chequer.</summary>
    public static Sprite Cell(bool dark) => Get(ArtKeys.Cell(dark));

    /// <summary>The nine-slice wooden frame around a rectangular board.</summary>
    public static Sprite BoardFrame => Get(ArtKeys.BoardFrame);

    /// <summary>An outline piece, drawn for the top-left case on a canvas 20 pixels larger than the cell on every side; turn it about the cell centre for the others.</summary>
    public static Sprite Outline(BoardOutlinePart part) => Get(ArtKeys.Outline(part));

    /// <summary>A piece of the move-hint (<see cref="ArtCatalogue.HintBorders"/>) or tutorial outline, drawn on a canvas two cells square.</summary>
    public static Sprite Border(string set, BoardOutlinePart part) => Get(ArtKeys.Border(set, part));

    /// <summary>A strip of the sprite-drawn board outline: 1 straight, 2 inner corner, 3 outer corner.</summary>
    public static Sprite OutlineStrip(int number) => Get(ArtKeys.OutlineStrip(number));

    /// <summary>The block under a piece with one or two layers.</summary>
    public static Sprite Block(int layers) => Get(ArtKeys.Block(Math.Clamp(layers, 1, 2)));

    /// <summary>The wire cage with <paramref name="layer"/> + 1 layers.</summary>
    public static Sprite Wire(int layer) => Get(ArtKeys.Wire(Math.Clamp(layer, 0, BlockArt.WireLayers - 1)));

    /// <summary>The solid block with <paramref name="layer"/> + 1 layers.</summary>
    public static Sprite Solid(int layer) => Get(ArtKeys.Solid(Math.Clamp(layer, 0, BlockArt.SolidLayers - 1)));

    public static Sprite Thriving => Get(ArtKeys.Thriving);
    public static Sprite Undestroyable => Get(ArtKeys.Undestroyable);

    /// <summary>A quarter piece of the thriving or the undestroyable region.</summary>
    public static Sprite RegionPiece(SquareTypes kind, TilePiece piece) => Get(ArtKeys.RegionPiece(kind, piece));

    /// <summary>The look of a cell kind's structure at top layer index <paramref name="layer"/>; null for kinds drawn otherwise (plain cells, large obstacles, generators).</summary>
    public static Sprite? Square(SquareTypes type, int layer = 0) => type switch
    {
        SquareTypes.BLOCK => Block(layer + 1),
        SquareTypes.DOUBLEBLOCK => Block(2),
        SquareTypes.WIREBLOCK => Wire(layer),
        SquareTypes.SOLIDBLOCK => Solid(layer),
        SquareTypes.THRIVING => Thriving,
        SquareTypes.UNDESTROYABLE => Undestroyable,
        _ => null,
    };

    /// <summary>The belt piece that pieces enter travelling <paramref name="enter"/> and leave travelling <paramref name="exit"/>.</summary>
    public static Sprite Conveyor(ConveyorPartDir enter, ConveyorPartDir exit) =>
        ConveyorArt.IsPossible(enter, exit) ? Get(ArtKeys.Conveyor(enter, exit)) : throw new ArgumentException($"A belt cannot turn back from {enter} to {exit}.");

    /// <summary>A wall on a cell's left edge (<paramref name="vertical"/>) or top edge with <paramref name="hitsLeft"/> hits to go; 0 or less is unbreakable.</summary>
    public static Sprite Partition(bool vertical, int hitsLeft) =>
        Get(ArtKeys.Partition(vertical, Math.Clamp(hitsLeft, 0, FeatureTemplates.Builtin.partitionBreakableSteps)));

    public static Sprite Portal(PortalGraphicType type) => Get(ArtKeys.Portal(type));
    public static Sprite CollectorArrow => Get(ArtKeys.CollectorArrow);

    /// <summary>The generator of built-in template <paramref name="templateIndex"/> with <paramref name="stage"/> of its stages taken (clamped to them), over its cells.</summary>
    public static Sprite Generator(int templateIndex, int stage)
    {
        var template = FeatureTemplates.Builtin.itemGenerators[RequireIndex(templateIndex, FeatureTemplates.Builtin.itemGenerators.Count, "generator template")];
        return Get(ArtKeys.Generator(templateIndex, Math.Clamp(stage, 0, template.stageCount)));
    }

    /// <summary>The large obstacle of built-in template <paramref name="templateIndex"/> with <paramref name="layer"/> + 1 layers left, over its cells.</summary>
    public static Sprite LargeObstacle(int templateIndex, int layer, int color = 0)
    {
        var template = FeatureTemplates.Builtin.largeObstacles[RequireIndex(templateIndex, FeatureTemplates.Builtin.largeObstacles.Count, "obstacle template")];
        int c = LargeObstacleArt.IsColored(template.type) ? RequireColor(color) : 0;
        return Get(ArtKeys.LargeObstacle(templateIndex, Math.Clamp(layer, 0, template.layerCount - 1), c));
    }

    /// <summary>The picture of built-in hidden-object template <paramref name="templateIndex"/>, over its cells.</summary>
    public static Sprite HiddenObject(int templateIndex) =>
        Get(ArtKeys.HiddenObject(RequireIndex(templateIndex, FeatureTemplates.Builtin.hiddenObjects.Count, "hidden-object template")));

    public static bool HasIcon(BoostType type) => BoosterArt.HasIcon(type);

    /// <summary>The booster's icon; <c>None</c> and <c>Drill</c> have none.</summary>
    public static Sprite Icon(BoostType type) =>
        HasIcon(type) ? Get(ArtKeys.Icon(type)) : throw new ArgumentException($"The booster {type} has no icon.", nameof(type));

    /// <summary>
    /// A UI piece or icon by name: "panel", "panel_inset", "panel_highlight", "popup_frame", "popup_ribbon", "dark_layer",
    /// "button_primary", "button_secondary", "button_close" (each also "_pressed"), "button_plus",
    /// "tab", "tab_selected", "badge", "badge_pill", "medal_gold", "medal_silver", "medal_bronze", "progress_bg", "progress_fill", "progress_fill_gold",
    /// "toggle_on", "toggle_off", "check", "coin", "life", "star", "star_empty", "supply",
    /// "golden_candy", "padlock", "timer", "gift_box", "video", "delivery_truck".
    /// </summary>
    public static Sprite Ui(string name) => Get(ArtKeys.Ui(name));

    /// <summary>The background of restaurant <paramref name="worldId"/>.</summary>
    public static Sprite RestaurantBackground(int worldId) => Get(ArtKeys.RestaurantBackground(worldId));

    /// <summary>Restaurant <paramref name="worldId"/>'s building: step 1 to 3 for its stages, 4 when finished.</summary>
    public static Sprite RestaurantBuilding(int worldId, int step) =>
        Get(ArtKeys.RestaurantBuilding(worldId, RequireIndex(step - 1, RestaurantArt.Steps, "restaurant step") + 1));

    /// <summary>
    /// An effect sprite: "sparkle", "coin_sparkle", "glow", "blast_flash", "blast_ring",
    /// "stripe_beam", "rainbow_ray", "confetti_0" to "confetti_5".
    /// </summary>
    public static Sprite Effect(string name) => Get(ArtKeys.Effect(name));

    static int RequireColor(int color) =>
        color is >= 0 and < Palette.PieceColorCount ? color : throw new ArgumentOutOfRangeException(nameof(color), color, "Piece colours run from 0 to 5.");

    static int RequireIndex(int index, int count, string what) =>
        index >= 0 && index < count ? index : throw new ArgumentOutOfRangeException(nameof(index), index, $"There is no {what} {index}.");
}
