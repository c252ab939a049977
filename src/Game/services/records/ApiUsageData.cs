namespace Bistro.Game.Services;

/// <summary>One entry of the game-server usage report: calls since the last report and their average seconds.</summary>
public class ApiUsageData
{
    public int C;
    public int ART;
}
