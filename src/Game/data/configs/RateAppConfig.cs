namespace Bistro.Game.Data;

/// <summary>When the rate prompt may show.</summary>
public class RateAppConfig
{
    public int StartLevel;
    public int LevelInterval;
    public int MaxCap;
}
