namespace Bistro.Game.Data;

/// <summary>One daily-quest definition.</summary>
public class QuestData
{
    public string Id = "";
    public int SlotID;
    public eQuestDurationType Type;
    public int DurationInHrs;
    public eQuestItemType ItemType;
    /// <summary>"ANY", or the item counted (a colour number, a booster name or a piece kind name).</summary>
    public string ItemToCollect = "";
    public int MinimumInventory;
    public GenericRewardData Reward = new();
    public int TargetCollection;
    /// <summary>Lowest level for drawing; -1 for none.</summary>
    public int MinLevel = -1;
    /// <summary>Highest level for drawing; -1 for none.</summary>
    public int MaxLevel = -1;
}
