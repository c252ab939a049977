/*
 * Wires the popups, the ad service and a scripted viewer together, so that a click on the offer
 * runs through to the moves paid. The constructor sets the offer's prices and registers the popup
 * templates before any offer opens, and Offer puts the level into its failed state with no moves
 * left. Each test then clicks the ad button, lets time pass and reads what was paid.
 */
namespace Bistro.Tests.InLevel;

/// <summary>The continue offer's ad route end to end: the multiple-ad popup and the ad stand-in, whose viewer watches each ad to its end.</summary>
public sealed class ContinueOfferAdTests : IDisposable
{
    readonly InLevelScene s = new();
    readonly ScriptedAdPresenter viewer = new();
    readonly LocalAdMediation sdk;

    public ContinueOfferAdTests()
    {
        // The coin and ad routes pay different amounts, 5 and 3 moves, so the result shows which
        // one paid.
        s.Rewards.ExtraMovesConfig.ContinueConfigList =
        [
            new ContinueConfigNew { CoinsCost = 100, AdCount = 2, ExtraMovesWithCoins = 5, ExtraSecWithCoins = 15, ExtraMovesWithAds = 3, ExtraSecWithAds = 10 },
        ];
        s.scene.manager.PopupAssetRefs = new PopupsAssetReferenceSO(PopupTemplates.All.Select(t => new PopupsAssetRefPair(t.popup, t.path)));
        sdk = new LocalAdMediation(viewer);
        sdk.Init(AdsManager.DefaultAppKey, "user-1", new Dictionary<string, string>(), AdsManager.Create(sdk));
    }

    public void Dispose()
    {
        AdsManager.Instance?.OnRefreshData();
        s.Dispose();
    }

    PreFailedNew Offer()
    {
        var level = s.StartLevel(GameState.PreFailed, LevelDifficulty.EASY, 3, 0);
        // The failure count, the ad flag and the empty move limit are all set before the popup
        // opens.
        level.nCurrLevelFails = 1;
        level.ShouldShowExtraMovesAds = true;
        LevelManager.Limit = 0;
        return s.Open<PreFailedNew>(eGamePopups.PREFAILED_INGAME, [new EventLevelOverEventArgs { LevelWon = "lost" }, null]);
    }

    [Fact]
    public void TheAdButtonPlaysEveryAdOfTheRouteAndThenPaysItsMoves()
    {
        var offer = Offer();

        offer.OnAdClick();
        s.scene.host.TickSeconds(2);
        s.Settle();

        Assert.Equal([(AdKind.Rewarded, "ExtraMovesAdwatch01"), (AdKind.Rewarded, "ExtraMovesAdwatch02")], viewer.Shown);
        // The 3 moves are paid once for the whole route, 0 + 3 = 3, while the seen count rises for
        // each of the two ads.
        Assert.Equal((3, GameState.Playing, 2), (LevelManager.Limit, s.level!.gameStatus, s.User.RewardedVideoSeen));
        Assert.Null(EngineObject.FindObjectOfType<PreFailedNew>());
    }

    [Fact]
    public void AnAdClosedBeforeItsEndPaysNothingAndTheOfferStays()
    {
        var offer = Offer();
        // Set before the click, so the first ad already ends without a reward.
        viewer.CloseEarly = true;

        offer.OnAdClick();
        s.scene.host.TickSeconds(2);
        s.Settle();

        Assert.Equal((0, GameState.PreFailed), (LevelManager.Limit, s.level!.gameStatus));
        Assert.True(offer.gameObject.activeInHierarchy);
    }
}
