/*
 * Checks the balance parameters that EventsManager supplies for events, by calling its static
 * getters and comparing names, order and exact JSON text. The full set has four entries, and the
 * mini set must give the same values as the first three. Two tests start the whole fixture to get
 * a player record, one runs on a bare host, and the theory hands booster lists straight to the two
 * balance records.
 */
namespace Bistro.Tests.Services.Analytics;

public class CommonParametersTests
{
    [Fact]
    public void TheCommonParametersAreTheLiveBalancesAsCompactJson()
    {
        using var fx = new AnalyticsFixture();
        // The expected text is the fresh record after these edits: 1000 coins are 1500 less 500,
        // and one Stripes is two less one.
        fx.Record.AddBooster(BoostType.MeteorShower, 4);
        fx.Record.RemoveBooster(BoostType.Stripes, 1);
        fx.Record.AddCoins(-500);

        var common = EventsManager.GetComonParameters();

        Assert.Equal(
        [
            ("cm_pre_booster_bal", """{"str":1,"str_e":2,"rbw":2}"""),
            ("cm_ing_booster_bal", """{"hand":3,"shovel":3,"mtr":4,"row":3,"col":3}"""),
            ("cm_currency_bal", $$"""{"coins":1000,"lives":{{fx.Record.Lives.LivesCount}},"inflives":0,"supp":0}"""),
            ("cm_startournament_id", ""),
        ], common.Select(p => (p.Name, (string)p.Value)));
        Assert.Equal(common.Take(3).Select(p => p.Value), EventsManager.GetComonParametersMini().Select(p => p.Value));
    }

    [Fact]
    public void TheTournamentIdIsTheCurrentTournaments()
    {
        using var fx = new AnalyticsFixture();
        // The id is read through a static delegate, so it outlives the test; the fixture's Dispose
        // puts back one that returns an empty text.
        EventsManager.CurrentStarTournamentId = () => "st-42";

        Assert.Equal("st-42", EventsManager.GetComonParameters()[3].Value);
    }

    [Fact]
    public void WithoutAPlayerRecordEveryBalanceIsZero()
    {
        using var host = new HeadlessHost();

        Assert.Equal(
            ["""{"str":0,"str_e":0,"rbw":0}""", """{"hand":0,"shovel":0,"mtr":0,"row":0,"col":0}""", """{"coins":0,"lives":0,"inflives":0,"supp":0}""", ""],
            EventsManager.GetComonParameters().Select(p => (string)p.Value));
    }

    /// <summary>
    /// A repeated type takes its last count, not the sum: Stripes 2 then 5 gives "str":5.
    /// ClearRowRL 9 shows up in neither text, and "row" stays 0, while ClearColTB 3 does fill
    /// "col".
    /// </summary>
    public static TheoryData<BoostersCountData[], string, string> BoosterLists => new()
    {
        { [], """{"str":0,"str_e":0,"rbw":0}""", """{"hand":0,"shovel":0,"mtr":0,"row":0,"col":0}""" },
        { [new(BoostType.Rainbow, 2), new(BoostType.Shovel, 1), new(BoostType.ClearRowRL, 9)], """{"str":0,"str_e":0,"rbw":2}""", """{"hand":0,"shovel":1,"mtr":0,"row":0,"col":0}""" },
        { [new(BoostType.Stripes, 2), new(BoostType.Stripes, 5), new(BoostType.ClearColTB, 3)], """{"str":5,"str_e":0,"rbw":0}""", """{"hand":0,"shovel":0,"mtr":0,"row":0,"col":3}""" },
    };

    [Theory]
    [MemberData(nameof(BoosterLists))]
    public void BalanceRecordsFromAListTakeTheLastCountOfEachListedType(BoostersCountData[] list, string pre, string ingame)
    {
        Assert.Equal(pre, AnalyticsJson.Serialize(new PreBoostersBalanceData(list)));
        Assert.Equal(ingame, AnalyticsJson.Serialize(new IngameBoosterBalanceData(list)));
    }
}
