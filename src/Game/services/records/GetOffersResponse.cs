namespace Bistro.Game.Services;

/// <summary>The player-specific and the universal offer the server chose.</summary>
public class GetOffersResponse
{
    public OfferConfigData? playerSpecificOffer;
    public OfferConfigData? universalOffer;
}
