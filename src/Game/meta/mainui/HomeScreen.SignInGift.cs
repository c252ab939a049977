using System.Collections;
using Bistro.Engine.Timing;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;

namespace Bistro.Game.Meta;

/// <summary>The coins of the first sign-in with a provider: offered once to a player who is not anonymous, outside the forced tutorial.</summary>
public partial class HomeScreen
{
    const float CoinPopupDelaySeconds = 1f;

    static int SignInGiftCoins => LoadedGameConfigurations.Instance?.RewardConfig?.FbLoginRewardCoins ?? 0;

    void OfferSignInGift()
    {
        if (Record is not { } record || record.UserDataBooleans.FbLoginRewardGiven || record.IsFtueRunning()) return;
        if (LocalDataManager.Instance?.User is not { IsAnonymous: false } user) return;
        Action collect = OnCollectFBLoginReward;
        PopupManager.Instance?.OpenPopup(eGamePopups.ONE_ACTION_POPUP,
            ["strFreeGift", "strThankyouFacebookConnect", "strCollect", collect, new object?[] { ProviderName(user.ProviderIds), SignInGiftCoins }]);
    }

    /// <summary>The name the gift's message gives the linked provider: Facebook first, then Apple, then Google; none for another.</summary>
    public static string? ProviderName(IReadOnlyList<string> providerIds) =>
        providerIds.Contains(ProviderIds.Facebook) ? "Facebook"
        : providerIds.Contains(ProviderIds.Apple) ? "Apple"
        : providerIds.Contains(ProviderIds.Google) ? "Google"
        : null;

    /// <summary>The gift's button: the flag and the coins go into one save, so the gift is paid once; the coin popup follows.</summary>
    public void OnCollectFBLoginReward()
    {
        if (Record is not { } record || record.UserDataBooleans.FbLoginRewardGiven) return;
        int coins = SignInGiftCoins;
        using (record.SavesAsOne())
        {
            record.FbLoginRewardGiven();
            record.AddCoins(coins, dontUpdateMainUI: true);
        }
        PopupManager.Instance?.PopFromStack();
        EventsManager.Instance?.EventObject(eEvents.event_social_authentication_reward)?
            .RaiseEvent(this, new EventSocialAuthRewardEventArgs { CoinsEarned = coins, AuthProvider = MetaIngameDataBridge.AuthProvider });
        StartCoroutine(ShowCoinCollection());
    }

    IEnumerator ShowCoinCollection()
    {
        yield return new WaitForSeconds(CoinPopupDelaySeconds);
        PopupManager.Instance?.OpenPopup(eGamePopups.GENERIC_COINS_REWARD, [SignInGiftCoins]);
    }
}
