using System.Collections;
using System.Globalization;
using Bistro.Engine.Gui;
using Bistro.Engine.Scenes;
using Bistro.Engine.Services;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;
using Bistro.Game.Social;
using Bistro.Game.Transitions;

namespace Bistro.Game.Meta;

public partial class MainUI
{
    /// <summary>The steps of every arrival in the home scene, after start-up or after a level.</summary>
    protected override void Start()
    {
        var fromLevel = MetaIngameDataBridge.LoadingMetaFromGame;
        if (!fromLevel && BackendManager.Instance?.LatestAppVersion is { } update)
        {
            OfferAppUpdate(update);
            EventsManager.UpdateUserPropertyPlayerInfo(AccountCode(MetaIngameDataBridge.AuthProvider), CurrentWorldName());
        }
        ShowDailyRewardIcon();
        var ownWidth = ((RectTransform)transform).rect.width;
        perUnitValue = ownWidth > 0 ? 9 / ownWidth : 0;
        contentPanel = scrollSnap.GetComponent<ScrollRect>()?.content;
        if (fromLevel) _ = LeaderboardDBManager.Instance.UpdateLeaderboardData();
        else
        {
            if (!SceneManager.IsRegistered(LoadingScreen.SceneName)) Log.Warning("MainUI ---- the loading overlay is not registered.");
            else SceneManager.LoadScene(LoadingScreen.SceneName, LoadSceneMode.Additive);
            LeaderboardDBManager.Instance.PushScore();
            StartCoroutine(LogInteractiveOnceDrawn());
        }
        MetaIngameDataBridge.LoadingMetaFromGame = false;
        NewsManager.Instance.LoadData(OnNewsLoaded);
        SetCrashReportMetadata();
        MetaIngameDataBridge.CurrentLevelDifficulty = FindLevelDifficulty(Record?.CurrentMatchThreeLevel ?? 0);
        HomePage()?.UpdateDifficultyTag();
        StartCoroutine(MemoryCleanup.Run());
    }

    /// <summary>The home takes input once the frame after its arrival steps is on the screen, the picture it settles on.</summary>
    static IEnumerator LogInteractiveOnceDrawn()
    {
        yield return null;
        LoadTimings.HomeInteractive();
    }

    /// <summary>Opens the forced update popup when the record names a later version and has a text in the current language.</summary>
    static void OfferAppUpdate(UpdateAppData update)
    {
        if (Util.IsVersionLater(update.AndroidAppVer ?? "", Application.version) <= 0) return;
        var language = LanguageManager.Instance.CurrentLanguage.ToString();
        var text = update.AndroidUpdateDesc?.FirstOrDefault(entry => entry.Language == language);
        if (text == null) return;
        PopupManager.Instance?.OpenPopup(eGamePopups.APP_UPDATE, [(text.StringList ?? "").Replace("\\n", "\n", StringComparison.Ordinal), update.AndoridForceUpdate], onTopFtue: true, forceOpen: true);
    }

    /// <summary>The analytics account code of the stored sign-in provider.</summary>
    public static string AccountCode(AAuthProvider? provider) => provider switch
    {
        FBAuthProvider => "Mta",
        GoogleAuthProvider => "Ggl",
        AppleAuthProvider => "Apl",
        _ => "Gst",
    };

    static string CurrentWorldName()
    {
        var worldId = Record?.CurrentWorldId?.CandyWorldId;
        var worlds = LoadedGameConfigurations.Instance?.CandyWorldConfig?.CandyWorldList;
        return worlds?.FirstOrDefault(world => world.CandyWorldId == worldId)?.CandyWorldName ?? "";
    }

    /// <summary>With the server clock ready and no tutorial running, the daily reward icon shows when today's bonus is not collected.</summary>
    void ShowDailyRewardIcon()
    {
        if (ServerTime.Instance is not { IsServerTimeReady: true } clock || Record is not { } record || record.IsFtueRunning()) return;
        if (record.DailyBonusData.StreakDay <= 0) record.ResetDailyBonusStreak();
        var last = record.DailyBonusData.LastCollectedTime;
        var due = last.Length == 0 || LocalDateOf(Util.ParseLong(last)) != clock.GetServerTime().Date;
        if (due) HomePage()?.UpdateDailyRewardIcon(true);
    }

    /// <summary>The local date of a Windows file time; null for a value no date has, so a damaged record counts as not collected today.</summary>
    static DateTime? LocalDateOf(long fileTime)
    {
        try { return DateTime.FromFileTime(fileTime).Date; }
        catch (ArgumentOutOfRangeException) { return null; }
    }

    static void SetCrashReportMetadata()
    {
        if (LocalDataManager.Instance is not { } manager) return;
        var record = manager.UserData;
        var crash = AnalyticsSdk.CrashReporting;
        crash.SetCustomKey("current_level", record.CurrentMatchThreeLevel.ToString(CultureInfo.InvariantCulture));
        crash.SetCustomKey("user_segment", record.UserSegment.ToString());
        crash.SetCustomKey(BackendUserIdKey, record.BackendAccountId);
        if (manager.User is { } user) crash.SetCustomKey(IdentityUserIdKey, user.UserId);
    }

    const string BackendUserIdKey = "backend_account_id";
    const string IdentityUserIdKey = "identity_user_id";
}
