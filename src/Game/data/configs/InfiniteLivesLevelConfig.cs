namespace Bistro.Game.Data;

/// <summary>Completing the level grants infinite lives for <see cref="Duration"/> seconds.</summary>
public class InfiniteLivesLevelConfig
{
    public int LevelNumber;
    public int Duration;
}
