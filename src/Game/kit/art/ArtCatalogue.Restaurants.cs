/*
 * Turns each restaurant piece into a screen entry under a UI key, so its name must not clash with
 * other UI art.
 */
namespace Bistro.Game.Kit;

public static partial class ArtCatalogue
{
    public const string RestaurantsSection = "Restaurants";

    static IEnumerable<ArtEntry> Restaurants() =>
        RestaurantArt.All().Select(piece => ScreenEntry(ArtKeys.Ui(piece.name), piece.draw, section: RestaurantsSection));
}
