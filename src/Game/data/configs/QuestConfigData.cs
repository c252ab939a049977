namespace Bistro.Game.Data;

/// <summary>The daily-quest configuration ("QUEST_CONFIG").</summary>
public class QuestConfigData
{
    /// <summary>Every quest that can be drawn.</summary>
    public List<QuestData> Quests = new();
    /// <summary>The number of quest slots; slot ids run from 0.</summary>
    public int QuestSlots;
    /// <summary>The quests exist from this next level to play on.</summary>
    public int MinLevelReq;
}
