namespace Bistro.Game.Data;

/// <summary>What an offer sells.</summary>
public class OfferPackItem
{
    public GenericRewardData PackItems = new();
    /// <summary>The store product sold, a catalogue item of pack type OFFER_PACK.</summary>
    public string ProductIDAndroid = "";
    public string ProductIDIos = "";
    public string InternalProductId = "";
    public string DefaultPrice = "";
    public List<LanguageKeyValue> BannerText = new();
}
