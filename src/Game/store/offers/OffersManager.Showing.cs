using Bistro.Engine.Services;
using Bistro.Game.Data;

namespace Bistro.Game.Store;

public partial class OffersManager
{
    public bool CanShowPlayerOffer()
    {
        var shown = CanShow(CurrentPlayerOfferData, OfferClock.LocalNow);
        if (shown == false) CurrentPlayerOfferData = null;
        return shown == true;
    }

    public bool CanShowUniversalOffer()
    {
        var shown = CanShow(CurrentUniversalOfferData, OfferClock.PacificNow);
        if (shown == false) CurrentUniversalOfferData = null;
        return shown == true;
    }

    /// <summary>True when showable; null while there is none or its images are missing (starting their download); false when it ended or was bought.</summary>
    bool? CanShow(OffersConfigurationData? offer, DateTime now)
    {
        if (offer == null || !ImagesReady(offer)) return null;
        return now < offer.LocalEndTime && !m_saveData.IsOfferPurchased(offer.Id);
    }

    static bool ImagesReady(OffersConfigurationData offer)
    {
        var missing = MissingImages(offer).ToList();
        foreach (var (url, path) in missing) FileDownloader.InitDownload(url, path, null);
        return missing.Count == 0;
    }

    /// <summary>The configured images of the offer that are not on the device yet, with where each comes from.</summary>
    static IEnumerable<(string url, string path)> MissingImages(OffersConfigurationData offer)
    {
        if (!string.IsNullOrEmpty(offer.BgImageUrl) && !File.Exists(GetBgImagePath(offer.Id))) yield return (offer.BgImageUrl, GetBgImagePath(offer.Id));
        if (!string.IsNullOrEmpty(offer.ShopPanelImageUrl) && !File.Exists(GetPanelmagePath(offer.Id))) yield return (offer.ShopPanelImageUrl, GetPanelmagePath(offer.Id));
    }

    public static string GetBgImagePath(string offerId) => Path.Combine(ImageFolder, SafeFileName(offerId) + ".png");

    public static string GetPanelmagePath(string offerId) => Path.Combine(ImageFolder, SafeFileName(offerId) + "_panel.png");

    static string ImageFolder => Path.Combine(Application.persistentDataPath, ASSET_FOLDER);

    /// <summary>The configured id as a file name: letters, digits, '-' and '_' kept, anything else '_'.</summary>
    public static string SafeFileName(string offerId)
    {
        var safe = new string(offerId.Select(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : '_').ToArray());
        return safe.Length == 0 ? "_" : safe;
    }
}
