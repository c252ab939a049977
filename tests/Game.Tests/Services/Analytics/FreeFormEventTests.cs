/*
 * Checks the hub's direct logging methods, which take a name and parameters instead of a typed
 * event record. The main question is which common set follows the caller's parameters: the full
 * one, the mini one or none. The table pairs a call with the parameter names it must produce, in
 * order. The remaining tests cover shop visits, rewards and the JSON kind of the values.
 */
namespace Bistro.Tests.Services.Analytics;

public class FreeFormEventTests
{
    /// <summary>
    /// The full set is the mini set plus the tournament id, so a mix-up between them shows only in
    /// the last name.
    /// </summary>
    static readonly string[] Common = ["cm_pre_booster_bal", "cm_ing_booster_bal", "cm_currency_bal", "cm_startournament_id"];
    static readonly string[] Mini = ["cm_pre_booster_bal", "cm_ing_booster_bal", "cm_currency_bal"];
    static readonly Parameter[] Given = [new("level", 3), new("where", "home")];

    /// <summary>
    /// Null and empty differ under onlySpecific: an empty array sends no parameters, while null
    /// falls back to the full common set. The casts on null choose between the array and list
    /// overloads. A single name and value pair goes out alone, without a common set, and the ad
    /// quality failure sends its reason but not the day.
    /// </summary>
    public static TheoryData<Action<EventsManager>, string[]> Forms => new()
    {
        { hub => hub.LogEvent("e"), Common },
        { hub => hub.LogEvent("e", "reason", "no ad"), ["reason"] },
        { hub => hub.LogEvent("e", Given), ["level", "where", .. Common] },
        { hub => hub.LogEvent("e", Given, onlySpecific: true), ["level", "where"] },
        { hub => hub.LogEvent("e", Array.Empty<Parameter>(), onlySpecific: true), [] },
        { hub => hub.LogEvent("e", (Parameter[]?)null, onlySpecific: true), Common },
        { hub => hub.LogEvent("e", Given.ToList()), ["level", "where", .. Common] },
        { hub => hub.LogEvent("e", Given.ToList(), useMiniCommonParams: true), ["level", "where", .. Mini] },
        { hub => hub.LogEvent("e", (List<Parameter>?)null, useMiniCommonParams: true), Mini },
        { hub => hub.LogEventWithoutCommon("e", Given.ToList()), ["level", "where"] },
        { hub => hub.LowMemoryAndroidEvent(4096, 512, 300, "low"), ["device_memory", "memory_used", "device_free_memory", "android_memory_state", .. Mini] },
        { hub => hub.adQualitySdkInitFailed(DayOfWeek.Monday, "no network"), ["reason"] },
        { hub => hub.adQualitySdkInitSuccess(), [] },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void EachLoggingFormAppendsItsCommonSet(Action<EventsManager> log, string[] names)
    {
        using var fx = new AnalyticsFixture();

        log(fx.Hub);

        // Single also fails when a form sends two events or none.
        Assert.Equal(names, Assert.Single(AnalyticsFixture.Events).ParamNames);
    }

    /// <summary>
    /// A tier of -10 means no tier and is left out, as is BoostType.None; tier 2 adds "oom_tier"
    /// and Hand adds "booster_name".
    /// </summary>
    [Theory]
    [InlineData(eShopVisitReason.HUD_ADD_COINS, BoostType.None, -10, new[] { "reason" })]
    [InlineData(eShopVisitReason.IN_GAME_BOOSTER, BoostType.Hand, -10, new[] { "reason", "booster_name" })]
    [InlineData(eShopVisitReason.OUT_OF_MOVES, BoostType.None, 2, new[] { "reason", "oom_tier" })]
    public void AShopVisitLeavesOutANoneBoosterAndTheNoTierValue(eShopVisitReason reason, BoostType booster, int tier, string[] names)
    {
        using var fx = new AnalyticsFixture();

        fx.Hub.LogEventShopVisit(reason, booster, tier);

        var sent = Assert.Single(AnalyticsFixture.Events);
        Assert.Equal(("event_shop_visit", reason.ToString()), (sent.Name, sent.Text("reason")));
        Assert.Equal([.. names, .. Common], sent.ParamNames);
    }

    [Fact]
    public void ARewardSendsTheCallersParametersTheCoinsAndEachBooster()
    {
        using var fx = new AnalyticsFixture();
        // SuppliesReward is set to show that it is not sent: no supplies name appears in the
        // expected list. Booster names and counts are numbered from 1.
        var reward = new GenericRewardData { CoinReward = 100, Boosters = [new(BoostType.Shovel, 2)], SuppliesReward = 9 };

        fx.Hub.RewardCollectionEvent("event_daily_bonus", reward, [new Parameter("day", 3)]);
        // A null parameter list is allowed, and a reward without boosters sends just the coins and
        // the common set.
        fx.Hub.RewardCollectionEvent("news_reward", new GenericRewardData { CoinReward = 5 }, null);

        var sent = AnalyticsFixture.Events;
        Assert.Equal(["day", "coins_earned", "booster_name_1", "booster_count_1", .. Common], sent[0].ParamNames);
        Assert.Equal(("Shovel", 2), (sent[0].Text("booster_name_1"), sent[0].Number("booster_count_1")));
        Assert.Equal(["coins_earned", .. Common], sent[1].ParamNames);
    }

    [Fact]
    public void ParametersKeepTheirKindInTheFile()
    {
        using var fx = new AnalyticsFixture();

        fx.Hub.LogEventWithoutCommon("kinds", [new("text", "7"), new("integer", 7), new("real", 7.5)]);

        var sent = AnalyticsFixture.Events[0];
        // The typed reads are the check: reading a JSON number as a string throws, so the text "7"
        // must have stayed quoted and the integer 7 unquoted.
        Assert.Equal(("7", 7L, 7.5), (sent.Text("text"), sent.Number("integer"), sent.Params["real"]!.GetValue<double>()));
    }
}
