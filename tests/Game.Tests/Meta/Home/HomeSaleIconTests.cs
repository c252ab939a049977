/*
 * Builds the home scene just below and well above the level where offers start, and checks that
 * the player offer's icon and timer text appear together and that the icon goes when its time is
 * up.
 */
using Bistro.Tests.Shell.MainUi;

namespace Bistro.Tests.Meta.Home;

/// <summary>The home page's sale icons with the shipped offers, whose feature starts at level 8.</summary>
public sealed class HomeSaleIconTests : IDisposable
{
    /// <summary>
    /// The offers are shared state, so they are reset for the next test.
    /// </summary>
    public void Dispose() => OffersManager.Reset();

    [Theory]
    [InlineData(7, false)]
    [InlineData(12, true)]
    public void FromTheOffersLevelTheRunningPlayerOfferShowsItsSaleIconCountingDown(int level, bool shown)
    {
        using var fx = new HomeFixture(record =>
        {
            LoadedGameConfigurations.Instance!.LoadConfigs();
            record.UpdateFtueStageProgress(int.MaxValue);
            record.CurrentMatchThreeLevel = level;
        });
        fx.Host.Tick(3);
        var home = fx.Home;

        Assert.Equal(shown, home.saleIconPlayer!.activeSelf);
        Assert.Equal(shown, home.saleIconPlayerTimer!.timerTxt!.text.Length > 0);
        if (!shown) return;
        home.OnSalePlayerTimeUp();
        Assert.False(home.saleIconPlayer.activeSelf);
    }
}
