namespace Bistro.Game.Data;

/// <summary>The daily-quest part of the player record: the running quests in slot order.</summary>
public class QuestsFeature
{
    public List<QuestSaveData> QuestSaveData = new();
}
