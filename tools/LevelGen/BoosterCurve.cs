namespace Bistro.LevelGen;

/// <summary>Which boosters a level offers: none at first, then one more kind every few levels.</summary>
static class BoosterCurve
{
    static readonly (int fromLevel, string boosts)[] Steps =
    {
        (3, "Stripes"),
        (6, "Stripes,Rainbow"),
        (10, "Stripes,Rainbow,Stripes_Explosive,Shovel"),
        (15, "Stripes,Rainbow,Stripes_Explosive,Shovel,Hand"),
        (30, "Stripes,Rainbow,Stripes_Explosive,Shovel,Hand,ClearRowLR,ClearColTB"),
        (45, "Stripes,Rainbow,Stripes_Explosive,Shovel,Hand,ClearRowLR,ClearColTB,MeteorShower"),
    };

    /// <summary>The "Available Boosts " value, or null when the level offers none.</summary>
    public static string? For(int level) => Steps.LastOrDefault(s => s.fromLevel <= level).boosts;
}
