using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Services;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;

namespace Bistro.Game.Social;

/// <summary>
/// The ranks page of the main UI: the players tab with the world and country boards, the friends tab and the clans
/// tab, drawn from the leaderboard cache. A row with a clan offers one view-clan button that the whole page shares.
/// </summary>
public sealed class LeaderboardsScreen : BaseScreen
{
    public const string CountryFallbackTitle = "Country";

    static ref LeaderboardsScreen? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<LeaderboardsScreen?> instanceSlot = new();

    public GameObject? playersTopPanel, playersBottomPanel, friendsTopPanel, friendsBottomPanel, clansTopPanel, clansBottomPanel;
    public GameObject? worldLBPanel, countryLBPanel;
    public Text? countryTitle;
    public ContextButton? viewClanBtnOption;

    public static LeaderboardsScreen? Instance => instance == null ? null : instance;

    protected override void Awake()
    {
        if (instance != null && !ReferenceEquals(instance, this)) Destroy(instance.gameObject);
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected override void Start()
    {
        if (countryTitle != null) countryTitle.text = CountryTitle(LocalDataManager.Instance?.UserData?.PlayerCountry);
    }

    /// <summary>The country's name from the backend's country table; "Country" for no country or one the table does not hold.</summary>
    public static string CountryTitle(string? country)
    {
        if (string.IsNullOrEmpty(country) || BackendManager.Instance is not { } backend) return CountryFallbackTitle;
        try
        {
            return Text.Escape(backend.GetCountryName(country));
        }
        catch (KeyNotFoundException)
        {
            return CountryFallbackTitle;
        }
    }

    public override void OnScreenSelected()
    {
        LBWorldPanel.SharedInstance?.ForceElasticMovement();
        LBCountryPanel.SharedInstance?.ForceElasticMovement();
    }

    public void OnPlayersTab(bool isOn) => Switch(isOn, playersTopPanel, playersBottomPanel);

    public void OnFriendsTab(bool isOn) => Switch(isOn, friendsTopPanel, friendsBottomPanel);

    public void OnWorldTab(bool isOn) => Switch(isOn, worldLBPanel);

    public void OnCountryTab(bool isOn) => Switch(isOn, countryLBPanel);

    /// <summary>The clans tab; switched on, it marks the player's clan again, which may have changed since the rows were drawn.</summary>
    public void OnClanTab(bool isOn)
    {
        Switch(isOn, clansTopPanel, clansBottomPanel);
        if (isOn) ClanLBPanel.SharedInstance?.UpdatePanel();
    }

    static void Switch(bool isOn, params GameObject?[] parts)
    {
        if (isOn) UiSounds.Play(UiSounds.Click);
        foreach (var part in parts) part?.SetActive(isOn);
    }

    /// <summary>A player row's clan view; a player without a clan has none.</summary>
    public static void ViewClan(LeaderboardUserData row, Vector3 position)
    {
        if (row.ClanId.Length == 0) return;
        ViewClan(row.ClanId, row.ClanName, position);
    }

    /// <summary>Shows the view-clan button at the row; its press opens the clan's details, or says offline that the network is missing.</summary>
    public static void ViewClan(string clanId, string clanName, Vector3 position)
    {
        UiSounds.Play(UiSounds.Click);
        Instance?.viewClanBtnOption?.Show(position, () => OpenClanInfo(clanId, clanName));
    }

    static void OpenClanInfo(string clanId, string clanName)
    {
        if (!Utility.CheckInternet())
        {
            TextFeedbackManager.Instance?.Init("strNoInternet", []);
            return;
        }
        PopupManager.Instance?.OpenPopup(eGamePopups.CLAN_INFO_POPUP, [new ClanInfo(clanId, clanName)]);
        UiSounds.Play(UiSounds.PopupOpen);
    }
}
