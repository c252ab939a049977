using Bistro.Game.Kit;
using Bistro.Game.Meta;
using Bistro.Game.Social;
using Bistro.Game.Store;

namespace Bistro.Game.Shell;

/// <summary>Gives the clan chat what it reaches above the clans: the gifted lives, the top bar's coin flight and the main UI's team badge.</summary>
public static class ClanChatWiring
{
    public static void Fill()
    {
        ClanChatHooks.GiftedLivesWaiting = () => Math.Max(0, LivesManager.Instance?.InventoryLivesCount ?? 0);
        ClanChatHooks.FlyCoins = (from, amount) => TopHudManager.Instance?.CoinsAnimation(from, false, null, amount, PopupManager.Instance?.transform);
        ClanChatHooks.NotificationsChanged = () => MainUI.Instance?.UpdateClanNotificationIndicator();
    }
}
