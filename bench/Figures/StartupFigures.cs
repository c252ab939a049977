/*
 * Times whole start-ups, each on a headless host that StartToHome opens, ticks until
 * MainUI.Instance exists and then tears down. Measure calls it twice per temporary folder, fresh
 * before warm, because the second run needs the data the first one left there; the medians of both
 * series are the figures. Singletons, the log level and the language outlive a host, so each run
 * has to clear them before the next begins.
 */
using System.Diagnostics;
using Bistro.Game.Kit;
using Bistro.Game.Meta;
using Bistro.Game.Services;
using Bistro.Game.Shell;
using Microsoft.Data.Sqlite;

namespace Bistro.Bench;

/// <summary>
/// Headless start-up from the first scene to the home screen on the local services, game time
/// following real time: a new player on a fresh data folder (pressing play at the choice), and a
/// returning player on the folder of an earlier run.
/// </summary>
public static class StartupFigures
{
    const int Runs = 3;
    const double TimeoutSeconds = 60;

    public static IEnumerable<(string name, double value, string unit)> Measure()
    {
        var fresh = new List<double>();
        var warm = new List<double>();
        var folders = new List<string>();
        try
        {
            for (int i = 0; i < Runs; i++)
            {
                var folder = Path.Combine(Path.GetTempPath(), "bistro-bench-startup-" + Guid.NewGuid().ToString("N"));
                folders.Add(folder);
                fresh.Add(StartToHome(folder));
                warm.Add(StartToHome(folder));
            }
        }
        finally
        {
            // Pooled SQLite connections keep their database files open, which can block the
            // deletion below.
            SqliteConnection.ClearAllPools();
            foreach (var folder in folders)
                try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
        return [("start-up to home, fresh data folder", Figure.Median(fresh), "ms"), ("start-up to home, warm data folder", Figure.Median(warm), "ms")];
    }

    /// <summary>Presses the button as the frame loop would, so that the sign-in it starts resumes on the main thread.</summary>
    static void Press(Button button)
    {
        // An await in the click handler captures the current context, so the game loop's is set
        // for the call, and the caller's is put back even when the handler throws.
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(GameLoop.Context);
        try { button.onClick.Invoke(); }
        finally { SynchronizationContext.SetSynchronizationContext(previous); }
    }

    static double StartToHome(string folder)
    {
        var level = Log.MinimumLevel;
        var host = new HeadlessHost(folder);
        try
        {
            StartupScenes.Register();
            GameScenes.Register();
            var clock = Stopwatch.StartNew();
            SceneManager.LoadScene(StartupScenes.FirstScene);
            double last = 0;
            // An instance left over from an earlier run would end this loop before its first
            // frame, so the teardown below matters to the next timing.
            while (MainUI.Instance == null)
            {
                if (clock.Elapsed.TotalSeconds > TimeoutSeconds) throw new TimeoutException($"Start-up did not reach home: scene {SceneManager.GetActiveScene().name}, choice {GameInit.Instance?.buttonPanel?.activeInHierarchy}, play {GameInit.Instance?.playBtn?.interactable}, progress {GameInit.Instance?.GetCurrentLoadingProgress()}.");
                if (GameInit.Instance is { buttonPanel.activeInHierarchy: true, playBtn: { interactable: true } play }) Press(play);
                double now = clock.Elapsed.TotalSeconds;
                // Game time advances by the real time since the previous frame, but at least 1 ms:
                // a 16 ms frame gives 0.016.
                host.FrameDelta = (float)Math.Max(now - last, 0.001);
                last = now;
                host.Tick();
                Thread.Yield();
            }
            return clock.Elapsed.TotalMilliseconds;
        }
        finally
        {
            GameLoop.Shutdown();
            // Comes before the objects are destroyed, because the context is reached through
            // BackendManager.Instance.
            if (BackendManager.Instance?.BackendContext is { } context) context.StopAsync().GetAwaiter().GetResult();
            // A game object with several components turns up once for each; the null check skips
            // those already destroyed with it.
            foreach (var component in EngineObject.FindObjectsOfType<Component>(includeInactive: true))
                if (component != null) EngineObject.DestroyImmediate(component.gameObject);
            host.Dispose();
            LanguageManager.Reset();
            Log.MinimumLevel = level;
        }
    }
}
