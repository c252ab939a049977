using Bistro.Game.Data;
using Bistro.Game.Store;

namespace Bistro.Game.Meta;

public partial class HomeScreen
{
    /// <summary>The placement of an arrival that is not after a won level: back from a level, or a cold start.</summary>
    static ePlacementForOffer ArrivalPlacement(bool fromLevel) =>
        fromLevel ? ePlacementForOffer.HOME_LEVEL_SKIP : ePlacementForOffer.HOME_GAME_LAUNCH;

    /// <summary>Brings the current offers up to date and lets those due at <paramref name="placement"/> open.</summary>
    static void SurfaceOffers(ePlacementForOffer placement)
    {
        var offers = OffersManager.Instance;
        offers.GetOffersDetails(null);
        offers.CheckForAutoPlacement(placement);
    }
}
