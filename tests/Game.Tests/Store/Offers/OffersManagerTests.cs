/*
 * Covers how the offers manager chooses, keeps, ends and grants offers, on a clock that moves only
 * when a test advances it. Player and Universal add offers to a list; Start serialises that list
 * into a configuration bundle, loads it and returns a new manager, which chooses its offers from
 * the configuration, the player's record and the saved state. The saved state lives in the record
 * and outlasts the manager, so calling Start again acts as a restart of the game. Set levels,
 * countries, spending and offer edits before Start, as the choice is made there.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Bistro.Tests.Data.Configs;
using Bistro.Tests.Platform;
using Bistro.Tests.Services.Analytics;

namespace Bistro.Tests.Store.Offers;

public sealed class OffersManagerTests : IDisposable
{
    readonly AnalyticsFixture data = new();
    readonly ManualTimeProvider clock = new();
    /// <summary>
    /// Kept in configuration order. Tests also reach into it by index to change an offer that a
    /// helper has already added.
    /// </summary>
    readonly List<OffersConfigurationData> offers = new();

    /// <summary>
    /// The device clock and the manager are static, so the clock is replaced first and any manager
    /// left by another test is dropped before this one begins.
    /// </summary>
    public OffersManagerTests()
    {
        DeviceClock.Time = clock;
        OffersManager.Reset();
    }

    /// <summary>
    /// Undoes the static changes: the manager goes before the system clock returns, and the data it
    /// worked on goes last.
    /// </summary>
    public void Dispose()
    {
        OffersManager.Reset();
        DeviceClock.Time = TimeProvider.System;
        data.Dispose();
    }

    /// <summary>
    /// Counts milliseconds as if the Pacific wall-clock time were UTC, with no zone offset applied:
    /// midnight on 2 January 1970 gives 86400000. This is the form in which offers configure their
    /// start and end.
    /// </summary>
    static long PacificMs(DateTime pacific) => (long)(pacific - DateTime.UnixEpoch).TotalMilliseconds;

    DateTime PacificNow => OfferClock.PacificNow;

    /// <summary>
    /// Adds an offer that runs for 3600 seconds, rests 600 after expiry or 7200 after purchase, and
    /// pays 50 coins. The edit runs before the offer joins the list, and later changes to the
    /// returned object still count until Start serialises it.
    /// </summary>
    OffersConfigurationData Player(string id, int min = 1, int max = 100, Action<OffersConfigurationData>? edit = null)
    {
        var offer = new OffersConfigurationData
        {
            Id = id, OfferType = "PLAYER_SPECIFIC", Duration = 3600, CooldownTimeOnExpiry = 600, CooldownTimeOnPurchase = 7200,
            UserOfferSegment = new UserOfferSegment { MinLevel = min, MaxLevel = max },
            OfferPacks = { new OfferPackItem { ProductIDAndroid = "pack_" + id, PackItems = new GenericRewardData { CoinReward = 50 } } },
        };
        edit?.Invoke(offer);
        offers.Add(offer);
        return offer;
    }

    /// <summary>
    /// Builds on Player with levels 0 to 0, which would rule out a player offer. Type, start and
    /// end are written after the edit has run, so an edit cannot change them; tests that need
    /// another start set it on the list entry afterwards.
    /// </summary>
    OffersConfigurationData Universal(string id, DateTime start, DateTime end, Action<OffersConfigurationData>? edit = null)
    {
        var offer = Player(id, 0, 0, edit);
        offer.OfferType = "UNIVERSAL";
        offer.StartTime = PacificMs(start).ToString(CultureInfo.InvariantCulture);
        offer.EndTime = PacificMs(end).ToString(CultureInfo.InvariantCulture);
        return offer;
    }

    /// <summary>
    /// The reset has to come after loading, so that the new manager reads the new configuration. It
    /// leaves the player's record alone, which is how a second Start sees the state saved by the
    /// first.
    /// </summary>
    OffersManager Start()
    {
        var config = new OffersConfiguration { OffersList = offers };
        // The serializer skips public fields unless IncludeFields is set.
        data.Manager.SetConfigAssetBundle(new RecordingBundle(eGameConfigurations.OFFERS_CONFIG,
            JsonSerializer.Serialize(config, new JsonSerializerOptions { IncludeFields = true })));
        LoadedGameConfigurations.Instance!.LoadConfigs();
        OffersManager.Reset();
        return OffersManager.Instance;
    }

    /// <summary>
    /// Each row gives the rule, level, amount spent, country, segment and whether the offer is
    /// chosen. The offer takes levels 3 to 10, so 2 and 11 fall just outside. The excludedNone row
    /// shows that excluding with no countries listed shuts nobody out.
    /// </summary>
    public static TheoryData<string, int, float, string, eUserSegment, bool> Segments => new()
    {
        { "", 5, 0f, "FR", eUserSegment.SEGMENT_A, true },
        { "level", 11, 0f, "FR", eUserSegment.SEGMENT_A, false },
        { "level", 2, 0f, "FR", eUserSegment.SEGMENT_A, false },
        { "spender", 5, 0f, "FR", eUserSegment.SEGMENT_A, false },
        { "spender", 5, 4.99f, "FR", eUserSegment.SEGMENT_A, true },
        { "low_spender", 5, 50f, "FR", eUserSegment.SEGMENT_A, false },
        { "countries", 5, 0f, "FR", eUserSegment.SEGMENT_A, true },
        { "countries", 5, 0f, "DE", eUserSegment.SEGMENT_A, false },
        { "excluded", 5, 0f, "FR", eUserSegment.SEGMENT_A, false },
        { "excluded", 5, 0f, "DE", eUserSegment.SEGMENT_A, true },
        { "excludedNone", 5, 0f, "DE", eUserSegment.SEGMENT_A, true },
        { "segment", 5, 0f, "FR", eUserSegment.SEGMENT_B, true },
        { "segment", 5, 0f, "FR", eUserSegment.SEGMENT_A, false },
    };

    [Theory]
    [MemberData(nameof(Segments))]
    public void APlayerOfferIsChosenOnlyForThePlayersItNames(string rule, int level, float spent, string country, eUserSegment segment, bool chosen)
    {
        Player("o", 3, 10, o =>
        {
            var s = o.UserOfferSegment;
            if (rule == "spender") s.SpenderBrackets = "spender";
            if (rule == "low_spender") s.SpenderBrackets = "low_spender";
            if (rule is "countries" or "excluded") s.Countries = new() { "FR", "IT" };
            // The flag turns the country list round: FR and IT are the only ones admitted without
            // it and the ones refused with it.
            s.ExcludeNations = rule is "excluded" or "excludedNone";
            if (rule == "segment") s.UserSegment = "SEGMENT_B";
        });
        data.Record.CurrentMatchThreeLevel = level;
        data.Record.AssignCountry(country);
        data.Record.AssignRandomUserSegment(segment);
        // At zero no purchase is recorded at all, which is the state of a player who never paid.
        if (spent > 0) data.Record.AddIAPDetails((decimal)spent);

        Assert.Equal(chosen ? "o" : null, Start().CurrentPlayerOfferData?.Id);
    }

    [Fact]
    public void ClearingTheSavedOffersDropsTheSettingAndTheConfigurationTheOffersHold()
    {
        Player("o", 3, 10);
        var manager = Start();
        // Gives the clearing something to remove, so the missing key below proves a deletion.
        Prefs.SetString(OffersConfiguration.SettingsKey, "{}");
        Assert.NotNull(manager.OffersData);

        OffersConfiguration.ClearSaveData();

        Assert.Null(manager.OffersData);
        Assert.False(Prefs.HasKey(OffersConfiguration.SettingsKey));
    }

    /// <summary>
    /// Both offers have levels 0 to 0, so the type alone decides the different outcome.
    /// </summary>
    [Fact]
    public void APlayerOfferWithMaxLevelZeroIsNeverChosenButAUniversalOneIgnoresTheLevel()
    {
        Player("player", 0, 0);
        Universal("universal", PacificNow.AddDays(-1), PacificNow.AddDays(1));
        var manager = Start();
        Assert.Null(manager.CurrentPlayerOfferData);
        Assert.Equal("universal", manager.CurrentUniversalOfferData?.Id);
    }

    [Fact]
    public void TheSavedStateKeepsItsFieldOrderWithNullsAndInstantsInUnixSeconds()
    {
        Player("p");
        // The manager is not needed; creating it chooses the offer and writes the saved state read
        // below.
        Start();
        var json = JsonNode.Parse(data.Record.UserDataPairs["OffersSaveData", ""])!.AsObject();

        // Comparing the names in order also proves that unset fields are written. The null checks
        // below could not show that, since a missing key reads as null too.
        Assert.Equal(new[] { "PlayerOfferId", "PlayerOfferEndTime", "PlayerOfferExpireTime", "PlayerFollowupOfferId",
            "UniversalOfferId", "UniversalOfferEndTime", "UniversalFollowupOfferId", "OneTimeOffersPurchaseList" }, json.Select(p => p.Key));
        Assert.Null(json["UniversalOfferId"]);
        Assert.Null(json["OneTimeOffersPurchaseList"]);
        long end = json["PlayerOfferEndTime"]!.GetValue<long>();
        // The clock stands still, so the end is exactly now plus the 3600 seconds of Duration, and
        // the expiry 600 later.
        Assert.Equal(OfferClock.ToSeconds(OfferClock.LocalNow) + 3600, end);
        Assert.Equal(end + 600, json["PlayerOfferExpireTime"]!.GetValue<long>());
    }

    /// <summary>
    /// The configured end is now plus the first number plus 24 hours, and the offer lasts a day
    /// beyond it. With -47 the end was 23 hours ago, leaving one hour; with -49 it was 25 hours
    /// ago, which is too late. In the last row the start is moved to two hours ahead, so the offer
    /// has not begun.
    /// </summary>
    [Theory]
    [InlineData(-3, 0, true)]
    [InlineData(-47, 0, true)]
    [InlineData(-49, 0, false)]
    [InlineData(1, 2, false)]
    public void AUniversalOfferIsChosenFromItsStartUntilADayAfterItsEnd(int endHoursFromNow, int startHoursFromNow, bool chosen)
    {
        Universal("u", PacificNow.AddHours(startHoursFromNow - 100), PacificNow.AddHours(endHoursFromNow + 24));
        if (startHoursFromNow > 0) offers[0].StartTime = PacificMs(PacificNow.AddHours(startHoursFromNow)).ToString(CultureInfo.InvariantCulture);
        var manager = Start();
        Assert.Equal(chosen ? "u" : null, manager.CurrentUniversalOfferData?.Id);
        if (chosen) Assert.Equal(OfferClock.FromConfiguredMilliseconds(offers[0].EndTime, "u").AddHours(24), manager.CurrentUniversalOfferData!.LocalEndTime);
    }

    [Fact]
    public void AnExpiredPlayerOfferGivesWayToItsFollowUpOnlyAfterItsRest()
    {
        Player("first", edit: o => o.FollowUpOfferOnExpiry = "next");
        // Levels 99 to 99 admit only a player at level 99, so for others this offer can arrive
        // only as a follow-up, which ignores the range.
        Player("next", 99, 99);
        Assert.Equal("first", Start().CurrentPlayerOfferData?.Id);

        // This is exactly the end of the rest, 4200 seconds after the start. The first offer is
        // still held but cannot be shown; the follow-up needs one second more.
        clock.Advance(TimeSpan.FromSeconds(3600 + 600));
        var manager = Start();
        Assert.Equal("first", manager.CurrentPlayerOfferData?.Id);
        Assert.False(manager.CanShowPlayerOffer());

        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal("next", Start().CurrentPlayerOfferData?.Id);
    }

    [Fact]
    public void ABoughtOneTimeOfferRestsThenStartsItsPurchaseFollowUpAndIsNeverChosenAgain()
    {
        var first = Player("first", edit: o => { o.OneTimePurchase = true; o.FollowUpOfferOnPurchase = "after"; });
        Player("after", 99, 99);
        var manager = Start();
        Assert.True(manager.CanShowPlayerOffer());
        int coins = data.Record.CoinsCount;

        manager.GrantOffer(first);
        Assert.Equal(50, data.Record.CoinsCount - coins);
        Assert.False(manager.CanShowPlayerOffer());

        // One second past the 7200 of rest that follow a purchase.
        clock.Advance(TimeSpan.FromSeconds(7201));
        Assert.Equal("after", Start().CurrentPlayerOfferData?.Id);
        Assert.True(Start().OffersSaveData.IsOfferPurchased("first"));

        // Leaves only the purchase list in the saved state, with no current offer or follow-up.
        // The first offer fits the player's level, so its id in the list is what keeps it out.
        data.Record.UserDataPairs["OffersSaveData", ""] = "{\"OneTimeOffersPurchaseList\":[\"first\"]}";
        Assert.Null(Start().CurrentPlayerOfferData);
    }

    [Fact]
    public void AUniversalFollowUpEndsAtItsOwnEnd()
    {
        var now = PacificNow;
        // The end was 23 hours ago, so with the extra day this offer still has one hour to run.
        var sale = Universal("sale", now.AddDays(-2), now.AddHours(-23), o => o.FollowUpOfferOnExpiry = "late");
        Universal("late", now.AddDays(-9), now.AddHours(2));
        // A start nine days ahead keeps this offer from being chosen in its own right, so it can
        // only come in as the follow-up.
        offers[1].StartTime = PacificMs(now.AddDays(9)).ToString(CultureInfo.InvariantCulture);
        Assert.Equal("sale", Start().CurrentUniversalOfferData?.Id);

        clock.Advance(TimeSpan.FromHours(2));
        var manager = Start();
        Assert.Equal("late", manager.CurrentUniversalOfferData?.Id);
        // After two hours the first sale is over. The follow-up ends at its configured time,
        // without the extra day that a directly chosen universal offer gets.
        Assert.Equal(OfferClock.FromConfiguredMilliseconds(offers[1].EndTime, "late"), manager.CurrentUniversalOfferData!.LocalEndTime);
    }

    /// <summary>
    /// Dots, slashes, backslashes and colons each become one underscore, so the six characters
    /// before save give six underscores. An empty id still yields a name, and the folder below
    /// never depends on the id.
    /// </summary>
    [Theory]
    [InlineData("winter", "winter.png")]
    [InlineData("../../save", "______save.png")]
    [InlineData("a/b\\c:d", "a_b_c_d.png")]
    [InlineData("", "_.png")]
    public void ImageFileNamesAreMadeSafeFromTheConfiguredId(string id, string file)
    {
        var path = OffersManager.GetBgImagePath(id);
        Assert.Equal(file, Path.GetFileName(path));
        Assert.Equal(Path.Combine(Application.persistentDataPath, "Offers"), Path.GetDirectoryName(path));
    }

    [Fact]
    public void AnOfferShowsOnlyOnceItsImagesAreOnTheDevice()
    {
        Player("pic", edit: o => { o.BgImageUrl = "http://127.0.0.1:1/bg.png"; o.ShopPanelImageUrl = "http://127.0.0.1:1/panel.png"; });
        var manager = Start();
        Assert.False(manager.CanShowPlayerOffer());
        // The offer is chosen although its images are missing; only showing it has to wait.
        Assert.Equal("pic", manager.CurrentPlayerOfferData?.Id);

        Directory.CreateDirectory(Path.GetDirectoryName(OffersManager.GetBgImagePath("pic"))!);
        // A single byte is no real image: the check asks whether the file exists, not what it
        // holds. Background and panel are both required.
        File.WriteAllBytes(OffersManager.GetBgImagePath("pic"), new byte[] { 1 });
        Assert.False(manager.CanShowPlayerOffer());
        File.WriteAllBytes(OffersManager.GetPanelmagePath("pic"), new byte[] { 1 });
        Assert.True(manager.CanShowPlayerOffer());
    }

    [Fact]
    public void APendingPurchaseGrantsItsStoredRewardEvenWhenTheOfferHasLeft()
    {
        var manager = Start();
        int coins = data.Record.CoinsCount;
        Assert.False(manager.AddPendingPurchaseReward("pack_gone", "1.99"));

        // The reward is stored with the purchase, so it can be granted although no configured
        // offer has this product any more.
        manager.StorePendingPurchase("pack_gone", new GenericRewardData { CoinReward = 30 }, "gone");
        Assert.True(manager.AddPendingPurchaseReward("pack_gone", "1.99"));

        Assert.Equal(30, data.Record.CoinsCount - coins);
        // The key names are spelled out, so renaming a constant fails here; purchases stored under
        // the old names would no longer be found.
        Assert.False(Prefs.HasKey("OfferIdPending"));
        Assert.False(Prefs.HasKey("OfferPendingpack_gone"));
    }

    [Fact]
    public void ReleasingThePlayersDataForgetsTheHeldOffersButKeepsTheSavedPair()
    {
        Player("p");
        var manager = Start();
        var saved = data.Record.UserDataPairs["OffersSaveData", ""];

        // Only what the manager holds in memory goes. The saved pair must stay, or the offer would
        // begin afresh at the next start.
        StartupReset.ReleasePlayerData();

        Assert.Null(manager.CurrentPlayerOfferData);
        Assert.Null(manager.OffersData);
        Assert.Equal(saved, data.Record.UserDataPairs["OffersSaveData", ""]);
    }

    [Theory]
    [InlineData("running", true)]
    [InlineData("ended", false)]
    [InlineData("bought", false)]
    [InlineData("images", false)]
    public void TheSaleOfTheCurrentOfferIsReadWithoutChangingIt(string state, bool onSale)
    {
        Player("p", edit: o => { if (state == "images") o.BgImageUrl = "http://127.0.0.1:1/bg.png"; });
        var manager = Start();
        var offer = manager.CurrentPlayerOfferData!;
        // Advancing by exactly Duration reaches the end itself, which already counts as ended.
        if (state == "ended") clock.Advance(TimeSpan.FromSeconds(offer.Duration));
        if (state == "bought") manager.GrantOffer(offer);

        Assert.Equal((onSale, onSale ? offer.LocalEndTime : (DateTime?)null), (manager.IsPlayerOfferActive, manager.PlayerOfferEndTime));
        // Reading the sale must not make the manager choose again, even when the offer has ended
        // or been bought.
        Assert.Same(offer, manager.CurrentPlayerOfferData);
        Assert.False(manager.IsUniversalOfferActive);
        Assert.Null(manager.UniversalOfferEndTime);
    }
}
