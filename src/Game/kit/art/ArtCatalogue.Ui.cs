/*
 * Wraps interface pieces and icons as catalogue entries that hold a draw function but no pixels;
 * ArtCatalogue.All reads both lists while the class initialises, and a picture is drawn when its
 * entry's draw is called.
 */
using Bistro.Game.Base;

namespace Bistro.Game.Kit;

public static partial class ArtCatalogue
{
    static IEnumerable<ArtEntry> Ui() =>
        UiArt.All().Select(piece => ScreenEntry(ArtKeys.Ui(piece.name), piece.draw, piece.border));

    static IEnumerable<ArtEntry> Icons()
    {
        foreach (var (name, draw) in IconArt.All().Concat(HomeIconArt.All()).Concat(HomeControlArt.All()).Concat(ClanBadgeArt.All()).Concat(StickerArt.All()))
            yield return ScreenEntry(ArtKeys.Ui(name), () => Glaze.Shadowed(ArtSizes.Icon, draw), section: IconsSection);
        yield return ScreenEntry(ArtKeys.Ui(TruckArt.Name), TruckArt.Draw, section: IconsSection);
        // HasIcon drops the kinds for which BoosterArt.Draw would throw.
        foreach (var type in Enum.GetValues<BoostType>().Where(BoosterArt.HasIcon))
            yield return ScreenEntry(ArtKeys.Icon(type), () => Glaze.Shadowed(ArtSizes.Icon, (canvas, c, k) => BoosterArt.Draw(canvas, type, c, k)), section: IconsSection);
    }
}
