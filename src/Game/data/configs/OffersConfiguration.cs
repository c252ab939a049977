namespace Bistro.Game;

/// <summary>The offers configuration ("OFFERS_CONFIG"): every offer, in pick order.</summary>
public partial class OffersConfiguration
{
    public List<OffersConfigurationData> OffersList = new();
}
