using Bistro.Game.Data;

namespace Bistro.Game.Services;

/// <summary>What an offer from the game server sells.</summary>
public class OfferPack
{
    public RewardData? PackItems;
    public string ProductIDAndroid = "";
    public string ProductIDIos = "";
    public string InternalProductId = "";
    public string DefaultPrice = "";
    public List<LangKeyValue>? BannerText;
}
