namespace Bistro.Game;

// Replaced by goals, collectables, score and stars.
public partial class LevelManager
{
    /// <summary>Collected pieces still flying to their goal icon.</summary>
    public int nCollectiblesFlying;
    public int nPowerupCombosDetonated;

    public void OnPowerupComboDetonated() => nPowerupCombosDetonated++;

    /// <summary>Block layers still to clear.</summary>
    public static int TargetBlocks;

    /// <summary>Starts the flight of a destroyed piece to a goal that still needs it; false while the level has no goals.</summary>
    public bool CheckCollectedTarget(Item item) => false;

    /// <summary>Reports a popped block layer: true when it flies to a goal or plays its destroy effect; false without a destroy effect.</summary>
    public bool CheckCollectedTarget(Square square, GameObject? goalObject, int layerIndex) => false;
}
