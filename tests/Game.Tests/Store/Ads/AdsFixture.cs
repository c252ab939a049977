using Bistro.Tests.Data;
using Bistro.Tests.Services.Analytics;

namespace Bistro.Tests.Store.Ads;

/// <summary>
/// The built-in configurations and a signed-in player, with the ad service started on the local
/// ad stand-in, whose viewer closes each ad at once (or holds it, when told).
/// </summary>
sealed class AdsFixture : IDisposable
{
    public AnalyticsFixture Data { get; } = new();
    public ScriptedAdPresenter Viewer { get; } = new();
    public HeldAdPresenter Held { get; } = new();
    public LocalAdMediation Sdk { get; }
    public AdsManager Ads { get; }

    public AdsFixture(bool holdAds = false, Action<MiscellaneousData>? configure = null, int level = 1)
    {
        Sdk = new LocalAdMediation(holdAds ? Held : Viewer);
        Data.Manager.User = new TestUser("user-1");
        Record.CurrentMatchThreeLevel = level;
        configure?.Invoke(Config);
        AdsManager.Init(Sdk);
        Data.Host.Tick();
        Ads = AdsManager.Instance!;
    }

    public MiscellaneousData Config => LoadedGameConfigurations.Instance!.MiscellaneousConfigs!;
    public UserData Record => Data.Record;

    /// <summary>The pacing of <paramref name="rows"/> of intervals, <paramref name="range"/> levels a row.</summary>
    public static Action<MiscellaneousData> Pacing(int range, params int[][] rows) => config =>
    {
        config.AdsConfig = new AdsConfigs
        {
            InterstitialTiersLevelRange = range,
            InterstitialTimeTiers = rows.Select(r => new IntArrayType { InterstitialTimeTiers = r }).ToArray(),
        };
        config.InterstitialStartLevel = 1;
    };

    public void Ticks(int count)
    {
        for (int i = 0; i < count; i++) Ads.SecondsUpdate();
    }

    /// <summary>Counts the pacing out, loads an interstitial and asks for one after a level.</summary>
    public void ShowNextInterstitial()
    {
        Ticks((int)Ads.TimeIntervalForInterstitial + 1);
        Ads.LoadInterstitial("LevelEndInterstitial");
        Ads.ShowInterstitial("LevelEndInterstitial", false);
    }

    public IEnumerable<string> Interstitials => Viewer.Shown.Where(s => s.Kind == AdKind.Interstitial).Select(s => s.Placement);

    public void Dispose()
    {
        if (AdsManager.Instance is { } ads) ads.OnRefreshData();
        Data.Host.Tick();
        AdQualityManager.Instance?.OnRefreshData();
        Data.Dispose();
    }
}

/// <summary>A viewer that keeps each ad open until the test closes it.</summary>
sealed class HeldAdPresenter : IAdPresenter
{
    readonly Queue<(Action Completed, Action Closed)> open = new();

    public void Show(AdKind kind, string placement, int seconds, Action completed, Action closed) => open.Enqueue((completed, closed));

    public void WatchAndClose()
    {
        var (completed, closed) = open.Dequeue();
        completed();
        closed();
    }
}
