using System.Collections;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Store;

namespace Bistro.App;

/// <summary>
/// Sets up what the sale popups read (the player record, the configurations and the purchase
/// service) and opens the offer popup with the first configured offer, or the starter-pack popup
/// with a starter pack just started.
/// </summary>
public static class OfferPopupSamples
{
    public static bool Handles(eGamePopups popup) => popup is eGamePopups.OFFER_SINGLE_POPUP or eGamePopups.STARTER_PACK_POPUP;

    public static IEnumerator Open(PopupManager manager, eGamePopups popup)
    {
        var data = ShowcasePlayer.Data;
        yield return ShowcasePlayer.Load(data);
        IAPManager.Init();
        yield return null;
        if (popup == eGamePopups.STARTER_PACK_POPUP)
        {
            data.UserData.InitStarterPack();
            manager.OpenPopup(popup);
            yield break;
        }
        if (LoadedGameConfigurations.Instance!.OffersConfig?.OffersList.FirstOrDefault() is not { } offer) yield break;
        offer.LocalEndTime = OfferClock.Now(offer).AddHours(19).AddMinutes(42);
        manager.OpenPopup(popup, [offer]);
    }
}
