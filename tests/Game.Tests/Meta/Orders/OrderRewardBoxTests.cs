/*
 * Opens the order reward box through the popup manager and checks what it shows and what Collect
 * does. Open waits for the popup to appear, and Reveal is the time its animation needs before the
 * coins and the button are ready. The box only displays an amount, so collecting must leave the
 * player's coins unchanged.
 */
using Bistro.Tests.Shell.MainUi;

namespace Bistro.Tests.Meta.Orders;

/// <summary>The order reward box over the home page: the box opens on the coins it was given, and Collect only closes it.</summary>
public sealed class OrderRewardBoxTests : IDisposable
{
    readonly HomeFixture home = new();

    public void Dispose() => home.Dispose();

    static OrderRewardBoxPopup? Popup => EngineObject.FindObjectOfType<OrderRewardBoxPopup>();

    /// <summary>
    /// The drop, the shake and the coin's entrance follow each other, so their lengths are added.
    /// </summary>
    const float Reveal = RewardBoxHandler.DropSeconds + RewardBoxHandler.ShakeSeconds + OrderRewardBoxPopup.CoinSeconds;

    OrderRewardBoxPopup Open(object?[]? data)
    {
        PopupManager.Instance!.OpenPopup(eGamePopups.ORDER_REWARD_POPUP, data);
        // The popup is not expected to exist right after the request, so frames are run until it
        // does.
        home.Host.TickUntil(() => Popup != null, 200);
        return Popup!;
    }

    /// <summary>
    /// Only the first element counts, and only as a number: the text "250" shows 0, just like an
    /// empty or null array.
    /// </summary>
    public static TheoryData<object?[]?, string> Amounts => new()
    {
        { [250], "250" },
        { [1200, "ignored"], "1200" },
        { [], "0" },
        { null, "0" },
        { ["250"], "0" },
    };

    [Theory]
    [MemberData(nameof(Amounts))]
    public void TheBoxOpensOnTheCoinsOfTheFirstDatumThenOffersCollect(object?[]? data, string shown)
    {
        var popup = Open(data);
        // After the drop alone, neither the coins nor the button may be visible yet.
        home.Host.TickSeconds(RewardBoxHandler.DropSeconds);
        Assert.False(popup.collectButton!.activeSelf);
        Assert.False(popup.coinReward!.gameObject.activeSelf);

        home.Settle(Reveal);

        Assert.Equal(shown, popup.coinsCount!.text);
        Assert.True(popup.coinReward.gameObject.activeSelf);
        Assert.True(popup.collectButton.activeSelf);
    }

    [Fact]
    public void CollectClosesThePopupOnceAndGrantsNothing()
    {
        int coins = home.Record.CoinsCount;
        var popup = Open([250]);
        home.Settle(Reveal);

        // The second press comes before the closing has played out. It must not close again, which
        // the single closing sound confirms.
        popup.OnCollectButton();
        popup.OnCollectButton();
        home.Settle();

        Assert.Null(Popup);
        Assert.Equal(coins, home.Record.CoinsCount);
        Assert.Single(home.Sounds, UiSounds.PopupClose);
        Assert.Null(PopupManager.Instance!.TopPopup());
    }
}
