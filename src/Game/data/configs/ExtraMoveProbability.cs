namespace Bistro.Game.Data;

/// <summary>A percent chance by band of levels.</summary>
public class ExtraMoveProbability
{
    /// <summary>Levels per band.</summary>
    public int LevelRange;
    /// <summary>Percent per band; a band past the end takes the last entry.</summary>
    public List<int> ProbabiltyPerRange = new();

    /// <summary>
    /// True with the percent chance of the level's band (certain from 100). A band below 0, a
    /// range that is not positive and an empty list are guarded: the first band, band 0, never.
    /// </summary>
    public bool IsProbabiltyTrue(int currLevel)
    {
        if (ProbabiltyPerRange.Count == 0) return false;
        int band = LevelRange > 0 ? Math.Max(0, currLevel / LevelRange) : 0;
        int percent = ProbabiltyPerRange[Math.Min(band, ProbabiltyPerRange.Count - 1)];
        return percent > 0 && percent >= Bistro.Engine.Services.Random.Range(1, 101);
    }
}
