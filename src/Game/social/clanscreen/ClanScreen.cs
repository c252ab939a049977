using Bistro.Engine.Core;
using Bistro.Engine.Rendering;
using Bistro.Engine.Gui;
using Bistro.Engine.Services;
using Bistro.Game.Kit;
using Bistro.Game.Services;

namespace Bistro.Game.Social;

/// <summary>
/// The clan page of the main UI. It shows one state at a time: loading, locked below the unlock level, no internet,
/// no clan (suggested clans, search and creation) and in a clan (chat and members). It keeps no clan data: every
/// state is drawn from <see cref="ClanManager"/>.
/// </summary>
public class ClanScreen : BaseScreen
{
    static ref ClanScreen? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<ClanScreen?> instanceSlot = new();

    public GameObject? noClanPanel, inClanPanel, lockPanel, noInternetPanel, loadingIndicator;
    public Text? unlockText, bonusText;
    /// <summary>The first tab of each state: the suggested clans and the chat.</summary>
    public Toggle? clanListToggle, chatToggle;
    public ClanListPanel? clanListPanel;
    public SearchClanPanel? searchClanPanel;
    public MyClanPanel? myClanPanel;
    /// <summary>The area of the chat tab, and the chat shown in it.</summary>
    public GameObject? chatArea;
    public ClanChatPanel? chatPanel;

    public static ClanScreen? Instance => instance == null ? null : instance;

    /// <summary>The clan page state shown now, for the page's callers and tests.</summary>
    public ClanPageState State =>
        Shown(lockPanel) ? ClanPageState.Locked
        : Shown(noInternetPanel) ? ClanPageState.NoInternet
        : Shown(inClanPanel) ? ClanPageState.InClan
        : Shown(noClanPanel) ? ClanPageState.NoClan
        : ClanPageState.Loading;

    protected override void Awake()
    {
        gameScreen = eGameScreens.CLAN;
        if (instance != null && instance != this) Destroy(instance.gameObject);
        instance = this;
        BackendManager.BackendAuthenticated += OnGSAuth;
        ClanManager.Changed += OnClanChanged;
    }

    protected override void OnDestroy()
    {
        BackendManager.BackendAuthenticated -= OnGSAuth;
        ClanManager.Changed -= OnClanChanged;
        if (instance == this) instance = null;
    }

    public override void OnScreenSelected()
    {
        lockPanel?.SetActive(false);
        if (ClanLook.PlayerLevel < ClanManager.CLAN_UNLOCK_LEVEL)
        {
            Only(lockPanel);
            ClanLook.SetText(unlockText, LanguageManager.Instance.GetFormattedText("strPassLevelUnlockClan", ClanManager.CLAN_UNLOCK_LEVEL));
            ClanLook.SetText(bonusText, LanguageManager.Instance.GetFormattedText("strClanBonusCoin", ClanManager.JOIN_BOUNS));
            return;
        }
        if (!Utility.CheckInternet())
        {
            Only(noInternetPanel);
            return;
        }
        noInternetPanel?.SetActive(false);
        var clans = ClanManager.Instance;
        if (clans.MyClan != null) EnableClanPanel(false);
        clans.LoadMyClanDetail(_ =>
        {
            if (this != null) EnableClanPanel(false);
        });
    }

    /// <summary>Shows the state the clan data calls for and refreshes the sub-panels on show; with <paramref name="activateFirstPanel"/> the state's first tab.</summary>
    public void EnableClanPanel(bool activateFirstPanel)
    {
        loadingIndicator?.SetActive(false);
        var clans = ClanManager.Instance;
        if (!clans.IsDataLoaded)
        {
            noInternetPanel?.SetActive(true);
            noClanPanel?.SetActive(false);
            inClanPanel?.SetActive(false);
            return;
        }
        noInternetPanel?.SetActive(false);
        lockPanel?.SetActive(false);
        if (clans.MyClan != null)
        {
            if (chatArea is { activeInHierarchy: true } && chatPanel != null) chatPanel.UpdatePanel();
            if (myClanPanel is { gameObject.activeInHierarchy: true }) myClanPanel.UpdatePanel();
            inClanPanel?.SetActive(true);
            noClanPanel?.SetActive(false);
            if (activateFirstPanel && chatToggle != null) chatToggle.isOn = true;
        }
        else
        {
            if (clanListPanel is { gameObject.activeInHierarchy: true }) clanListPanel.UpdatePanel();
            noClanPanel?.SetActive(true);
            inClanPanel?.SetActive(false);
            if (activateFirstPanel && clanListToggle != null) clanListToggle.isOn = true;
        }
    }

    /// <summary>The player left or lost the clan: the no-clan state with a fresh search and no chat rows.</summary>
    public void DisableClanPanel()
    {
        noClanPanel?.SetActive(true);
        inClanPanel?.SetActive(false);
        searchClanPanel?.UpdatePanel();
        if (chatPanel != null) chatPanel.DeleteList();
        HomeScene.MainUI?.UpdateClanNotificationIndicator();
    }

    /// <summary>The backend signed in again: the clan's data is fetched anew, and nothing on the page changes.</summary>
    public void OnGSAuth()
    {
        if (ClanManager.Instance.MyClan != null) ClanManager.Instance.LoadMyClanDetail();
    }

    /// <summary>A live change of the clan or its chat redraws the no-clan and in-clan states; the other states stay.</summary>
    void OnClanChanged()
    {
        if (State is ClanPageState.NoClan or ClanPageState.InClan) EnableClanPanel(false);
    }

    public void ToggleDelegate(bool isOn)
    {
        if (isOn) UiSounds.Play(UiSounds.Click);
    }

    /// <summary>Shows <paramref name="panel"/> alone among the page's five.</summary>
    void Only(GameObject? panel)
    {
        foreach (var each in new[] { noClanPanel, inClanPanel, lockPanel, noInternetPanel, loadingIndicator })
            each?.SetActive(each == panel);
    }

    static bool Shown(GameObject? panel) => panel is { activeSelf: true };
}

/// <summary>The states of the clan page.</summary>
public enum ClanPageState { Loading, Locked, NoInternet, NoClan, InClan }
