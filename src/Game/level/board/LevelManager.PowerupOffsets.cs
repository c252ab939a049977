using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>The skill-rating offset that powerups placed before play add (pre-level boosters and the power rush drop).</summary>
public partial class LevelManager
{
    public List<PrelevelPowerupPLUO> prelevelPowerupPLUODeltas = new();
    public Dictionary<ItemsTypes, int> map_prelevelPowerupPLUODeltas = new(8);

    /// <summary>The offsets by kind; the first entry of a kind counts.</summary>
    public void Update_map_prelevelPowerupPLUODeltas()
    {
        map_prelevelPowerupPLUODeltas.Clear();
        foreach (var entry in prelevelPowerupPLUODeltas) map_prelevelPowerupPLUODeltas.TryAdd(entry.type, entry.PLUODelta);
    }

    public void UpdatePrelevelPowerupPLUODelta(ItemsTypes type)
    {
        if (map_prelevelPowerupPLUODeltas.TryGetValue(type, out int delta)) prelevelPowerupPLUODelta += delta;
    }
}
