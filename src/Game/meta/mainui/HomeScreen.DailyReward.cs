using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;

namespace Bistro.Game.Meta;

/// <summary>The home page's daily-bonus icon: shown by the main UI's start-up while today's bonus waits, hidden once it is collected.</summary>
public partial class HomeScreen
{
    public void UpdateDailyRewardIcon(bool status) => dailyRewardIcon?.SetActive(status);

    /// <summary>Opens the daily bonus with the server time as its collection moment.</summary>
    public void OnDailyRewardClicked()
    {
        if (ServerTime.Instance is not { } clock) return;
        UiSounds.Play(UiSounds.PopupOpen);
        PopupManager.Instance?.OpenPopup(eGamePopups.DAILY_BONUS, [FileTimeText.FromLocal(clock.GetServerTime())]);
    }
}
