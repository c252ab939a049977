namespace Bistro.Game.Data;

/// <summary>One running daily quest, saved with the player record.</summary>
public class QuestSaveData
{
    public int SlotId;
    /// <summary>The quest's end as a UTC file-time text.</summary>
    public string EndTimeStamp = "";
    /// <summary>A full copy of the definition as drawn.</summary>
    public QuestData QuestData = new();
    public int CurrentTargetCount;
    public bool RewardGiven;

    public bool IsQuestCompleted() => CurrentTargetCount >= QuestData.TargetCollection;
}
