namespace Bistro.Tests.Shell.Transitions;

/// <summary>
/// The home scene up with the loading overlay on top, and placeholder "mainui" and "game" scenes that count
/// their builds and note the frame they were built on.
/// </summary>
sealed class TransitionFixture : IDisposable
{
    public HeadlessHost Host { get; } = new();
    public Dictionary<string, int> Builds { get; } = new() { ["mainui"] = 0, ["game"] = 0 };
    public int Frame { get; private set; }
    public int BuiltOnFrame { get; private set; } = -1;
    public List<string> Errors { get; } = new();

    public TransitionFixture(float loadingTime = 1f)
    {
        Log.MessageReceived += Collect;
        MetaIngameDataBridge.ClearItemsCollectionData();
        MetaIngameDataBridge.LoadingMetaFromGame = false;
        LoadingScene.Register();
        foreach (var name in Builds.Keys.ToArray()) SceneManager.Register(name, _ => Built(name));
        SceneManager.LoadScene("mainui");
        SceneManager.LoadScene(LoadingScreen.SceneName, LoadSceneMode.Additive);
        Screen.loadingTime = loadingTime;
    }

    public LoadingScreen Screen => LoadingScreen.Instance!;

    public bool IsLoaded(string name) => SceneManager.GetSceneByName(name) != null;

    public bool BlocksInput => Screen.touchReciever!.activeSelf;

    /// <summary>Starts a move and ticks until it has ended (its callback ran); returns the frames it took.</summary>
    public int Move(bool loadMeta, bool held)
    {
        var ended = false;
        Screen.TransOutCompleteCb = () => ended = true;
        StartMove(loadMeta, held);
        return Tick(() => ended);
    }

    public void StartMove(bool loadMeta, bool held)
    {
        Frame = 0;
        BuiltOnFrame = -1;
        Screen.LoadingAction(loadMeta, held);
    }

    public int Tick(Func<bool> until, int maxFrames = 2000) => Host.TickUntil(() => { Frame++; return until(); }, maxFrames);

    void Built(string name)
    {
        Builds[name]++;
        BuiltOnFrame = Frame;
    }

    void Collect(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Error) Errors.Add(entry.Message);
    }

    public void Dispose()
    {
        Log.MessageReceived -= Collect;
        Host.Dispose();
    }
}
