using Bistro.Engine.Services;
using Bistro.Game.Base;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Meta;

namespace Bistro.Game.Shell;

/// <summary>What a start needs before the home takes input, made ready on worker threads while the window opens.</summary>
public static class StartupPrefetch
{
    /// <summary>Enough threads to draw the sprites before the first screen asks for them, few enough to leave the window's opening its cores.</summary>
    const int SpriteWorkers = 2;

    static readonly string[] FirstScreens =
    [
        ArtKeys.Ui("panel"), .. Enumerable.Range(0, Palette.PieceColorCount).Select(color => ArtKeys.Piece(ItemsTypes.NONE, color)),
        .. Ui("popup_frame", "button_primary", "progress_bg", "progress_fill", "button_secondary"),
    ];

    static readonly string[] LoadingCover = Ui("star", "golden_candy", "timer");

    static readonly string[] Home =
    [
        .. Ui("popup_ribbon", "tab_shop", "panel_inset", "life", "button_plus", "coin", "mail", "badge", "gift_box",
            "supply", "progress_fill_gold", "badge_pill", "tab_team", "tab_ranks", "tab_selected", "tab_home", "video", "check"),
        ArtKeys.CollectorArrow,
    ];

    /// <summary>The records start-up reads from JSON: the configurations, the remote configuration's answer and the home tutorial's script.</summary>
    static readonly Type[] ConfigurationRecords =
    [
        typeof(StoreIAPData), typeof(EventsNotificationSystems), typeof(FTUEScriptData), typeof(MiscellaneousData), typeof(RewardsData),
        typeof(BoostersList), typeof(CandyWorldsListData), typeof(QuestConfigData), typeof(HelpConfigData), typeof(OffersConfiguration),
        typeof(PowerRushConfig), typeof(RemoteConfigData), typeof(APFTUEScriptData),
    ];

    /// <summary>The sprites the start-up screens, the loading cover and the home show first, in the order they show them.</summary>
    public static IReadOnlyList<string> Sprites { get; } = [.. FirstScreens, .. LoadingCover, .. Home];

    /// <summary>
    /// Starts drawing <see cref="Sprites"/>, reading the sound files, describing the JSON records, reading the language
    /// table and opening the cloud database's client, on worker threads. A fault is logged, and what is missing is then made when asked for.
    /// </summary>
    /// <returns>The work, done when all of it is.</returns>
    public static Task Start()
    {
        UserDataJson.Options.MakeReadOnly(populateMissingResolver: true);
        ConfigJson.Options.MakeReadOnly(populateMissingResolver: true);
        return Task.WhenAll(
            Logged(ArtKit.Prepare(Sprites, SpriteWorkers), "drawing the sprites"),
            Logged(SoundLibrary.Preload(), "reading the sounds"),
            Logged(Task.Run(DescribeJsonRecords), "describing the JSON records"),
            Logged(LanguageManager.Instance.PrepareBuiltInTable(), "reading the language table"),
            Logged(Task.Run(() => RealtimeDatabaseSdk.DefaultInstance), "opening the cloud database"));
    }

    /// <summary>Starts drawing the home's picture of the player's restaurant, its background and building, on a worker once the configurations are read.</summary>
    /// <returns>The drawing; done at once without a restaurant list.</returns>
    public static Task StartRestaurant(UserData record)
    {
        var (world, stage) = record.CurrentWorldId is { } current ? (current, record.CurrentFactoryIdx) : record.CalculateWorldId(0, false);
        if (world == null) return Task.CompletedTask;
        int step = Math.Clamp(stage + 1, 1, CandyFactoryManager.FinishedStep);
        return Logged(ArtKit.Prepare([ArtKeys.RestaurantBackground(world.CandyWorldId), ArtKeys.RestaurantBuilding(world.CandyWorldId, step)], 1), "drawing the restaurant");
    }

    static Task Logged(Task work, string what)
    {
        work.LogFaults($"StartupPrefetch ---- {what} ahead failed");
        return work;
    }

    /// <summary>Builds the JSON readers' descriptions of the save record and the configurations, which their first read would otherwise build on the main thread.</summary>
    static void DescribeJsonRecords()
    {
        UserDataJson.Options.GetTypeInfo(typeof(UserData));
        foreach (var record in ConfigurationRecords) ConfigJson.Options.GetTypeInfo(record);
    }

    static string[] Ui(params string[] names) => [.. names.Select(ArtKeys.Ui)];
}
