using Bistro.Engine.Services;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Meta;

public partial class HomeScreen
{
    /// <summary>
    /// Whether the rate prompt is due after a win: the app not rated, fewer automatic showings than the cap, and the
    /// next level at the start level or a whole number of intervals past it (an interval of 0: the start level only).
    /// </summary>
    public static bool CanShowRateApp()
    {
        var rule = LoadedGameConfigurations.Instance?.MiscellaneousConfigs?.RateAppConfigData;
        if (rule == null || Record is not { } record) return false;
        if (Prefs.GetInt(RateAppPopup.AppRatedKey) != 0 || Prefs.GetInt(RateAppPopup.AppRatedShownKey) >= rule.MaxCap) return false;
        int past = record.CurrentMatchThreeLevel - rule.StartLevel;
        if (past < 0) return false;
        return rule.LevelInterval <= 0 ? past == 0 : past % rule.LevelInterval == 0;
    }

    static void OfferRating()
    {
        if (CanShowRateApp()) PopupManager.Instance?.OpenPopup(eGamePopups.RATE_APP, [true]);
    }
}
