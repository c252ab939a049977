using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Services;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Quests;
using Bistro.Game.Social;
using Bistro.Game.Store;

namespace Bistro.Game.Meta;

/// <summary>
/// The inbox page of the main UI: gifted lives from clan mates, the news topics with their rewards and the daily
/// quests, each behind a tab with a badge of what waits there. Offline only the no-internet panel shows.
/// </summary>
public class InboxPopup : BaseScreen
{
    public static ref InboxPopup? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<InboxPopup?> instanceSlot = new();

    public GameObject? basePanel, noInternetPanel;
    public Transform? livesListContents, newsListContents;
    public Func<Transform, LifeInventoryItemPanel>? lifeRowTemplate;
    public Func<Transform, NewsItemPanel>? newsRowTemplate;
    public GameObject? lifeCountIndicator, newsCountIndicator, questCountIndicator;
    public GameObject? noLivesText, noNewsText, joinClanGetFreeLivesObj, freeLivesBttn;
    /// <summary>The tabs' toggles: lives, news and quests.</summary>
    public Toggle? livesToggle, newsToggle, questsToggle;

    readonly Dictionary<string, LifeInventoryItemPanel> m_livesItemTransList = new(StringComparer.Ordinal);
    readonly Dictionary<string, NewsItemPanel> m_newsItemTransList = new(StringComparer.Ordinal);
    bool started;

    public static InboxPopup? Instance => instance;

    protected override void Awake()
    {
        if (instance != null && instance != this) Destroy(instance.gameObject);
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        started = true;
        OnInitOrScreenSelect();
    }

    public override void OnScreenSelected()
    {
        if (!started) return;
        OnInitOrScreenSelect();
        if (LocalDataManager.Instance?.UserData is { } record && !record.IsUnforcedFtueEventComplete(eUnforcedFtueEvent.OnQuestScreenVisit))
            FtueManager.TryInitUnforcedEvent(this, eUnforcedFtueEvent.OnQuestScreenVisit, QuestTutorialDelay);
    }

    const float QuestTutorialDelay = 0.1f;

    void OnInitOrScreenSelect()
    {
        bool online = Utility.CheckInternet();
        basePanel?.SetActive(online);
        noInternetPanel?.SetActive(!online);
        if (!online) return;
        LivesManager.Instance?.LoadLivesInventory(UpdateLivesPanel).LogFaults("InboxPopup ---- loading the gifted lives failed");
        UpdateLivesIndicator();
        UpdateNewsIndicator();
    }

    public void UpdateLivesIndicator()
    {
        int count = LivesManager.Instance?.InventoryLivesCount ?? 0;
        MainUiParts.ShowBadge(lifeCountIndicator, count);
        noLivesText?.SetActive(count <= 0);
    }

    public void UpdateNewsIndicator() => MainUiParts.ShowBadge(newsCountIndicator, NewsManager.Instance.NewsItemCountWithRewardToCollect);

    /// <summary>Shows the count of finished quests waiting for their claim on the quest tab; without quests the badge stays.</summary>
    public int UpdateQuestIndicator()
    {
        if (DailyQuestManager.Instance == null) return 0;
        int count = ClaimableQuestCount();
        MainUiParts.ShowBadge(questCountIndicator, count);
        return count;
    }

    /// <summary>The running quests that are finished and not yet claimed; 0 without quests.</summary>
    public static int ClaimableQuestCount() =>
        DailyQuestManager.Instance?.CurrentRunningQuest.Count(q => q != null && q.IsQuestCompleted() && !q.RewardGiven) ?? 0;

    /// <summary>Keeps a row per gifted life of the lives service: new ones appended in order, collected ones removed; the badge follows.</summary>
    public void UpdateLivesPanel()
    {
        if (this == null || livesListContents == null || lifeRowTemplate == null) return;
        var inventory = LivesManager.Instance?.LivesInventoryList ?? [];
        var stale = m_livesItemTransList.Keys.Where(id => !inventory.Any(life => life.ID == id)).ToList();
        foreach (var life in inventory)
        {
            if (m_livesItemTransList.ContainsKey(life.ID)) continue;
            var row = lifeRowTemplate(livesListContents);
            row.FillDetail(life, this);
            m_livesItemTransList[life.ID] = row;
        }
        foreach (var id in stale)
        {
            Destroy(m_livesItemTransList[id].gameObject);
            m_livesItemTransList.Remove(id);
        }
        joinClanGetFreeLivesObj?.SetActive(ClanManager.Instance.m_myClan == null && inventory.Count == 0);
        CheckForFreeLivesButton(livesToggle?.isOn ?? false);
        UpdateLivesIndicator();
    }

    /// <summary>A row per topic, newest first on the first build; later topics are appended, and rows only refresh their age.</summary>
    public void UpdateNewsPanel()
    {
        if (newsListContents == null || newsRowTemplate == null) return;
        foreach (var topic in NewsManager.Instance.TopicList.OrderByDescending(t => t.CreatedOn))
        {
            if (m_newsItemTransList.TryGetValue(topic.TopicID, out var existing))
            {
                existing.UpdatePanel();
                continue;
            }
            var row = newsRowTemplate(newsListContents);
            row.FillDetail(topic, this);
            m_newsItemTransList[topic.TopicID] = row;
        }
        noNewsText?.SetActive(newsListContents.childCount == 0);
    }

    public void ToggleNewsDelegate(bool isOn)
    {
        UiSounds.Play(UiSounds.Click);
        if (isOn) UpdateNewsPanel();
    }

    public void GetFreeLivesDelegate()
    {
        UiSounds.Play(UiSounds.Click);
        MainUI.Instance?.RiderctToScreen(eGameScreens.CLAN, null);
    }

    public void CheckForFreeLivesButton(bool livesTabActive) =>
        freeLivesBttn?.SetActive(livesTabActive && (LivesManager.Instance?.LivesInventoryList.Count ?? 0) == 0);
}
