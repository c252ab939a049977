using Bistro.Engine.Core;
using Bistro.Game.Base;
using Bistro.Game.Data;

namespace Bistro.Game.Services;

/// <summary>The balances that follow most events, built anew from the live player record at every call.</summary>
public partial class EventsManager
{
    /// <summary>The current star tournament's id; empty while there is none. The tournament client answers it once it runs.</summary>
    public static Func<string> CurrentStarTournamentId { get => currentStarTournamentIdSlot.Value; set => currentStarTournamentIdSlot.Value = value; }
    static readonly ContextLocal<Func<string>> currentStarTournamentIdSlot = new(() => () => "");

    /// <summary>"cm_pre_booster_bal", "cm_ing_booster_bal", "cm_currency_bal" and "cm_startournament_id".</summary>
    public static Parameter[] GetComonParameters() => [.. GetComonParametersMini(), new Parameter("cm_startournament_id", CurrentStarTournamentId() ?? "")];

    /// <summary>The first three common parameters.</summary>
    public static Parameter[] GetComonParametersMini()
    {
        var record = LocalDataManager.Instance?.UserData;
        var pre = new PreBoostersBalanceData(UserData.BoosterQuantity(BoostType.Stripes), UserData.BoosterQuantity(BoostType.Stripes_Explosive),
            UserData.BoosterQuantity(BoostType.Rainbow));
        var ingame = new IngameBoosterBalanceData(UserData.BoosterQuantity(BoostType.Hand), UserData.BoosterQuantity(BoostType.Shovel),
            UserData.BoosterQuantity(BoostType.MeteorShower), UserData.BoosterQuantity(BoostType.ClearRowLR), UserData.BoosterQuantity(BoostType.ClearColTB));
        var currency = record == null
            ? new CurrencyBalanceData(0, 0, 0, 0)
            : new CurrencyBalanceData(record.CoinsCount, record.Lives.LivesCount, record.Lives.InfiniteDuration, record.SuppliesCount);
        return
        [
            new Parameter("cm_pre_booster_bal", AnalyticsJson.Serialize(pre)),
            new Parameter("cm_ing_booster_bal", AnalyticsJson.Serialize(ingame)),
            new Parameter("cm_currency_bal", AnalyticsJson.Serialize(currency)),
        ];
    }

    /// <summary>The values the attribution service gets with the won-level event.</summary>
    public static Dictionary<string, string> CommonParamsAttribution()
    {
        var record = LocalDataManager.Instance?.UserData;
        return new Dictionary<string, string>
        {
            ["user_segment"] = (record?.UserSegment ?? eUserSegment.NONE).ToString(),
            ["user_name"] = record?.FactoryName ?? "",
            ["spender_bracket"] = record?.GetSpenderBracket() ?? "non_spender",
        };
    }
}
