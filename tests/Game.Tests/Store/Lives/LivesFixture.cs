using Bistro.Tests.Data;
using Bistro.Tests.Platform;

namespace Bistro.Tests.Store.Lives;

/// <summary>The player record with 5 lives at most and 1800 s per life, a manual device clock, and the lives service on them.</summary>
sealed class LivesFixture : IDisposable
{
    public const int Period = 1800;

    public RecordFixture Data { get; }
    public ManualTimeProvider Clock { get; } = new();
    public List<string> UiUpdates { get; } = new();
    public LivesManager Lives { get; private set; } = null!;

    public LivesFixture(int lives = 5)
    {
        Data = new RecordFixture();
        DeviceClock.Time = Clock;
        Record.Lives.LivesCount = lives;
    }

    public UserData Record => Data.Record;
    public DateTime Now => Clock.GetUtcNow().UtcDateTime;
    public LivesSaveData Saved => Record.Lives;

    /// <summary>The stored file-time text of a moment <paramref name="secondsAgo"/> before now.</summary>
    public string Stamp(double secondsAgo) => FileTimeText.FromUtc(Now.AddSeconds(-secondsAgo));

    /// <summary>Creates the service as the main UI does and lets its first tick run.</summary>
    public LivesManager Start()
    {
        Lives = new GameObject("Lives").AddComponent<LivesManager>();
        Lives.LivesUIUpdate += () => UiUpdates.Add(Lives.LivesTimeLeft);
        Data.Host.Tick();
        return Lives;
    }

    /// <summary>Moves the device clock on at once, then runs the frames of up to three seconds, enough for the timers' one-second waits.</summary>
    public void Pass(double seconds)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Data.Host.Tick((int)Math.Ceiling(Math.Min(seconds, 3) * 60) + 5);
    }

    public void Dispose()
    {
        if (LivesManager.Instance is { } lives) EngineObject.DestroyImmediate(lives.gameObject);
        DeviceClock.Time = TimeProvider.System;
        Data.Dispose();
    }
}
