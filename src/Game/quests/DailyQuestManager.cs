using Bistro.Engine.Core;
using Bistro.Engine.Services;
using Bistro.Game.Base;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;
using Random = Bistro.Engine.Services.Random;

namespace Bistro.Game.Quests;

/// <summary>
/// The daily quests, one per quest slot, drawn from the configuration ("QUEST_CONFIG") once the player's next level
/// reaches its minimum: each runs until the next local midnight, counts the level results it is handed and pays its
/// coins when claimed on the quest panel. A plain object made by the quest panel; while there is none, nothing counts.
/// </summary>
public sealed class DailyQuestManager : IRefreshData
{
    public const string ANY_ITEM = "ANY";
    public const string QuestOverEvent = "event_dailyquest_over";

    static ref DailyQuestManager? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<DailyQuestManager?> instanceSlot = new();

    QuestSaveData?[] currentRunnigQuests = [];
    int maxSlots = 2;
    readonly Dictionary<int, string> lastDaySlotQuests = new();
    ItemsNamePicData itemsNamePicConfig = null!;

    DailyQuestManager() { }

    /// <summary>The running quests, or none.</summary>
    public static DailyQuestManager? Instance => instance;

    /// <summary>The quest slots by slot id; an empty slot holds null.</summary>
    public QuestSaveData?[] CurrentRunningQuest => currentRunnigQuests;

    /// <summary>Makes the quests when there are none yet and the player's next level has reached their minimum.</summary>
    public static void Init()
    {
        if (instance != null) return;
        if (LocalDataManager.Instance?.UserData is not { } record || LoadedGameConfigurations.Instance?.QuestConfig is not { } config) return;
        if (record.CurrentMatchThreeLevel < config.MinLevelReq) return;
        var manager = new DailyQuestManager();
        instance = manager;
        manager.OnInit(record, config);
    }

    /// <summary>Drops the quests; the next <see cref="Init"/> reads them again from the player's record.</summary>
    public void OnRefreshData()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Adds the counters of the level just played to every running quest, then saves.</summary>
    public void UpdateQuestTarget()
    {
        if (LocalDataManager.Instance?.UserData is not { } record) return;
        foreach (var quest in currentRunnigQuests)
            if (quest != null) quest.CurrentTargetCount += Progress(quest.QuestData);
        record.AddOrModifyQuest(currentRunnigQuests);
    }

    void OnInit(UserData record, QuestConfigData config)
    {
        itemsNamePicConfig = GameItemsNamePics.ItemsPicAndName;
        maxSlots = Math.Max(0, config.QuestSlots);
        currentRunnigQuests = new QuestSaveData?[maxSlots];
        var now = DeviceClock.LocalNow;
        bool rewrite = false;
        foreach (var saved in record.QuestsFeature.QuestSaveData.ToList())
        {
            var problem = saved.SlotId < 0 || saved.SlotId >= maxSlots ? $"there are {maxSlots} slots" : QuestTexts.Problem(saved.QuestData, itemsNamePicConfig);
            if (problem != null)
            {
                Log.Warning($"DailyQuestManager ---- the saved quest '{saved.QuestData?.Id}' in slot {saved.SlotId} is skipped: {problem}.");
                rewrite = true;
                continue;
            }
            if (now < FileTimeText.ReadLocal(saved.EndTimeStamp, DateTime.FromFileTime(0)))
            {
                currentRunnigQuests[saved.SlotId] = saved;
                continue;
            }
            lastDaySlotQuests[saved.SlotId] = saved.QuestData!.Id;
            ReportOver(saved);
            rewrite = true;
        }
        for (int slot = 0; slot < maxSlots; slot++)
        {
            if (currentRunnigQuests[slot] != null) continue;
            var candidates = config.Quests.Where(q => q.SlotID == slot && QuestCanBeExecuted(q, record)
                                                      && !(lastDaySlotQuests.TryGetValue(slot, out var ended) && string.Equals(ended, q.Id, StringComparison.Ordinal)))
                .ToList();
            if (candidates.Count == 0) continue;
            var drawn = candidates[Random.Range(0, candidates.Count)];
            currentRunnigQuests[slot] = new QuestSaveData
            {
                SlotId = drawn.SlotID,
                EndTimeStamp = FileTimeText.FromLocal(now.AddHours(24).Date),
                QuestData = drawn,
            };
            rewrite = true;
        }
        if (rewrite) record.AddOrModifyQuest(currentRunnigQuests);
        lastDaySlotQuests.Clear();
    }

    bool QuestCanBeExecuted(QuestData quest, UserData record)
    {
        int level = record.CurrentMatchThreeLevel;
        if (quest.MinLevel >= 0 && level < quest.MinLevel) return false;
        if (quest.MaxLevel >= 0 && level > quest.MaxLevel) return false;
        if (QuestTexts.Problem(quest, itemsNamePicConfig) is { } problem)
        {
            Log.Warning($"DailyQuestManager ---- the quest '{quest.Id}' is never drawn: {problem}.");
            return false;
        }
        if (quest.ItemType != eQuestItemType.BOOSTERS || quest.ItemToCollect == ANY_ITEM) return true;
        if (!EnumName.TryParse<BoostType>(quest.ItemToCollect, out var booster)) return false;
        return UserData.BoosterQuantity(booster) >= quest.MinimumInventory;
    }

    /// <summary>What the level just played adds to a quest of this definition.</summary>
    int Progress(QuestData quest)
    {
        bool any = quest.ItemToCollect == ANY_ITEM;
        return quest.ItemType switch
        {
            eQuestItemType.GAME_COLOR_ELEMENTS => any
                ? MetaIngameDataBridge.ColorItemsDestroyed.Values.Sum()
                : MetaIngameDataBridge.ColorItemsDestroyed.GetValueOrDefault(Util.ParseInt(quest.ItemToCollect)),
            eQuestItemType.BOOSTERS => any
                ? MetaIngameDataBridge.BoostersUsed.Values.Sum()
                : MetaIngameDataBridge.BoostersUsed.GetValueOrDefault(Util.GetBoostTypeFromStr(quest.ItemToCollect)),
            eQuestItemType.POWERUPS => any
                ? MetaIngameDataBridge.GameItemsDestroyed.Where(p => itemsNamePicConfig.PowerupTypeItems.Any(i => i.Item == p.Key)).Sum(p => p.Value)
                : MetaIngameDataBridge.GameItemsDestroyed.GetValueOrDefault(ItemKinds.GetTypeFromStr(quest.ItemToCollect)),
            _ => 0,
        };
    }

    static void ReportOver(QuestSaveData quest)
    {
        var data = quest.QuestData;
        float done = data.TargetCollection > 0 ? Math.Min(100f, quest.CurrentTargetCount / (float)data.TargetCollection * 100f) : 100f;
        EventsManager.Instance?.LogEvent(QuestOverEvent, new Parameter[]
        {
            new("quest_id", data.Id),
            new("slot_id", quest.SlotId),
            new("coins_earned", quest.RewardGiven ? data.Reward?.CoinReward ?? 0 : 0),
            new("completion_percentage", done),
        });
    }
}
