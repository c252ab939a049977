namespace Bistro.Game.Data;

public partial class UserData
{
    /// <summary>
    /// True while forced tutorial stages remain and the tutorial is not marked done; false while
    /// the tutorial script is not loaded. A tutorial whose stages are all done is marked done here.
    /// </summary>
    public bool IsFtueRunning()
    {
        if (Configuration.ForcedFtueStageCount is not { } stages) return false;
        if (forcedFtueCompleted) return false;
        if (ftueStagesCompleted < stages) return true;
        forcedFtueCompleted = true;
        SaveData(force: true);
        return false;
    }

    public void UpdateFtueStageProgress(int stageIdx)
    {
        ftueStagesCompleted = stageIdx;
        if (stageIdx >= Configuration.ForcedFtueStageCount) forcedFtueCompleted = true;
        SaveData(force: true);
    }

    public void UpdateAPFtueStageProgress(int stageIdx)
    {
        apFtueStagesCompleted = stageIdx;
        SaveData(force: true);
    }

    public bool IsUnforcedFtueEventComplete(eUnforcedFtueEvent ftueEvent) => ftueUnforced.UnforcedFtueData.Contains(ftueEvent);

    public void UnforcedFtueEventComplete(eUnforcedFtueEvent ftueEvent)
    {
        if (!IsUnforcedFtueEventComplete(ftueEvent)) ftueUnforced.UnforcedFtueData.Add(ftueEvent);
        SaveData(force: true);
    }
}
