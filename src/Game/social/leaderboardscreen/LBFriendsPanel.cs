using System.Globalization;
using Bistro.Engine.Core;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;
using Bistro.Platform;

namespace Bistro.Game.Social;

/// <summary>
/// The friends board while the feature is switched on: a row per friend numbered by position, the player alone
/// when Facebook lists no friend who plays, else the Facebook sign-in or the empty-board message by login state.
/// </summary>
public sealed class LBFriendsPanel : Component, IBoardPanel
{
    static ref LBFriendsPanel? sharedInstance => ref sharedInstanceSlot.Ref;
    static readonly ContextLocal<LBFriendsPanel?> sharedInstanceSlot = new();

    public Func<Transform, LBfbRankPanel>? rowTemplate;
    public Transform? rankpanelParent;
    public GameObject? rankObj, msgObj, connectFbPanel, comingSoon;
    readonly List<LBfbRankPanel> rows = new();

    public static LBFriendsPanel? SharedInstance => sharedInstance == null ? null : sharedInstance;
    public IReadOnlyList<LBfbRankPanel> Rows => rows;

    static bool FeatureOn => LoadedGameConfigurations.Instance?.MiscellaneousConfigs?.FeatureSwitchConfig is { FriendsLBEnabled: true };

    protected override void Awake() => BoardPanels.Claim(ref sharedInstance, this);

    protected override void OnDestroy()
    {
        if (ReferenceEquals(sharedInstance, this)) sharedInstance = null;
    }

    protected override void Start()
    {
        comingSoon?.SetActive(!FeatureOn);
        UpdateLB();
    }

    public void UpdateLB()
    {
        if (!FeatureOn)
        {
            comingSoon?.SetActive(true);
            return;
        }
        comingSoon?.SetActive(false);
        var cache = LeaderboardDBManager.Instance;
        bool loggedIn = FacebookSdk.Current.IsLoggedIn;
        if (cache.FBLbList.Count > 0)
        {
            connectFbPanel?.SetActive(!loggedIn);
            ShowRows(cache.FBLbList);
        }
        else if (loggedIn && cache.WorldLbList.Count > 0)
        {
            connectFbPanel?.SetActive(false);
            if (SelfRow() is { } self) ShowRows([self]);
        }
        else
        {
            ClearRows();
            msgObj?.SetActive(loggedIn);
            connectFbPanel?.SetActive(!loggedIn);
            rankObj?.SetActive(false);
        }
    }

    /// <summary>A row per entry, renumbered 1, 2, 3 … by position whatever rank the server sent.</summary>
    void ShowRows(List<LeaderboardUserData> entries)
    {
        msgObj?.SetActive(false);
        rankObj?.SetActive(true);
        ClearRows();
        if (rowTemplate == null || rankpanelParent == null) return;
        for (int i = 0; i < entries.Count; i++)
        {
            entries[i].Rank = i + 1;
            var row = rowTemplate(rankpanelParent);
            row.UpdateWithData(entries[i]);
            row.transform.localPosition = Vector3.Zero;
            row.transform.localScale = Vector3.One;
            row.gameObject.SetActive(true);
            rows.Add(row);
        }
    }

    void ClearRows()
    {
        foreach (var row in rows) Destroy(row.gameObject);
        rows.Clear();
    }

    /// <summary>The player's own row, made from the record, the clan and the Facebook login; null without a record.</summary>
    static LeaderboardUserData? SelfRow()
    {
        if (LocalDataManager.Instance?.UserData is not { } user) return null;
        var clan = ClanManager.Exists ? ClanManager.Instance.MyClan : null;
        return new LeaderboardUserData
        {
            Rank = 1,
            ClanId = clan?.ClanId ?? "",
            ClanName = clan?.ClanName ?? "",
            UserName = user.FactoryName,
            CurrentLevel = user.CurrentMatchThreeLevel,
            TotalStars = user.TotalStars,
            FacebookId = FacebookSdk.Current.CurrentAccessToken?.UserId ?? "",
            GSUserID = (BackendManager.Instance?.BackendUserId ?? 0).ToString(CultureInfo.InvariantCulture),
        };
    }

    /// <summary>Signs in with Facebook; a credential restarts the game as that player.</summary>
    public void ConnectFb()
    {
        UiSounds.Play(UiSounds.Click);
        var provider = new FBAuthProvider();
        provider.Login(credential => FacebookSDKManager.Instance?.GenericFBAuthCallback(credential, provider));
    }
}
