namespace Bistro.Game;

// Replaced by the lives service of the store subsystem.
/// <summary>The lives service as the main UI sees it: one instance kept across scene loads, no infinite lives and no gifted lives.</summary>
public class LivesManager : Component
{
    public static LivesManager? instance;

    public bool isInfiniteLivesRunning;
    /// <summary>Whether infinite lives ran when the level started.</summary>
    public bool IsInfiniteActiveCached;
    public int m_inventoryLivesCount;

    protected override void Awake() => SingleInstance.FirstWins(ref instance, this, keepAcrossLoads: true);

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void DeductLife()
    {
        var lives = LocalDataManager.Instance?.UserData.Lives;
        if (lives != null && lives.LivesCount > 0) lives.LivesCount--;
    }

    public void AddLife()
    {
        var lives = LocalDataManager.Instance?.UserData.Lives;
        if (lives != null) lives.LivesCount++;
    }
}
