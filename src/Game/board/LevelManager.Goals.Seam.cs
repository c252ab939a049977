namespace Bistro.Game;

// Replaced by goals, collectables, score and stars.
public partial class LevelManager
{
    /// <summary>Collected pieces still flying to their goal icon.</summary>
    public int nCollectiblesFlying;
    public int nPowerupCombosDetonated;

    public void OnPowerupComboDetonated() => nPowerupCombosDetonated++;
}
