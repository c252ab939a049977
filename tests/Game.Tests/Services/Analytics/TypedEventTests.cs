/*
 * Checks the typed events: a record raised for an id must come out under the right name with its
 * parameters in order. Most ids share one table-driven test, while purchases, ad rewards and
 * social sign-in have their own because their values or names depend on the record. The last test
 * starts from the API usage governor instead of raising events itself. Tests raise through the
 * fixture and read back the analytics file, so both the record's handler and the hub's
 * subscription take part.
 */
namespace Bistro.Tests.Services.Analytics;

public class TypedEventTests
{
    static readonly string[] Common = ["cm_pre_booster_bal", "cm_ing_booster_bal", "cm_currency_bal", "cm_startournament_id"];
    /// <summary>
    /// Purchases use this shorter set, without the tournament id; the table's rows use the full one
    /// or none.
    /// </summary>
    static readonly string[] Mini = ["cm_pre_booster_bal", "cm_ing_booster_bal", "cm_currency_bal"];

    /// <summary>
    /// The earned boosters hold one pre-level and one in-game type, so both booster texts get a
    /// count. The price is a text, which lets a test pass one that cannot be read.
    /// </summary>
    static EventIapSuccessfulEventArgs Purchase(bool first, string price = "4.99", string placement = "") => new()
    {
        IapID = "pack_1", StoreID = "store.pack_1", CoinsEarned = 1200, PricePoint = price, ValidationType = "local",
        BoostersEarned = new List<BoostersCountData> { new(BoostType.Rainbow, 1), new(BoostType.Hand, 2) },
        Placement = placement, IsFirstIap = first,
    };

    [Fact]
    public void AFirstPurchaseSendsTheSameParametersUnderBothNames()
    {
        using var fx = new AnalyticsFixture();

        fx.Raise(eEvents.event_iap_successfull, Purchase(first: true));

        var sent = AnalyticsFixture.Events;
        // The first purchase is sent twice, under the normal name first; IsFirstIap alone adds the
        // second event.
        Assert.Equal(["event_iap_successfull", "event_iap_first_purchase"], sent.Select(e => e.Name));
        // Comparing the serialized JSON covers names, values and order in one step.
        Assert.Equal(sent[0].Params.ToJsonString(), sent[1].Params.ToJsonString());
        // The earned boosters come after the common set here, unlike the other typed events, where
        // the common set is last.
        Assert.Equal(["sale_id", "store_pack_id", "value", "coins_earned", "validation_type", "currency", "placement", "price_point", .. Mini,
            "pre_booster_earned", "ing_booster_earned"], sent[0].ParamNames);
        // The price text "4.99" is sent as a number, and an empty placement is replaced by
        // "UNKNOWN".
        Assert.Equal((4.99, "USD", "UNKNOWN"), (sent[0].Params["value"]!.GetValue<double>(), sent[0].Text("currency"), sent[0].Text("placement")));
        Assert.Equal("""{"str":0,"str_e":0,"rbw":1}""", sent[0].Text("pre_booster_earned"));
        Assert.Equal("""{"hand":2,"shovel":0,"mtr":0,"row":0,"col":0}""", sent[0].Text("ing_booster_earned"));
    }

    /// <summary>
    /// A price that cannot be read gives 0 and does not stop the event. "4,99" must give 0 and not
    /// 499, so the comma may not be taken as a thousands separator.
    /// </summary>
    [Theory]
    [InlineData("4.99", 4.99)]
    [InlineData("4,99", 0)]
    [InlineData("free", 0)]
    public void ALaterPurchaseIsSentOnceWithItsPriceReadInvariantly(string price, double value)
    {
        using var fx = new AnalyticsFixture();

        fx.Raise(eEvents.event_iap_successfull, Purchase(first: false, price, placement: "shop"));

        var sent = Assert.Single(AnalyticsFixture.Events);
        // Both "value" and "price_point" carry the parsed number, and a given placement is kept as
        // it is.
        Assert.Equal((value, value, "shop"), (sent.Params["value"]!.GetValue<double>(), sent.Params["price_point"]!.GetValue<double>(), sent.Text("placement")));
    }

