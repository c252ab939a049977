/*
 * Drives CrossPromoManager.CheckPromoData against a hand-moved clock, a fake list of installed
 * apps and a home screen fixture, and reads the outcome from the player's PromoData, the coins,
 * the popups and the logged events. A test usually calls Manager to write the configuration and
 * create the manager, then Promote to start a promotion some hours back, and then CheckPromoData.
 * Clock, app list and internet switch are static, so the constructor sets them and Dispose puts
 * them back for the tests that follow.
 */
using Bistro.Tests.Platform;
using Bistro.Tests.Shell.MainUi;

namespace Bistro.Tests.Meta.CrossPromo;

/// <summary>The promotion of other games: the switch when its time is up, the install paid once, and nothing left to promote.</summary>
public sealed class CrossPromoManagerTests : IDisposable
{
    /// <summary>The device's apps: those added count as installed.</summary>
    sealed class Apps : IInstalledApps
    {
        /// <summary>
        /// Holds package ids such as "com.maker.a", not the short promotion ids.
        /// </summary>
        public readonly HashSet<string> Installed = new();
        public bool IsInstalled(string packageId) => Installed.Contains(packageId);
    }

    readonly ManualTimeProvider clock = new();
    readonly Apps apps = new();
    readonly HomeFixture fx;

    public CrossPromoManagerTests()
    {
        // The static replacements go in before the HomeFixture is built, so anything it starts
        // already sees the test's clock and apps.
        DeviceClock.Time = clock;
        AppStoreSdk.InstalledApps = apps;
        Utility.InternetOverride = false;
        fx = new HomeFixture(record =>
        {
            // Manager later writes into MiscellaneousConfigs, so the configurations have to be
            // loaded by then.
            LoadedGameConfigurations.Instance!.LoadConfigs();
            record.UpdateFtueStageProgress(int.MaxValue);
        });
    }

    public void Dispose()
    {
        CrossPromoManager.Reset();
        AppStoreSdk.Reset();
        Utility.InternetOverride = null;
        DeviceClock.Time = TimeProvider.System;
        fx.Dispose();
    }

    static GamePromoConfig Game(string id) => new() { UniqueId = id, AndroidBundleId = "com.maker." + id, GameName = "Game " + id, ImageURL = "http://127.0.0.1/" + id + ".png" };

    /// <summary>
    /// The configuration is replaced before the manager is created. A promotion lasts 24 hours
    /// here, and the tests use 23 and 25 to land on either side of that.
    /// </summary>
    CrossPromoManager Manager(int coins, params string[] ids)
    {
        LoadedGameConfigurations.Instance!.MiscellaneousConfigs!.CrossPromoData =
            new CrossPromoConfig { CoinReward = coins, HoursForSwitchingGame = 24, GamesToPromote = ids.Select(Game).ToList() };
        return CrossPromoManager.CreateInstance();
    }

    PromoData Promo => fx.Record.PromoData;

    /// <summary>
    /// The promotion starts at the current time and the clock then moves on, which makes it
    /// hoursAgo old. The clock stays advanced for the rest of the test.
    /// </summary>
    void Promote(string id, double hoursAgo)
    {
        fx.Record.StartGamePromo(id);
        clock.Advance(TimeSpan.FromHours(hoursAgo));
    }

    /// <summary>
    /// At 25 hours the promotion of "a" is over. Normally "b" takes its place; once "b" is listed
    /// as rewarded it is no candidate, so "a" starts again with a new time stamp.
    /// </summary>
    [Theory]
    [InlineData(false, "b")]
    [InlineData(true, "a")]
    public void AfterItsHoursAnUninstalledGameGivesWayToAnotherOrComesBackWhenItIsTheOnlyOne(bool otherPaidFor, string promoted)
    {
        var manager = Manager(500, "a", "b");
        if (otherPaidFor) Promo.GamesInstallRewarded.Add("b");
        Promote("a", 25);

        manager.CheckPromoData();

        Assert.Equal(promoted, Promo.PromoId);
        Assert.Equal(FileTimeText.FromLocal(DeviceClock.LocalNow), Promo.PromoStartTimeStamp);
    }

    [Fact]
    public void BeforeItsHoursThePromotedGameStays()
    {
        var manager = Manager(500, "a", "b");
        Promote("a", 23);
        var started = Promo.PromoStartTimeStamp;

        manager.CheckPromoData();

        // The unchanged time stamp matters as much as the id: a restart of the same game would
        // extend its time at every check.
        Assert.Equal(("a", started), (Promo.PromoId, Promo.PromoStartTimeStamp));
        Assert.Equal("a", manager.GameToPromote!.UniqueId);
    }

    [Fact]
    public void InstallingThePromotedGamePaysOnceAndPromotesAnother()
    {
        var manager = Manager(500, "a", "b");
        Promote("a", 1);
        apps.Installed.Add("com.maker.a");
        int coins = fx.Record.CoinsCount;

        manager.CheckPromoData();
        fx.Host.TickUntil(() => EngineObject.FindObjectOfType<GenericCoinRewardPopup>() != null, 300);
        // The game is still installed at this second check, so the single gain of 500 coins and
        // the single event below show that the reward does not repeat.
        manager.CheckPromoData();

        Assert.Equal(coins + 500, fx.Record.CoinsCount);
        Assert.Equal(["a"], Promo.GamesInstallRewarded);
        Assert.Equal("b", Promo.PromoId);
        var logged = Assert.Single(HomeFixture.Events, e => e.Name == CrossPromoManager.RewardedEvent);
        Assert.Equal(("Game a", 500L), (logged.Text("gamename"), logged.Number("coins_earned")));
    }

