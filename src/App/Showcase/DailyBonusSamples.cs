using System.Collections;
using System.Globalization;
using Bistro.Engine.Timing;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Meta;

namespace Bistro.App;

/// <summary>
/// Opens the daily bonus for a player whose cycle stands at the day BISTRO_SHOWCASE_FORM names
/// (1 to 7, day 1 without one); "4collect" also presses Collect, so the reward popup follows.
/// </summary>
public static class DailyBonusSamples
{
    public static bool Handles(eGamePopups popup) => popup == eGamePopups.DAILY_BONUS;

    public static IEnumerator Open(PopupManager manager)
    {
        var data = ShowcasePlayer.Data;
        yield return ShowcasePlayer.Load(data);
        var form = Environment.GetEnvironmentVariable(LevelPopupSamples.FormVariable) ?? "";
        data.UserData.DailyBonusData.StreakDay = int.TryParse(form.AsSpan(0, Math.Min(1, form.Length)), CultureInfo.InvariantCulture, out int day) ? day : 1;
        manager.OpenPopup(eGamePopups.DAILY_BONUS, [FileTimeText.FromLocal(DateTime.Now)]);
        if (!form.EndsWith("collect", StringComparison.Ordinal)) yield break;
        yield return new WaitForSeconds(1.5f);
        (manager.TopPopup() as DailyLoginPopup)?.OnClaim();
    }
}
