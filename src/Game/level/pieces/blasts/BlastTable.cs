namespace Bistro.Game.Level;

/// <summary>The level's blast records: the first record of each kind wins.</summary>
public sealed class BlastTable
{
    readonly Dictionary<eBlastType, BlastData> byType = new();

    public BlastTable(IEnumerable<BlastData> records)
    {
        foreach (var record in records) byType.TryAdd(record.type, record);
    }

    /// <summary>The record of the kind, or null (always null for <see cref="eBlastType.none"/> unless listed).</summary>
    public BlastData? Get(eBlastType type) => byType.GetValueOrDefault(type);

    /// <summary>The level scene's records: fronts that sweep the board in about half a second and a firm, short spring.</summary>
    public static List<BlastData> Defaults() =>
    [
        Record(eBlastType.FireCracker, speed: 10, intensity: 5, radius: 2),
        Record(eBlastType.Explosive, speed: 9, intensity: 7, radius: 3),
        Record(eBlastType.VDestroyer, speed: 16, intensity: 4, radius: 1),
        Record(eBlastType.HDestroyer, speed: 16, intensity: 4, radius: 1),
        Record(eBlastType.TNT, speed: 9, intensity: 8, radius: 3),
        Record(eBlastType.FireCracker_FireCracker, speed: 10, intensity: 7, radius: 3),
        Record(eBlastType.FireCracker_VDest, speed: 14, intensity: 5, radius: 2),
        Record(eBlastType.FireCracker_HDest, speed: 14, intensity: 5, radius: 2),
        Record(eBlastType.FireCracker_Explosive, speed: 9, intensity: 8, radius: 4),
        Record(eBlastType.Explosive_VDest, speed: 14, intensity: 6, radius: 2),
        Record(eBlastType.Explosive_HDest, speed: 14, intensity: 6, radius: 2),
        Record(eBlastType.Explosive_Explosive, speed: 8, intensity: 9, radius: 4),
        Record(eBlastType.HDest_VDest, speed: 16, intensity: 5, radius: 1),
        Record(eBlastType.Rainbow_Rainbow, speed: 7, intensity: 6, radius: 1),
        Record(eBlastType.neighbour, speed: 0, intensity: 0, radius: 1),
    ];

    static BlastData Record(eBlastType type, float speed, float intensity, int radius) => new()
    {
        type = type,
        speed = speed,
        intensity = intensity,
        intensityDecay = intensity / 12,
        mass = 1,
        springK = 180,
        dampingK = -1,
        dislodgePeriod = 0.45f,
        blastDislodgeWait = 0.1f,
        radiusRange = radius,
    };
}
