using Bistro.Engine.Core;

namespace Bistro.Engine.Services;

/// <summary>Application-wide services: data folder, version, platform and the focus, pause, low-memory and quit events.</summary>
public static class Application
{
    static ref string? dataPath => ref dataPathSlot.Ref;
    static readonly ContextLocal<string?> dataPathSlot = new();

    /// <summary>
    /// The persistent data folder. Defaults to the desktop convention (XDG data folder on Linux);
    /// hosts and tests set it explicitly.
    /// </summary>
    public static string persistentDataPath
    {
        get => dataPath ??= Directory.CreateDirectory(DefaultDataFolder()).FullName;
        set { dataPath = value; Directory.CreateDirectory(value); }
    }

    public static string version { get => versionSlot.Value; set => versionSlot.Value = value; }
    static readonly ContextLocal<string> versionSlot = new("1.0.0");
    public static string productName { get => productNameSlot.Value; set => productNameSlot.Value = value; }
    static readonly ContextLocal<string> productNameSlot = new("Bistro");
    /// <summary>"editor" on the desktop; the game maps it to its platform names.</summary>
    public static string platform { get => platformSlot.Value; set => platformSlot.Value = value; }
    static readonly ContextLocal<string> platformSlot = new("editor");
    public static int targetFrameRate { get => targetFrameRateSlot.Value; set => targetFrameRateSlot.Value = value; }
    static readonly ContextLocal<int> targetFrameRateSlot = new(60);
    public static bool isFocused { get => isFocusedSlot.Value; private set => isFocusedSlot.Value = value; }
    static readonly ContextLocal<bool> isFocusedSlot = new(true);
    public static bool isPaused { get => isPausedSlot.Value; private set => isPausedSlot.Value = value; }
    static readonly ContextLocal<bool> isPausedSlot = new();
    public static bool quitRequested { get => quitRequestedSlot.Value; private set => quitRequestedSlot.Value = value; }
    static readonly ContextLocal<bool> quitRequestedSlot = new();
    public static bool isHeadless { get => isHeadlessSlot.Value; internal set => isHeadlessSlot.Value = value; }
    static readonly ContextLocal<bool> isHeadlessSlot = new();

    public static event Action<bool>? focusChanged { add => focusChangedSlot.Ref += value; remove => focusChangedSlot.Ref -= value; }
    static readonly ContextLocal<Action<bool>?> focusChangedSlot = new();
    public static event Action<bool>? pauseChanged { add => pauseChangedSlot.Ref += value; remove => pauseChangedSlot.Ref -= value; }
    static readonly ContextLocal<Action<bool>?> pauseChangedSlot = new();
    public static event Action? quitting { add => quittingSlot.Ref += value; remove => quittingSlot.Ref -= value; }
    static readonly ContextLocal<Action?> quittingSlot = new();
    /// <summary>The platform's warning that the device is running out of memory.</summary>
    public static event Action? lowMemory { add => lowMemorySlot.Ref += value; remove => lowMemorySlot.Ref -= value; }
    static readonly ContextLocal<Action?> lowMemorySlot = new();

    public static void SetFocus(bool focused)
    {
        if (isFocused == focused) return;
        isFocused = focused;
        Raise(() => focusChangedSlot.Value?.Invoke(focused));
    }

    public static void SetPaused(bool paused)
    {
        if (isPaused == paused) return;
        isPaused = paused;
        Raise(() => pauseChangedSlot.Value?.Invoke(paused));
    }

    /// <summary>Delivers the platform's low-memory warning to <see cref="lowMemory"/>.</summary>
    public static void RaiseLowMemory() => Raise(() => lowMemorySlot.Value?.Invoke());

    /// <summary>Asks the host to stop after the current frame.</summary>
    public static void Quit() => quitRequested = true;

    internal static void RaiseQuitting() => Raise(() => quittingSlot.Value?.Invoke());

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
}
