using System.Text.Json.Serialization;

namespace Bistro.Game.Data;

/// <summary>One offer of the offers configuration.</summary>
public class OffersConfigurationData
{
    public string Id = "";
    public List<LanguageKeyValue> Title = new();
    public List<LanguageKeyValue> FooterText = new();
    public string IconSkinName = "";
    public string BgImageUrl = "";
    public string ShopPanelImageUrl = "";
    /// <summary>"PLAYER_SPECIFIC" or "UNIVERSAL".</summary>
    public string OfferType = "";
    public string FollowUpOfferOnPurchase = "";
    public string FollowUpOfferOnExpiry = "";
    public string PopupLayout = "";
    /// <summary>Milliseconds since 1970 on the Pacific wall clock, as decimal text.</summary>
    public string StartTime = "";
    public string EndTime = "";
    public long Duration;
    public long CooldownTimeOnPurchase;
    public long CooldownTimeOnExpiry;
    public UserOfferSegment UserOfferSegment = new();
    public bool OneTimePurchase;
    /// <summary>The <see cref="ePlacementForOffer"/> names at which the offer opens by itself.</summary>
    public List<string> PlacementAutoSurfacing = new();
    public List<OfferPackItem> OfferPacks = new();
    /// <summary>The end of the running offer on its own clock; set at run time, never read from the configuration.</summary>
    [JsonIgnore] public DateTime LocalEndTime;
}
