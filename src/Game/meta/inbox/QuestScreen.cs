using System.Globalization;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Quests;
using Bistro.Game.Services;

namespace Bistro.Game.Meta;

/// <summary>
/// The inbox's quest tab: one panel per quest slot, the countdown to midnight when the day's quests end, and below
/// them the sign-in, invite and cross-promotion panels. It makes the daily quests when it first starts.
/// </summary>
public partial class QuestScreen : Component
{
    public const string DAILY_QUEST_COMPLETE = "strDailyQuestComplete", DAILY_QUEST_INCOMPLETE = "strDailyQuestIncomplete";

    /// <summary>The quest list: child 0 its heading, children 1 to the slot count the quest panels.</summary>
    public Transform? dailyQuestPanel;
    public Transform? userAcqPanel;
    public GameObject? fbLoginPanel, inviteFriendPanel, crossPromoPanel, noTaskBanner, bgImageOfTaskPanel;
    /// <summary>The sign-in panel's reward text.</summary>
    public Text? fbRewardText;
    public CountDownTimer? timerQuest;
    public ItemsNamePicData itemsNamePicConfig = GameItemsNamePics.ItemsPicAndName;

    string timerFormatQuestId = DAILY_QUEST_INCOMPLETE;
    bool waitingForSignIn, started;
    DateTime dayEnd = DateTime.MaxValue;

    public string TimerFormatQuestId => timerFormatQuestId;

    protected override void Awake() => crossPromoPanel?.SetActive(false);

    protected override void Start()
    {
        started = true;
        DailyQuestManager.Init();
        if (FacebookSdk.Current.IsLoggedIn) fbLoginPanel?.SetActive(false);
        else if (fbRewardText != null)
            fbRewardText.text = GameNumber.Format(LoadedGameConfigurations.Instance?.RewardConfig?.FbLoginRewardCoins ?? 0);
        if (BackendManager.Instance is { IsBackendAuthenticated: true }) UpdateInviteFriends();
        else
        {
            inviteFriendPanel?.SetActive(false);
            BackendManager.BackendAuthenticated += UpdateInviteFriends;
            waitingForSignIn = true;
        }
        UpdateQuests();
        StartCrossPromo();
    }

    /// <summary>Back on show (its tab or the network came back): the countdown runs again, or the day has ended meanwhile.</summary>
    protected override void OnEnable()
    {
        if (!started || DailyQuestManager.Instance == null) return;
        if (DeviceClock.LocalNow >= dayEnd) TimerOverQuest();
        else UpdateQuests();
    }

    protected override void OnDestroy()
    {
        if (waitingForSignIn) BackendManager.BackendAuthenticated -= UpdateInviteFriends;
        CrossPromoManager.UpdateCrossPromoUI -= UpdateCrossPromo;
    }

    /// <summary>The sign-in came: the panels are checked again; the invite panel stays as it is until the page is made again.</summary>
    public void UpdateInviteFriends()
    {
        BackendManager.BackendAuthenticated -= UpdateInviteFriends;
        waitingForSignIn = false;
        if (this == null) return;
        CheckActivePanels();
    }

    void CheckActivePanels()
    {
        bool anyTask = Active(crossPromoPanel) || Active(fbLoginPanel) || Active(inviteFriendPanel);
        noTaskBanner?.SetActive(!anyTask);
        bgImageOfTaskPanel?.SetActive(anyTask);
        if (!anyTask) UpdateQuestPanel();
    }

    static bool Active(GameObject? panel) => panel != null && panel.activeSelf;

    /// <summary>Refreshes every quest panel, the inbox badge and the countdown; below the quests' level the countdown says where they unlock.</summary>
    public void UpdateQuests()
    {
        if (dailyQuestPanel == null) return;
        var config = LoadedGameConfigurations.Instance?.QuestConfig;
        if (DailyQuestManager.Instance is not { } manager)
        {
            for (int child = 1; child < dailyQuestPanel.childCount; child++) dailyQuestPanel.GetChild(child).gameObject.SetActive(false);
            timerQuest?.SetTime(0);
            if (timerQuest?.timerTxt is { } text)
                text.text = LanguageManager.Instance.GetFormattedText("strDailyQuestUnlock", config?.MinLevelReq ?? 0);
            return;
        }
        bool anyShown = false;
        var quests = manager.CurrentRunningQuest;
        for (int slot = 0; slot < quests.Length && slot + 1 < dailyQuestPanel.childCount; slot++)
        {
            var panel = dailyQuestPanel.GetChild(slot + 1).gameObject.GetComponent<QuestPanelHandler>();
            if (panel == null) continue;
            if (quests[slot] is not { } quest)
            {
                // An empty slot has nothing to show.
                panel.gameObject.SetActive(false);
                continue;
            }
            anyShown |= panel.UpdateStatusOfQuest(quest, itemsNamePicConfig, this);
        }
        for (int child = quests.Length + 1; child < dailyQuestPanel.childCount; child++) dailyQuestPanel.GetChild(child).gameObject.SetActive(false);
        MainUI.Instance?.UpdateInboxLivesIndicator();
        timerFormatQuestId = anyShown ? DAILY_QUEST_INCOMPLETE : DAILY_QUEST_COMPLETE;
        dayEnd = DeviceClock.LocalNow.Date.AddDays(1);
        timerQuest?.AddListner(TimerOverQuest);
        timerQuest?.SetTime(dayEnd, TimerFormatter);
    }

    /// <summary>Lays the quest list out again, after a panel hid or showed.</summary>
    public void UpdateQuestPanel()
    {
        if (dailyQuestPanel is RectTransform list) LayoutRebuilder.MarkLayoutForRebuild(list);
    }

    public string TimerFormatter(string text) => LanguageManager.Instance.GetFormattedText(timerFormatQuestId, text);

    /// <summary>Midnight: the day's quests end; they are reported and drawn again when the page is made again.</summary>
    public void TimerOverQuest()
    {
        dailyQuestPanel?.gameObject.SetActive(false);
        DailyQuestManager.Instance?.OnRefreshData();
        InboxPopup.Instance?.questCountIndicator?.SetActive(false);
        MainUI.Instance?.UpdateInboxLivesIndicator();
    }

    public void OnFbLogin() => HomeScreen.Instance?.LoginFB();

    /// <summary>Invites a friend with a link of the player's own; without the backend the no-internet popup says why.</summary>
    public void OnInviteFriend()
    {
        UiSounds.Play(UiSounds.Click);
        if (BackendManager.Instance is not { IsBackendAuthenticated: true } backend)
        {
            PopupManager.Instance?.OpenPopup(eGamePopups.NO_INTERNET_POPUP, forceOpen: true);
            return;
        }
        DynamicLinksManager.GenerateInviteLink(backend.BackendUserId.ToString(CultureInfo.InvariantCulture), InviteShare.ShareInvite);
    }
}
