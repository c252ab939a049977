using System.Globalization;
using Bistro.Game.Base;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Quests;

/// <summary>Whether a quest's item text names something the game has: a piece colour, a booster or a piece kind, or "ANY".</summary>
public static class QuestTexts
{
    /// <summary>What is wrong with the quest's item, or null when it can be counted.</summary>
    public static string? Problem(QuestData? quest, ItemsNamePicData items)
    {
        if (quest == null) return "it has no definition";
        var item = quest.ItemToCollect;
        if (item == DailyQuestManager.ANY_ITEM) return null;
        bool known = quest.ItemType switch
        {
            eQuestItemType.GAME_COLOR_ELEMENTS => int.TryParse(item, NumberStyles.Integer, CultureInfo.InvariantCulture, out var color)
                                                  && items.Color(color) != null,
            eQuestItemType.BOOSTERS => Util.IsBoostName(item),
            eQuestItemType.POWERUPS => ItemKinds.TryGetTypeFromStr(item, out var kind) && kind is not (ItemsTypes.NONE or ItemsTypes.EMPTY or ItemsTypes.ANY or ItemsTypes.count),
            _ => false,
        };
        return known ? null : $"'{item}' names no {quest.ItemType switch
        {
            eQuestItemType.GAME_COLOR_ELEMENTS => "piece colour",
            eQuestItemType.BOOSTERS => "booster",
            _ => "piece kind",
        }}";
    }
}