    [Fact]
    public void WithABannerTheInstallRewardShowsItBeforeTheCoins()
    {
        var manager = Manager(500, "a");
        Promote("a", 1);
        // The banner file has to exist before the check, because its presence decides whether the
        // image popup comes first.
        var banner = PromoBannerFile.PathOf("a")!;
        Directory.CreateDirectory(Path.GetDirectoryName(banner)!);
        File.WriteAllBytes(banner, PngHeaders.Of(40, 20));
        apps.Installed.Add("com.maker.a");

        manager.CheckPromoData();
        var popup = fx.WaitFor<OneButtonImagePopup>();
        Assert.NotNull(popup.image!.sprite);
        // The coin popup is awaited only after this click, since the image popup stands in front
        // of it.
        popup.OnButtonClick();

        fx.Host.TickUntil(() => EngineObject.FindObjectOfType<GenericCoinRewardPopup>() != null, 300);
    }

    [Fact]
    public void WithNoCoinsTheInstallIsRecordedWithoutPopupOrEvent()
    {
        var manager = Manager(0, "a");
        Promote("a", 1);
        apps.Installed.Add("com.maker.a");
        int coins = fx.Record.CoinsCount;

        manager.CheckPromoData();
        // Popups can take some frames to appear, so their absence means something only after the
        // screen has settled.
        fx.Settle();

        Assert.Equal(coins, fx.Record.CoinsCount);
        Assert.Equal(["a"], Promo.GamesInstallRewarded);
        Assert.Null(EngineObject.FindObjectOfType<GenericCoinRewardPopup>());
        Assert.DoesNotContain(HomeFixture.Events, e => e.Name == CrossPromoManager.RewardedEvent);
    }

    /// <summary>
    /// Neither game was promoted before the check, so both are recorded as rewarded but bring no
    /// coins, although the configured reward is 500.
    /// </summary>
    [Fact]
    public void WhenEveryGameIsInstalledNothingIsPromotedOrPaid()
    {
        var manager = Manager(500, "a", "b");
        apps.Installed.UnionWith(["com.maker.a", "com.maker.b"]);
        int coins = fx.Record.CoinsCount;

        manager.CheckPromoData();

        Assert.Equal("", Promo.PromoId);
        Assert.Null(manager.GetCrossPromoGame());
        Assert.Equal(["a", "b"], Promo.GamesInstallRewarded);
        Assert.Equal(coins, fx.Record.CoinsCount);
    }

    [Fact]
    public void APromotedIdNoLongerConfiguredEndsAndAnotherGameStarts()
    {
        var manager = Manager(500, "b");
        // One hour is well within the 24, so the switch to "b" comes from the missing
        // configuration and not from elapsed time.
        Promote("gone", 1);

        manager.CheckPromoData();

        Assert.Equal("b", Promo.PromoId);
    }

    [Fact]
    public void TheQuestTabShowsThePromotedGameOnceItsBannerIsKeptAndItsButtonOpensTheStorePage()
    {
        var opened = new List<string>();
        // Store links are caught in a list instead of being opened. The handler is static, so it
        // is replaced by an empty one before the assertions, where a failure would otherwise leave
        // it in place.
        StorePage.OpenUrl = opened.Add;
        var screen = EngineObject.FindObjectOfType<QuestScreen>(includeInactive: true)!;
        var manager = Manager(500, "a");
        manager.CheckPromoData();
        screen.UpdateCrossPromo();
        // A game is already promoted at this point, but without a banner on disk the panel stays
        // hidden.
        Assert.False(screen.crossPromoPanel!.activeSelf);

        Directory.CreateDirectory(PromoBannerFile.Folder);
        File.WriteAllBytes(PromoBannerFile.PathOf("a")!, PngHeaders.Of(60, 40));
        manager.CheckPromoData();
        screen.UpdateCrossPromo();
        screen.OnCrossPromo();
        StorePage.OpenUrl = _ => { };

        Assert.True(screen.crossPromoPanel.activeSelf);
        Assert.Equal("500", screen.promoRewardTxt!.text);
        Assert.NotNull(screen.promoBanner!.sprite);
        Assert.Equal(["https://play.google.com/store/apps/details?id=com.maker.a"], opened);
    }

    /// <summary>
    /// Characters unfit for a file name become underscores, so "a/b" turns into "a_b", and a
    /// changed name continues with a dash. In the second case the six characters "../../" give the
    /// six leading underscores.
    /// </summary>
    [Theory]
    [InlineData("puzzle_2", "puzzle_2")]
    [InlineData("../../saves/player", "______saves_player-")]
    [InlineData("a/b", "a_b-")]
    [InlineData("a_b", "a_b")]
    public void ABannerIsKeptInsideThePromotionFolderWhateverTheId(string id, string nameStart)
    {
        var path = PromoBannerFile.PathOf(id)!;

        // GetFullPath resolves any ".." left in the path, so a banner outside the folder could not
        // pass the comparison.
        Assert.Equal(PromoBannerFile.Folder, Path.GetDirectoryName(Path.GetFullPath(path)));
        Assert.StartsWith(nameStart, Path.GetFileName(path), StringComparison.Ordinal);
        // Both ids reduce to "a_b", so what follows the dash must keep their files apart, or one
        // game would show the other's banner.
        Assert.NotEqual(PromoBannerFile.PathOf("a/b"), PromoBannerFile.PathOf("a_b"));
    }
}
