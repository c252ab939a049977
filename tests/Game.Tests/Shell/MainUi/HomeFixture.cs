using Bistro.Tests.Services.Analytics;

namespace Bistro.Tests.Shell.MainUi;

/// <summary>
/// The game's scenes registered and the home scene open on a portrait screen, with the player data
/// manager, the configurations, the analytics hub and the language table as start-up leaves them.
/// The invitation to join a clan counts as shown, so it queues before nothing a test opens (<c>prepare</c>
/// may clear the flag). The sounds the shell asks for are recorded. Offers do not open by themselves unless
/// <c>prepare</c> makes a fresh offers manager.
/// </summary>
sealed class HomeFixture : IDisposable
{
    public HeadlessHost Host { get; } = new();
    public LocalDataManager Manager { get; }
    public List<string> Sounds { get; } = new();

    /// <param name="prepare">Runs on the player record and the settings before the home scene opens.</param>
    /// <param name="screenWidth">The screen's width in pixels; the height is 1920.</param>
    /// <param name="settle">Lets the arrival come to rest; without, the first frame of the home scene has not run yet.</param>
    public HomeFixture(Action<UserData>? prepare = null, int screenWidth = 1080, bool settle = true)
    {
        Screen.SetSize(screenWidth, 1920);
        MetaIngameDataBridge.LoadingMetaFromGame = false;
        MetaIngameDataBridge.LevelCompleted = false;
        MetaIngameDataBridge.CurrentLevelDifficulty = LevelDifficulty.NONE;
        ClearLevelHandOff();
        UiSounds.Play = Sounds.Add;
        LanguageManager.Instance.LoadBuiltInTable();
        Manager = new GameObject("LocalDataManager").AddComponent<LocalDataManager>();
        Host.TickUntil(() => Manager.ConfigLoaded, 10);
        LoadedGameConfigurations.Instance!.LoadBasicConfigs();
        Host.Tick();
        OffersManager.Reset();
        OffersManager.Instance.PlacementOpener = null;
        Record.UserDataBooleans.JoinClanPopupShown = true;
        prepare?.Invoke(Record);
        GameScenes.Register();
        SceneManager.LoadScene(LoadingScreen.MetaSceneName);
        if (settle) Settle();
    }

    public UserData Record => Manager.UserData;
    public MainUI Main => MainUI.Instance!;
    public HomeScreen Home => HomeScreen.Instance!;
    public LoadingScreen Loading => LoadingScreen.Instance!;
    public static IReadOnlyList<SentEvent> Events => AnalyticsFixture.Events;

    public bool IsLoaded(string scene) => SceneManager.GetSceneByName(scene) != null;

    public T Find<T>() where T : Component => EngineObject.FindObjectOfType<T>()!;

    /// <summary>Presses the button named <paramref name="name"/> in the loaded scenes.</summary>
    public void Press(string name) =>
        EngineObject.FindObjectsOfType<Button>().Single(b => b.name == name).onClick.Invoke();

    /// <summary>Home's level button, then Play in the goals popup; ticks until the level plays.</summary>
    public LevelManager EnterLevel()
    {
        Press("LevelButton");
        Settle();
        Assert.NotNull(EngineObject.FindObjectOfType<LevelGoalsPopup>());
        Press("SoloPlay");
        Host.TickUntil(() => LevelManager.THIS is { gameStatus: GameState.Playing }, 1200);
        Assert.False(IsLoaded("mainui"));
        return LevelManager.THIS!;
    }

    /// <summary>Every goal of the level met and its first star's score reached; the level's own check then wins it, as after the last move.</summary>
    public static void MeetEveryGoal(LevelManager level)
    {
        var targets = level.LC.targets;
        for (int i = 0; i < targets.Count; i++) targets[i] = targets[i] with { left = 0 };
        LevelManager.Score = Math.Max(LevelManager.Score, level.LC.star1);
        level.CheckWinLose();
    }

    /// <summary>Ticks until a <typeparamref name="T"/> is showing, then lets it settle.</summary>
    public T WaitFor<T>(int frames = 3000) where T : Component
    {
        Host.TickUntil(() => EngineObject.FindObjectOfType<T>() is { gameObject.activeInHierarchy: true }, frames);
        Settle();
        return EngineObject.FindObjectOfType<T>()!;
    }

    /// <summary>Runs <paramref name="level"/> out of moves, gives up the continue offer and presses Play in the retry form; ticks until the new attempt plays.</summary>
    public LevelManager LoseAndPlayAgain(LevelManager level)
    {
        LevelManager.Limit = 0;
        level.CheckWinLose();
        WaitFor<PreFailedNew>();
        Press("GiveUp");
        WaitFor<LevelGoalsPopup>();
        Press("SoloPlay");
        Host.TickUntil(() => LevelManager.THIS is { gameStatus: GameState.Playing } again && again != level, 1200);
        return LevelManager.THIS!;
    }

    /// <summary>Lets page glides, tweens and scene moves come to rest.</summary>
    public void Settle(float seconds = 1.5f) => Host.TickSeconds(seconds);

    /// <summary>Moves to page <paramref name="idx"/> by its tab and waits for the glide to end.</summary>
    public void GoTo(int idx)
    {
        Main.GotoScreenIdx(idx);
        Settle();
    }

    public string? ToastId => TextFeedbackManager.Instance?.FeedbackItemObject?.GetComponentInChildren<TextBrambleknot>(true)?.StringId;

    /// <summary>What other tests may leave in the level hand-off: a free booster, picked boosters, a power rush tier.</summary>
    static void ClearLevelHandOff()
    {
        MetaIngameDataBridge.FreeBooster = BoostType.None;
        MetaIngameDataBridge.PowerRushTierBeforeLevel = 0;
        MetaIngameDataBridge.ClearPregameBoosterList();
    }

    public void Dispose()
    {
        ClearLevelHandOff();
        ClanManager.Instance.m_myClan = null;
        PopupManager.RestaurantMapOpen = () => false;
        MetaIngameDataBridge.LoadingMetaFromGame = false;
        MetaIngameDataBridge.LevelCompleted = false;
        MetaIngameDataBridge.CurrentLevelDifficulty = LevelDifficulty.NONE;
        UiSounds.Reset();
        OffersManager.Reset();
        LanguageManager.Reset();
        UserData.Configuration = new BuiltInUserDataConfiguration();
        Host.Dispose();
    }
}
