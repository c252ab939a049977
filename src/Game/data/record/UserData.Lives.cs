namespace Bistro.Game.Data;

public partial class UserData
{
    /// <summary>Fills the lives to the configured maximum and stops the regeneration clock; save.</summary>
    public void AddAllLives()
    {
        lives.LivesCount = Configuration.MaxLives;
        lives.LivesTimeStamp = "";
        SaveData();
    }

    /// <summary>One more life with no cap; at the maximum the regeneration clock stops; save.</summary>
    public void AddSingleLife()
    {
        lives.LivesCount += 1;
        if (lives.LivesCount >= Configuration.MaxLives) lives.LivesTimeStamp = "";
        SaveData();
    }

    /// <summary>Takes one life when there is one and starts the regeneration clock if it is not running; forced save.</summary>
    public void DeductLive()
    {
        if (lives.LivesCount <= 0) return;
        lives.LivesCount -= 1;
        if (lives.LivesTimeStamp.Length == 0) lives.LivesTimeStamp = FileTimeText.FromUtc(DeviceClock.UtcNow);
        SaveData(force: true);
    }

    /// <summary>Adds seconds of infinite lives, starting their clock when none run; save.</summary>
    public void AddInfinteLives(int duration)
    {
        if (lives.InfiniteStartTime.Length == 0) lives.InfiniteStartTime = FileTimeText.FromUtc(DeviceClock.UtcNow);
        lives.InfiniteDuration += duration;
        SaveData();
    }

    public void InfinteLivesOver()
    {
        lives.InfiniteDuration = 0;
        lives.InfiniteStartTime = "";
        SaveData();
    }
}
