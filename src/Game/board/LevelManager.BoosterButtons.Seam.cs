namespace Bistro.Game;

// Replaced by the in-level boosters.
public partial class LevelManager
{
    /// <summary>Read by the booster buttons; one entry per booster kind.</summary>
    public int[] boostInitCount = new int[Enum.GetValues<BoostType>().Length];
    public Dictionary<BoostType, int> preBoostsActivated = new(4);

    public bool IsBoostAvailable(BoostType type) => LC.boostsAvailable.Contains(type);
    public bool IsPreBoostType(BoostType bt) => !IsInGameBoostType(bt);
    public bool IsPreBoostActive(BoostType bt) => preBoostsActivated.ContainsKey(bt);
    public void ActivatePreBoost(BoostType bt) => preBoostsActivated.TryAdd(bt, 1);
    public void DeactivatePreBoost(BoostType bt) => preBoostsActivated.Remove(bt);
    public void ClearPreBoostsActivated() => preBoostsActivated.Clear();
    public void UnLockBoosts() { }
    public GameState GetStateMapOrPlayScreen() => GameState.PlayScreen;
}
