using Bistro.Tests.Data;

namespace Bistro.Tests.Shell.MainUi;

/// <summary>
/// The home scene with the shipped configurations and the tutorials done, a signed-in player and the ad
/// service on the ad stand-in, whose viewer watches each ad to its end unless told to close it early.
/// </summary>
sealed class HomeAdsFixture : IDisposable
{
    public HomeFixture Home { get; }
    public ScriptedAdPresenter Viewer { get; } = new();
    public LocalAdMediation Sdk { get; }

    /// <param name="prepare">Runs on the player record before the home scene opens.</param>
    public HomeAdsFixture(Action<UserData>? prepare = null, bool adReady = true)
    {
        Home = new HomeFixture(record =>
        {
            LoadedGameConfigurations.Instance!.LoadConfigs();
            record.UpdateFtueStageProgress(int.MaxValue);
            SecondsTimer.Init();
            prepare?.Invoke(record);
        });
        Home.Manager.User = new TestUser("user-1");
        Sdk = new LocalAdMediation(Viewer) { RewardedFill = adReady };
        AdsManager.Init(Sdk);
        Home.Host.Tick();
    }

    public void Dispose()
    {
        AdsManager.Instance?.OnRefreshData();
        Home.Host.Tick();
        Home.Dispose();
    }
}
