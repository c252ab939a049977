/*
 * Builds the string keys by which sprites are catalogued and looked up. The catalogue stores an
 * entry under a key made here, and ArtKit makes the same key again to find it, so a changed format
 * reaches both sides at once. Nothing here checks its arguments: ArtKit clamps or rejects them
 * first, and a key with no entry makes ArtKit.Get throw.
 */
using Bistro.Game.Base;

namespace Bistro.Game.Kit;

/// <summary>The keys of the kit's sprites, shared by the catalogue that draws them and the kit that hands them out.</summary>
public static class ArtKeys
{
    public static string Piece(ItemsTypes type, int color) => $"piece/{type}/{color}";
    public static string Piece(ItemsTypes type) => $"piece/{type}";
    public static string Ingredient(int index) => $"ingredient/{index}";
    public static string Collectable(int index) => $"collectable/{index}";
    /// <summary>
    /// ArtKit.Special clamps the layer to the template and passes colour 0 for kinds that are not
    /// coloured, so such a kind is asked for under one colour only.
    /// </summary>
    public static string Special(SpecialItemType type, int layer, int color) => $"special/{type}/{layer}/{color}";
    public static string Cell(bool dark) => dark ? "cell/dark" : "cell/light";
    public const string BoardFrame = "board/frame";
    public const string Selected = "state/selected";
    public const string Hint = "state/hint";
    public const string Thriving = "thriving";
    public const string Undestroyable = "undestroyable";
    public const string CollectorArrow = "collector/arrow";
    public static string Outline(BoardOutlinePart part) => $"outline/{part}";
    public static string RegionPiece(SquareTypes kind, TilePiece piece) => $"region/{kind}/{piece}";
    public static string Border(string set, BoardOutlinePart part) => $"border/{set}/{part}";
    /// <summary>The strips of the sprite-drawn board outline: 1 straight, 2 inner corner, 3 outer corner.</summary>
    public static string OutlineStrip(int number) => $"outline{number}";
    public static string Block(int layers) => $"block/{layers}";
    public static string Wire(int layer) => $"wire/{layer}";
    public static string Solid(int layer) => $"solid/{layer}";
    public static string Conveyor(ConveyorPartDir from, ConveyorPartDir to) => $"conveyor/{from}-{to}";
    /// <summary>
    /// Partition(true, 2) gives "partition/vertical/2"; ArtKit raises negative hits to 0, the
    /// unbreakable wall.
    /// </summary>
    public static string Partition(bool vertical, int hitsLeft) => $"partition/{(vertical ? "vertical" : "horizontal")}/{hitsLeft}";
    public static string Portal(PortalGraphicType type) => $"portal/{type}";
    public static string Generator(int template, int stage) => $"generator/{template}/{stage}";
    public static string LargeObstacle(int template, int layer, int color) => $"obstacle/{template}/{layer}/{color}";
    public static string HiddenObject(int template) => $"hidden/{template}";
    public static string Icon(BoostType type) => $"icon/{type}";
    /// <summary>
    /// Interface pieces, icons and restaurant pictures share this prefix, so their names must
    /// differ from one another or the catalogue's index fails on a duplicate key.
    /// </summary>
    public static string Ui(string name) => $"ui/{name}";
    /// <summary>
    /// The world id is first turned into a look, so worlds with the same look share one sprite.
    /// </summary>
    public static string RestaurantBackground(int worldId) => Ui(RestaurantArt.BackgroundName(RestaurantArt.LookOf(worldId)));
    public static string RestaurantBuilding(int worldId, int step) => Ui(RestaurantArt.BuildingName(RestaurantArt.LookOf(worldId), step));
    public static string Effect(string name) => $"effect/{name}";
}
