/*
 * Turns each effect of EffectArt into a screen entry keyed by the effect's name.
 */
namespace Bistro.Game.Kit;

public static partial class ArtCatalogue
{
    static IEnumerable<ArtEntry> Effects() =>
        EffectArt.All().Select(effect => ScreenEntry(ArtKeys.Effect(effect.name), effect.draw, section: EffectsSection));
}
