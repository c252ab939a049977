using System.Globalization;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Kit;
using Bistro.Game.Services;
using Bistro.Game.Social;

namespace Bistro.Game.Meta;

/// <summary>
/// The player's team chest: the team, its stars against the target, the time left or the closed chest, the status,
/// the members ranked by the stars they gave, and the open button once the target is reached. It shows the chest
/// the opener fetched, as it was when the popup opened; only the countdown's end refreshes the status part.
/// </summary>
public class ClanChestEventPopup : BasePopup
{
    public Image? clanBadge;
    public Text? clanNameTxt;
    public Slider? starsBar;
    public Text? starsCountTxt;
    public CountDownTimer? timer;
    public GameObject? timerPanel, finishPanel, openBtnObj;
    public TextBrambleknot? clanChestStatusTxt;
    public Transform? listContents;
    public Func<Transform, ClanChestMemberPanel>? memberRowTemplate;

    static ClanChestEventInfo? Chest => ClanChestEventManager.Instance.EventInfo;

    public override void InitData()
    {
        if (Chest is not { } chest) return;
        if (clanNameTxt != null) clanNameTxt.text = Text.Escape(chest.ClanName);
        if (clanBadge != null) clanBadge.sprite = ClanIconsSO.IconFor(ClanManager.Instance.MyClan?.ClanBadge).Sprite;
        if (starsBar != null)
        {
            starsBar.maxValue = chest.TargetStars;
            starsBar.SetValueWithoutNotify(chest.CurrentStars);
        }
        if (starsCountTxt != null) starsCountTxt.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", chest.CurrentStars, chest.TargetStars);
        UpdateTimer();
    }

    /// <summary>The status part by the chest's state; while the countdown shows, its end runs this again.</summary>
    public void UpdateTimer()
    {
        openBtnObj?.SetActive(false);
        finishPanel?.SetActive(false);
        if (Chest is not { } chest) return;
        bool running = chest.IsEventRunning;
        var status = ClanChestStatus.Of(running, chest.IsTargetAchieved, chest.IsRewardCollected);
        timerPanel?.SetActive(status.Countdown);
        finishPanel?.SetActive(status.ClosedChest);
        openBtnObj?.SetActive(status.OpenButton);
        if (status.Countdown && timer != null)
        {
            timer.AddListner(Timeup);
            timer.SetTime(chest.TimeLeft);
        }
        if (clanChestStatusTxt == null) return;
        clanChestStatusTxt.StringId = status.TextId;
        if (status.TextId == ClanChestStatus.CollectStars) clanChestStatusTxt.LoadFormattedString(chest.TargetStars);
    }

    public void Timeup() => UpdateTimer();

    /// <summary>The member rows are added once, when the popup has opened.</summary>
    public override void OnPopupOpenComplete() => AddMembers();

    void AddMembers()
    {
        if (Chest is not { } chest || listContents == null || memberRowTemplate == null) return;
        foreach (var member in chest.Members) memberRowTemplate(listContents).FillDetail(member);
    }

    /// <summary>Opens the reached chest once: the week is marked opened, the popup closes and the reward popup grants the items.</summary>
    public void OpenChestDelegate()
    {
        if (CloseInitiated || Chest is not { IsTargetAchieved: true, IsRewardCollected: false } chest) return;
        ClanChestEventManager.Instance.ClanChestRewardCollected();
        OnDarkLayerClicked();
        PopupManager.Instance?.OpenPopup(eGamePopups.GENERIC_BOX_REWARD, [ClanChestReward.Build(chest.RewardList)]);
        HomeScreen.Instance?.UpdateClanChestEventIcon();
        EventsManager.Instance?.LogEvent(ClanChestReward.OpenEvent, ClanChestReward.OpenParameters(chest, ClanManager.Instance.MyClan?.ClanName ?? ""));
    }
}
