namespace Bistro.Game;

// Replaced by the in-level boosters.
public partial class LevelManager
{
    public BoostIcon? activatedBoost;
    readonly BoostIcon emptyBoostIcon = new() { type = BoostType.None };

    /// <summary>The armed booster, or the empty one (type None) when nothing is armed.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public BoostIcon ActivatedBoost
    {
        get => activatedBoost ?? emptyBoostIcon;
        set => activatedBoost = value;
    }

    public void ActivateBoosterShovel(Square square) { }
    public void ActivateBoosterClearLine(Square square, int direction) { }
    public void ActivateBoosterMeteorShower(Square square) { }
}
