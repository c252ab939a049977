using Bistro.Engine.Core;
using Bistro.Game.Data;

namespace Bistro.Game.Store;

/// <summary>
/// The offers: holds their configuration, chooses and rotates the current player and universal
/// offers, keeps their saved state, gates showing on the offer's images, and grants bought offers.
/// </summary>
public partial class OffersManager
{
    public const string ASSET_FOLDER = "Offers";
    public const string PENDING_IAP_KEY = "OfferPending";
    public const string PENDING_OFFER_KEY = "OfferIdPending";
    public const string OfferIdPendingKey = PENDING_OFFER_KEY;

    static ref OffersManager? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<OffersManager?> instanceSlot = new();

    OffersConfiguration? m_OffersData;
    OffersSaveData m_saveData = new();

    OffersManager()
    {
        PlacementOpener = OpenDueOffers;
        OffersConfiguration.SaveDataCleared += ResetConfigData;
    }

    public static OffersManager Instance
    {
        get
        {
            if (instance != null) return instance;
            instance = new OffersManager();
            instance.GetOffersDetails(null);
            return instance;
        }
    }

    public OffersConfiguration? OffersData => m_OffersData;
    public OffersSaveData OffersSaveData => m_saveData;
    public OffersConfigurationData? CurrentPlayerOfferData { get; private set; }
    public OffersConfigurationData? CurrentUniversalOfferData { get; private set; }

    public void ResetConfigData() => m_OffersData = null;

    /// <summary>Forgets the held state and both current offers; the saved pair stays.</summary>
    public void ResetSaveData()
    {
        m_saveData = new OffersSaveData();
        CurrentPlayerOfferData = null;
        CurrentUniversalOfferData = null;
    }

    public static void Reset()
    {
        if (instance != null) OffersConfiguration.SaveDataCleared -= instance.ResetConfigData;
        instance = null;
    }

    OffersConfigurationData? Find(string? id) =>
        string.IsNullOrEmpty(id) ? null : m_OffersData?.OffersList.FirstOrDefault(o => o?.Id == id);
}
