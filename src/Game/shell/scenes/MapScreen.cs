namespace Bistro.Game;

/// <summary>
/// The additive "Map" scene's root: loaded on the first visit, then shown and hidden. Until the
/// restaurant map lands it shows its frame and a "coming" card. It takes the back key while open.
/// </summary>
public class MapScreen : Component
{
    public const string SceneName = "Map";

    static MapScreen? instance;

    public static MapScreen? Instance => instance == null ? null : instance;

    /// <summary>True while the map exists and is shown.</summary>
    /// <summary>Raised each time the map is shown.</summary>
    public static event Action? hasOpened;

    /// <summary>Set by a finished restaurant: the map shows the new restaurant locked and plays its unlock.</summary>
    public static bool showTransitionToCurrent;

    public static bool IsOpen() => Instance is { } map && map.gameObject.activeInHierarchy;

    /// <summary>Loads the map scene the first time, and shows it afterwards.</summary>
    public static void Open()
    {
        if (Instance is { } map) map.gameObject.SetActive(true);
        else if (SceneManager.GetSceneByName(SceneName) == null) SceneManager.LoadScene(SceneName, LoadSceneMode.Additive);
    }

    protected override void Awake() => SingleInstance.FirstWins(ref instance, this);

    protected override void OnEnable()
    {
        FtueManager.TryInitUnforcedEvent(this, eUnforcedFtueEvent.OnMapVisit, 0);
        hasOpened?.Invoke();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>After the popup manager's own look at the key, which leaves it to an open map.</summary>
    protected override void LateUpdate()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) Close();
    }

    public void Close()
    {
        UiSounds.Play(UiSounds.Click);
        gameObject.SetActive(false);
        if (!showTransitionToCurrent) return;
        showTransitionToCurrent = false;
        CandyFactoryManager.Instance?.GenerateBuilding(false);
    }
}