    /// <summary>
    /// event_iap_failed appears twice because "time_left_offers" is sent only when the record sets
    /// it; its other names stay even when unset. Starbox boosters become name and count pairs
    /// numbered from 1, while the usage sets are numbered from 0, one for each text, and go without
    /// a common set.
    /// </summary>
    public static TheoryData<eEvents, EventArgs, string[]> Rows => new()
    {
        { eEvents.event_level_rating, new EventLevelRatingEventArgs { LevelId = 4, LevelRating = 1 }, ["levelId", "levelRating", .. Common] },
        { eEvents.event_iap_failed, new EventIapFailedEventArgs { IapID = "p", PricePoint = "0.99", TimeLeftForOffer = 60 }, ["sale_id", "store_pack_id", "value", "reason", "placement", "time_left_offers", .. Common] },
        { eEvents.event_iap_failed, new EventIapFailedEventArgs { IapID = "p" }, ["sale_id", "store_pack_id", "value", "reason", "placement", .. Common] },
        { eEvents.event_notification_clicked, new EventNotificationClickEventArgs { EventClicked = "lives" }, ["notification_content", .. Common] },
        { eEvents.event_starbox_opened, new EventStarboxOpenedEventArgs { CoinsEarned = 50, BoosterRewards = [new(BoostType.Hand, 1), new(BoostType.Rainbow, 2)] },
            ["coins_earned", "infinite_lives", "booster_name_1", "booster_count_1", "booster_name_2", "booster_count_2", .. Common] },
        { eEvents.event_boosters_purchased, new EventBoosterBuyEventArgs { CoinSpent = 900, Instance = 3, BoosterName = "Hand" }, ["coins_spent", "booster_count", "booster_name", .. Common] },
        { eEvents.event_lives_purchased, new EventLivesBuyEventArgs { LivesGained = 1, AdWatch = 1 }, ["coins_spent", "lives_gained", "ad_watch", .. Common] },
        { eEvents.event_ftue, new EventFtueStepEventArgs { StepNumber = 2 }, ["ftue_step", .. Common] },
        { eEvents.event_plus_five, new EventPlusFiveEventArgs { CoinSpent = 900 }, ["coins_spent", .. Common] },
        { eEvents.event_adwatch, new EventAdWatchEventArgs { Placement = "FreeBoosterAd", BoosterEarned = BoostType.Stripes }, ["coins_earned", "booster_earned", "placement", .. Common] },
        { eEvents.event_interstitial, new EventInterstitialEventArgs { Placement = "Interstitial" }, ["placement", .. Common] },
        { eEvents.event_apilimitreached, new EventApiLimitReachedEventArgs { MaxAPICount = 30 }, ["maxapi", .. Common] },
        { eEvents.event_api_usage_count, new EventApiUsageCountArgs { APICountSets = ["a", "b", "c"] }, ["APICountSet0", "APICountSet1", "APICountSet2"] },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void EachTypedEventSendsItsParametersInOrder(eEvents id, EventArgs args, string[] names)
    {
        using var fx = new AnalyticsFixture();

        fx.Raise(id, args);

        var sent = Assert.Single(AnalyticsFixture.Events);
        // The expected name is the enum member's own name, so its spelling and the sent event name
        // have to stay equal.
        Assert.Equal(id.ToString(), sent.Name);
        Assert.Equal(names, sent.ParamNames);
    }

    /// <summary>
    /// Without a booster the parameter is still sent, as an empty text; Text would throw if it were
    /// missing.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData(BoostType.Rainbow, "Rainbow")]
    public void TheAdRewardNamesItsBoosterOrNone(BoostType? booster, string name)
    {
        using var fx = new AnalyticsFixture();

        fx.Raise(eEvents.event_adwatch, new EventAdWatchEventArgs { Placement = "FreeCoins2", CoinsEarned = 50, BoosterEarned = booster });

        Assert.Equal(name, AnalyticsFixture.Events[0].Text("booster_earned"));
    }

    /// <summary>
    /// A provider outside the three known kinds, used to show that no reward event is sent for it.
    /// </summary>
    sealed class OtherAuthProvider : AAuthProvider
    {
        public override void Login(Action<IdentityCredential?> callback) => callback(null);
        public override void LoginSuccessAnalyticsEvent() { }
    }

    /// <summary>
    /// The provider's class decides the event name, including its mixed casing. An unknown provider
    /// and null both send nothing and must not throw.
    /// </summary>
    public static TheoryData<AAuthProvider?, string?> Providers => new()
    {
        { new FBAuthProvider(), "event_fb_auth_reward" },
        { new GoogleAuthProvider(), "event_Google_auth_reward" },
        { new AppleAuthProvider(), "event_Apple_auth_reward" },
        { new OtherAuthProvider(), null },
        { null, null },
    };

    [Theory]
    [MemberData(nameof(Providers))]
    public void TheSocialSignInRewardIsSentUnderItsProvidersName(AAuthProvider? provider, string? name)
    {
        using var fx = new AnalyticsFixture();

        fx.Raise(eEvents.event_social_authentication_reward, new EventSocialAuthRewardEventArgs { CoinsEarned = 500, AuthProvider = provider });

        // An empty expected list makes the no-event cases part of the same comparison.
        Assert.Equal(name == null ? [] : [name], AnalyticsFixture.EventNames);
        if (name != null) Assert.Equal(["coins_earned", .. Common], AnalyticsFixture.Events[0].ParamNames);
    }

    [Fact]
    public void TheGovernorsEventsGoThroughTheHubOnceItExists()
    {
        // The fixture has to come first: the governor is given no hub, so its events can reach the
        // file only through the running instance.
        using var fx = new AnalyticsFixture();
        IGameServerUsageAnalytics governor = new OfflineGameServerUsageAnalytics();

        governor.ApiLimitReached(30);
        governor.ApiUsageCount(["""{"GetNews":{"C":2,"ART":1}}"""]);
        governor.ApiResponseLimit("GetNews", 12, 10);

        Assert.Equal(["event_apilimitreached", "event_api_usage_count", "event_api_resp_limit"], AnalyticsFixture.EventNames);
        // The response limit is the third call, hence index 2; it carries its three own parameters
        // and the full common set.
        Assert.Equal(["api_name", "response_time", "threshold", .. Common], AnalyticsFixture.Events[2].ParamNames);
    }
}
