namespace Bistro.Game.Data;

/// <summary>The seven-day login bonus.</summary>
public class DailyLoginSaveData
{
    public const int StreakLength = 7;

    public string LastCollectedTime = "";
    /// <summary>The day of the streak (1 to 7) whose bonus comes next.</summary>
    public int StreakDay;
}
