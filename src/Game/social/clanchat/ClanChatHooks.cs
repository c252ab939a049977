using System.Collections;
using Bistro.Engine.Core;

namespace Bistro.Game.Social;

/// <summary>What the clan chat reaches above the clans: the gifted lives waiting, the coin flight and the main UI's clan badge. The shell fills them.</summary>
public static class ClanChatHooks
{
    /// <summary>Gifted lives waiting in the inbox; asking is refused while five or more wait.</summary>
    public static Func<int> GiftedLivesWaiting { get => giftedSlot.Value; set => giftedSlot.Value = value; }
    static readonly ContextLocal<Func<int>> giftedSlot = new(() => () => 0);

    /// <summary>Flies that many coins from the object to the top bar's coin count; null without a top bar.</summary>
    public static Func<Transform, int, IEnumerator?> FlyCoins { get => flySlot.Value; set => flySlot.Value = value; }
    static readonly ContextLocal<Func<Transform, int, IEnumerator?>> flySlot = new(() => (_, _) => null);

    /// <summary>Shows the count of the clan's waiting requests on the main UI's team badge.</summary>
    public static Action NotificationsChanged { get => notifySlot.Value; set => notifySlot.Value = value; }
    static readonly ContextLocal<Action> notifySlot = new(() => () => { });
}
