using System.Globalization;
using Bistro.Tests.Platform;
using Bistro.Tests.Services.Clock;
using Bistro.Tests.Shell.MainUi;

namespace Bistro.Tests.Meta.DailyBonus;

/// <summary>
/// The home scene with every configuration loaded and the server clock fetched before it opens, a notification clock that stands
/// still, and the daily bonus opened from the home page's icon.
/// </summary>
sealed class DailyBonusFixture : IDisposable
{
    readonly TestBackendSignIn backend = new();

    public ManualTimeProvider NotificationClock { get; } = new();
    public HomeFixture Home { get; }

    /// <param name="prepare">Runs on the player record before the home scene opens.</param>
    /// <param name="pastTutorial">Whether the player has finished the home tutorial.</param>
    public DailyBonusFixture(Action<UserData>? prepare = null, bool pastTutorial = true)
    {
        BackendSignInState.Current = backend;
        NotificationsSdk.Time = NotificationClock;
        ServerTime.TimestampSource = () => Task.FromResult(Util.ToUnixTimeInMilieconds(DateTime.UtcNow).ToString(CultureInfo.InvariantCulture));
        Home = new HomeFixture(record =>
        {
            LoadedGameConfigurations.Instance!.LoadConfigs();
            if (pastTutorial) record.UpdateFtueStageProgress(int.MaxValue);
            StartClock();
            prepare?.Invoke(record);
        });
    }

    public UserData Record => Home.Record;
    public static DailyLoginPopup? Popup => EngineObject.FindObjectOfType<DailyLoginPopup>();

    /// <summary>Presses the home page's icon and waits for the popup.</summary>
    public DailyLoginPopup Open()
    {
        Home.Press("DailyRewardIcon");
        Home.Settle();
        return Assert.IsType<DailyLoginPopup>(Popup);
    }

    /// <summary>The day panels 1 to 7.</summary>
    public static IReadOnlyList<Transform> Panels(DailyLoginPopup popup) =>
        [.. Enumerable.Range(0, popup.day1To6!.childCount).Select(i => popup.day1To6.GetChild(i)), popup.day7!];

    void StartClock()
    {
        var clock = new GameObject("ServerTime").AddComponent<ServerTime>();
        backend.SignIn();
        for (int frame = 0; frame < 20 && !clock.IsServerTimeReady; frame++) GameLoop.Tick(1f / 60f);
        Assert.True(clock.IsServerTimeReady);
    }

    public void Dispose()
    {
        Home.Dispose();
        NotificationsSdk.Time = TimeProvider.System;
        BackendSignInState.Current = new TestBackendSignIn();
        ServerTime.TimestampSource = () => GameServerAPIHandler.Instance.GetServerTime();
        GameServerAPIHandler.Dispose();
    }
}
