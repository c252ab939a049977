/*
 * Lists the store's popups, each entry joining a popup id to its template path and the builder
 * that makes it. The list is put together once and only read afterwards. Code elsewhere opens a
 * popup by its id alone, as AdRewardBoxHandler does with MULTIPLE_AD_VIEW and then AD_BOX_REWARD.
 */
using Bistro.Game.Kit;

namespace Bistro.Game.Store;

/// <summary>The popup templates of the store: the multiple-ad popup, the lives popups, the reward popups, the offer popup, the starter pack and the in-level shop.</summary>
public static class StorePopupTemplates
{
    /// <summary>
    /// The three box rewards share one template class with a builder each, as do the offer and the
    /// starter pack, so a change inside either class can reach several popups.
    /// </summary>
    public static IReadOnlyList<PopupTemplate> All { get; } =
    [
        new(eGamePopups.MULTIPLE_AD_VIEW, "Popups/MultipleAdViewPopup", MultipleAdViewPopup.Build),
        new(eGamePopups.LIVES_REFILL, LivesRefillPopupTemplate.Path, LivesRefillPopupTemplate.Build),
        new(eGamePopups.INFINITE_LIVES_REWARD_POPUP, "Popups/InfiniteLivesRewardPopup", InfiniteLivesRewardPopup.Build),
        new(eGamePopups.STARBOX_REWARD, "Popups/StarBoxRewardPopup", GenericBoxRewardPopupTemplate.StarBox),
        new(eGamePopups.GENERIC_BOX_REWARD, "Popups/GenericBoxRewardPopup", GenericBoxRewardPopupTemplate.GenericBox),
        new(eGamePopups.AD_BOX_REWARD, "Popups/AdBoxRewardPopup", GenericBoxRewardPopupTemplate.AdBox),
        new(eGamePopups.GENERIC_COINS_REWARD, "Popups/GenericCoinRewardPopup", GenericCoinRewardPopup.Build),
        new(eGamePopups.OFFER_SINGLE_POPUP, OfferPopupTemplate.OfferPath, OfferPopupTemplate.BuildOffer),
        new(eGamePopups.STARTER_PACK_POPUP, OfferPopupTemplate.StarterPackPath, OfferPopupTemplate.BuildStarterPack),
        new(eGamePopups.SHOP_INGAME, "Popups/InGameShop", InGameShop.Build),
    ];
}
