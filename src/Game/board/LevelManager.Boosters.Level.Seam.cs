namespace Bistro.Game;

// Replaced by the in-level, pre-level and continue boosters and the power rush drop.
public partial class LevelManager
{
    /// <summary>Powerups the power rush plane still has to drop.</summary>
    public readonly List<ItemsTypes> NPCPlanePowerupDropList = new();

    public void InitBoosts() { }
    public void SetContinueBoosts() { }
    public void Update_map_prelevelPowerupPLUODeltas() { }
}
