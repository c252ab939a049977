using System.Text.Json;
using Bistro.Engine.Services;
using Bistro.Game.Data;

namespace Bistro.Game.Store;

public partial class OffersManager
{
    static readonly JsonSerializerOptions RewardJson = new() { IncludeFields = true };

    /// <summary>Keeps the offer's reward for the purchase about to start, written at once so that a payment outlives a kill.</summary>
    public void StorePendingPurchase(string productId, GenericRewardData reward, string offerId)
    {
        Prefs.SetString(PENDING_IAP_KEY + productId, JsonSerializer.Serialize(reward, RewardJson));
        Prefs.SetString(PENDING_OFFER_KEY + productId, offerId);
        Prefs.SetInt(PENDING_OFFER_KEY, 1);
        Prefs.Save();
    }

    public void DeletePendingPurchase(string productId)
    {
        Prefs.DeleteKey(PENDING_IAP_KEY + productId);
        Prefs.DeleteKey(PENDING_OFFER_KEY + productId);
        Prefs.DeleteKey(PENDING_OFFER_KEY);
    }

    /// <summary>The stored reward of the product's pending purchase; none when absent, empty or broken.</summary>
    public GenericRewardData? OfferReward(string productId)
    {
        var text = Prefs.GetString(PENDING_IAP_KEY + productId);
        if (string.IsNullOrEmpty(text)) return null;
        try { return JsonSerializer.Deserialize<GenericRewardData>(text, RewardJson); }
        catch (JsonException e)
        {
            Log.Error("OffersManager.OfferReward ---- the pending reward of " + productId + " does not parse: " + e.Message);
            return null;
        }
    }

    /// <summary>
    /// Grants an offer purchase that completed with no screen waiting; false, keeping the keys, while
    /// no stored reward or no player data is there, so the store keeps the purchase open.
    /// </summary>
    public bool AddPendingPurchaseReward(string productId, string pricePoint)
    {
        if (OfferReward(productId) is not { } reward || LocalDataManager.Instance?.UserData is not { } record) return false;
        GiveReward(record, reward);
        if (Find(Prefs.GetString(PENDING_OFFER_KEY + productId)) is { } offer) RecordPurchase(offer);
        DeletePendingPurchase(productId);
        return true;
    }

    /// <summary>Grants a bought offer: its reward, its record, the end of its current run and its pending keys.</summary>
    public void GrantOffer(OffersConfigurationData offer)
    {
        var pack = offer.OfferPacks.FirstOrDefault();
        if (pack == null || LocalDataManager.Instance?.UserData is not { } record) return;
        GiveReward(record, pack.PackItems);
        RecordPurchase(offer);
        DeletePendingPurchase(pack.ProductIDAndroid);
    }

    static void GiveReward(UserData record, GenericRewardData reward)
    {
        foreach (var booster in reward.Boosters ?? new()) record.AddBooster(booster.BoosterType, booster.Count);
        record.AddCoins(reward.CoinReward, false);
        if (reward.InfiniteLivesDuration > 0) LivesManager.Instance?.AddInfinityLives(reward.InfiniteLivesDuration);
    }

    void RecordPurchase(OffersConfigurationData offer)
    {
        m_saveData.OfferPurchase(offer.Id, offer.OneTimePurchase, offer.CooldownTimeOnPurchase, offer.FollowUpOfferOnPurchase);
        if (offer.OfferType == OfferEligibility.PlayerSpecific)
        {
            if (CurrentPlayerOfferData != null) CurrentPlayerOfferData.LocalEndTime = OfferClock.LocalNow;
        }
        else if (CurrentUniversalOfferData != null) CurrentUniversalOfferData.LocalEndTime = OfferClock.PacificNow;
    }
}
