using Bistro.Engine.Hosting;
using Bistro.Engine.Scenes;
using Bistro.Engine.Services;

namespace Bistro.App;

/// <summary>
/// Tells the player why the game cannot use its data folder: the one line on the console and,
/// unless the game runs headless, in a window of its own until it is closed (or the frames of
/// --frames have run). The game then exits without touching the folder.
/// </summary>
public static class DataFolderRefusal
{
    public const int AlreadyRunningExitCode = 3;
    /// <summary>A folder given with --data-dir that cannot be used is a bad option value, as the other option errors.</summary>
    public const int BadOptionExitCode = 2;
    /// <summary>The default data folder cannot be used.</summary>
    public const int DefaultFolderExitCode = 4;

    public static int Tell(DataFolderException refused, AppOptions options)
    {
        Console.Error.WriteLine(refused.Message);
        if (!options.Headless && !options.BotReport) ShowWindow(refused.Message, options);
        return refused.Problem == DataFolderProblem.AlreadyRunning ? AlreadyRunningExitCode
            : options.DataDir != null ? BadOptionExitCode
            : DefaultFolderExitCode;
    }

    static void ShowWindow(string message, AppOptions options)
    {
        var backend = AppRunner.OpenWindowBackend(headless: false, opened: null);
        if (backend == null) return;
        try
        {
            GameLoop.UseWindowBackend(backend);
            DataFolderRefusalScene.Register(message);
            SceneManager.LoadScene(DataFolderRefusalScene.Name);
            AppRunner.RunFrames(backend, options.Frames);
            if (options.Screenshot != null) AppRunner.SaveScreenshot(backend, options.Screenshot);
        }
        finally
        {
            GameLoop.Shutdown();
            GameLoop.Reset();
            backend.Dispose();
        }
    }
}
