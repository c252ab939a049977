namespace Bistro.Game.Data;

/// <summary>Seconds before the same offer may open by itself again at a placement.</summary>
public class OfferPlacementCooldown
{
    public ePlacementForOffer Placement;
    public int CoolDownSecs;
}
