using Bistro.Engine.Core;

namespace Bistro.Game.Quests;

/// <summary>
/// The daily quests; <see cref="instance"/> is null below the quests' minimum level. The level
/// flow hands it the finished level's counters through <see cref="UpdateQuestTarget"/>.
/// </summary>
public class DailyQuestManager
{
    public static ref DailyQuestManager? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<DailyQuestManager?> instanceSlot = new();

    /// <summary>Adds the level's counters from the bridge to the running quests; none until the quests are connected.</summary>
    public Action? QuestTargetUpdater { get; set; }

    public void UpdateQuestTarget() => QuestTargetUpdater?.Invoke();
}
