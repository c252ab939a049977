namespace Bistro.Engine;

/// <summary>Application-wide services: data folder, version, platform and the focus, pause, low-memory and quit events.</summary>
public static class Application
{
    static string? dataPath;

    /// <summary>
    /// The persistent data folder. Defaults to the desktop convention (XDG data folder on Linux);
    /// hosts and tests set it explicitly.
    /// </summary>
    public static string persistentDataPath
    {
        get => dataPath ??= Directory.CreateDirectory(DefaultDataFolder()).FullName;
        set { dataPath = value; Directory.CreateDirectory(value); }
    }

    public static string version { get; set; } = "1.0.0";
    public static string productName { get; set; } = "Bistro";
    /// <summary>"editor" on the desktop; the game maps it to its platform names.</summary>
    public static string platform { get; set; } = "editor";
    public static int targetFrameRate { get; set; } = 60;
    public static bool isFocused { get; private set; } = true;
    public static bool isPaused { get; private set; }
    public static bool quitRequested { get; private set; }
    public static bool isHeadless { get; internal set; }

    public static event Action<bool>? focusChanged;
    public static event Action<bool>? pauseChanged;
    public static event Action? quitting;
    /// <summary>The platform's warning that the device is running out of memory.</summary>
    public static event Action? lowMemory;

    public static void SetFocus(bool focused)
    {
        if (isFocused == focused) return;
        isFocused = focused;
        Raise(() => focusChanged?.Invoke(focused));
    }

    public static void SetPaused(bool paused)
    {
        if (isPaused == paused) return;
        isPaused = paused;
        Raise(() => pauseChanged?.Invoke(paused));
    }

    /// <summary>Delivers the platform's low-memory warning to <see cref="lowMemory"/>.</summary>
    public static void RaiseLowMemory() => Raise(() => lowMemory?.Invoke());

    /// <summary>Asks the host to stop after the current frame.</summary>
    public static void Quit() => quitRequested = true;

    internal static void RaiseQuitting() => Raise(() => quitting?.Invoke());

    static void Raise(Action action)
    {
        try { action(); } catch (Exception e) { Log.Exception(e, "Application event"); }
    }

    /// <summary>Where the data folder is by the desktop convention; asking does not make it.</summary>
    public static string DefaultDataFolder()
    {
        string root;
        if (OperatingSystem.IsWindows())
            root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        else if (OperatingSystem.IsMacOS())
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Application Support");
        else
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            root = string.IsNullOrEmpty(xdg)
                ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
                : xdg;
        }
        return Path.Combine(root, productName);
    }

    internal static void Reset()
    {
        dataPath = null; version = "1.0.0"; platform = "editor"; targetFrameRate = 60;
        isFocused = true; isPaused = false; quitRequested = false;
        focusChanged = null; pauseChanged = null; quitting = null; lowMemory = null;
    }
}
