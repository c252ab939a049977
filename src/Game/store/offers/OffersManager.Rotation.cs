/*
 * Keeps one current player offer and one current universal offer, carried across sessions by the
 * saved state. GetOffersDetails drives it: each resume method restores its saved offer or moves on
 * to the follow-up, and a slot still empty then takes the first eligible offer in the
 * configuration. Both start methods stamp the end time on the shared configuration object, which
 * the sale and showing checks read, and write the same instant to the saved state. Player offers
 * run on the local clock, universal offers on Pacific time.
 */
using Bistro.Game.Data;

namespace Bistro.Game.Store;

public partial class OffersManager
{
    /// <summary>
    /// Loads the saved state, resumes or rotates the current offers, chooses new ones where none is
    /// current and saves. Without an offers configuration nothing happens and <paramref name="callback"/> is not called.
    /// </summary>
    public void GetOffersDetails(Action? callback)
    {
        // The configuration held is reused until ResetConfigData clears it.
        m_OffersData ??= LoadedGameConfigurations.Instance?.OffersConfig;
        if (m_OffersData?.OffersList == null) return;
        if (OffersSaveData.GenerateFromSave() is { } saved)
        {
            m_saveData = saved;
            ResumePlayerOffer();
            ResumeUniversalOffer();
        }
        else m_saveData = new OffersSaveData();
        // Without player data no fresh offer is chosen, but the callback still runs.
        if (LocalDataManager.Instance?.UserData is { } record)
        {
            if (CurrentPlayerOfferData == null) ChooseFreshPlayerOffer(record);
            if (CurrentUniversalOfferData == null) ChooseFreshUniversalOffer(record);
        }
        callback?.Invoke();
    }

    void ResumePlayerOffer()
    {
        if (string.IsNullOrEmpty(m_saveData.PlayerOfferId)) return;
        CurrentPlayerOfferData = Find(m_saveData.PlayerOfferId);
        if (CurrentPlayerOfferData == null) return;
        CurrentPlayerOfferData.LocalEndTime = OfferClock.FromSeconds(m_saveData.PlayerOfferEndTime);
        // The test is against the end of the rest, not of the sale: an ended offer stays current
        // while it rests, which keeps a fresh one from being chosen.
        if (OfferClock.LocalNow <= OfferClock.FromSeconds(m_saveData.PlayerOfferExpireTime)) return;
        // An empty or unknown follow-up id gives null, leaving the slot free for a fresh choice.
        CurrentPlayerOfferData = Find(m_saveData.PlayerFollowupOfferId);
        if (CurrentPlayerOfferData == null) return;
        if (m_saveData.IsOfferPurchased(CurrentPlayerOfferData.Id)) CurrentPlayerOfferData = null;
        else StartPlayerOffer(CurrentPlayerOfferData);
    }

    void ResumeUniversalOffer()
    {
        if (string.IsNullOrEmpty(m_saveData.UniversalOfferId)) return;
        CurrentUniversalOfferData = Find(m_saveData.UniversalOfferId);
        if (CurrentUniversalOfferData == null) return;
        CurrentUniversalOfferData.LocalEndTime = OfferClock.FromSeconds(m_saveData.UniversalOfferEndTime);
        // Universal offers have no rest, so the follow-up is due as soon as the end has passed.
        if (OfferClock.PacificNow <= CurrentUniversalOfferData.LocalEndTime) return;
        CurrentUniversalOfferData = Find(m_saveData.UniversalFollowupOfferId);
        if (CurrentUniversalOfferData == null) return;
        if (m_saveData.IsOfferPurchased(CurrentUniversalOfferData.Id)) CurrentUniversalOfferData = null;
        else StartUniversalOffer(CurrentUniversalOfferData, OfferClock.FromConfiguredMilliseconds(CurrentUniversalOfferData.EndTime, CurrentUniversalOfferData.Id));
    }

    void ChooseFreshPlayerOffer(UserData record)
    {
        if (FirstEligible(OfferEligibility.PlayerSpecific, record) is not { } offer) return;
        CurrentPlayerOfferData = offer;
        StartPlayerOffer(offer);
    }

    void ChooseFreshUniversalOffer(UserData record)
    {
        if (FirstEligible(OfferEligibility.Universal, record) is not { } offer) return;
        CurrentUniversalOfferData = offer;
        StartUniversalOffer(offer, OfferEligibility.WindowEnd(offer));
    }

    OffersConfigurationData? FirstEligible(string offerType, UserData record)
    {
        // Read once, so that every candidate is judged at the same instant.
        var pacificNow = OfferClock.PacificNow;
        return m_OffersData!.OffersList.FirstOrDefault(o =>
            o?.OfferType == offerType && OfferEligibility.IsEligible(o, record, m_saveData, pacificNow));
    }

    void StartPlayerOffer(OffersConfigurationData offer)
    {
        // With a Duration of 3600 and a CooldownTimeOnExpiry of 7200, a start at 10:00 ends at
        // 11:00 and rests until 13:00.
        var end = OfferClock.LocalNow.AddSeconds(offer.Duration);
        offer.LocalEndTime = end;
        m_saveData.PlayerOfferId = offer.Id;
        m_saveData.PlayerOfferEndTime = OfferClock.ToSeconds(end);
        m_saveData.PlayerOfferExpireTime = OfferClock.ToSeconds(end.AddSeconds(offer.CooldownTimeOnExpiry));
        m_saveData.PlayerFollowupOfferId = offer.FollowUpOfferOnExpiry;
        m_saveData.SaveData();
    }

    /// <summary>
    /// The caller supplies the end: the eligibility window's for a fresh choice, the configured
    /// EndTime for a follow-up.
    /// </summary>
    void StartUniversalOffer(OffersConfigurationData offer, DateTime end)
    {
        offer.LocalEndTime = end;
        m_saveData.UniversalOfferId = offer.Id;
        m_saveData.UniversalOfferEndTime = OfferClock.ToSeconds(end);
        m_saveData.UniversalFollowupOfferId = offer.FollowUpOfferOnExpiry;
        m_saveData.SaveData();
    }
}
