/*
 * Checks a level's generation rules, then its placed pieces, against the template list and changes
 * the level in place. Both passes rely on Fits, which accepts 0 up to the list's count minus one.
 */
using Bistro.Engine.Services;
using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>Refuses, with a log line, special items of a level whose template index names no template.</summary>
public static class SpecialItemTemplateCheck
{
    public static void Apply(LevelConfig level, IReadOnlyList<SpecialItemTemplate> templates)
    {
        // ToList finishes the query first, since the loop removes from the list it reads.
        foreach (var rule in level.lstSpecialItemConfigs.Where(r => !Fits(r.prefabIndx, templates)).ToList())
        {
            Log.Error($"Level {level.levelNumber}: special item rule {rule.type} names no template {rule.prefabIndx}; rule dropped");
            level.lstSpecialItemConfigs.RemoveAll(r => r == rule);
            // The same rule is also reachable by kind and index, so it must leave both
            // collections.
            level.specialItemConfigs[rule.type].Remove(rule.prefabIndx);
        }
        for (int i = 0; i < level.maxCols * level.maxRows; i++)
        {
            var item = level.levelItems[i];
            // A special piece carries its template index in the color field.
            if (item.type != ItemsTypes.SPECIAL || Fits(item.color, templates)) continue;
            Log.Error($"Level {level.levelNumber}: the special piece of cell {i} names no template {item.color}; a random piece stands there");
            level.levelItems[i].type = ItemsTypes.ANY;
        }
    }

    static bool Fits(int index, IReadOnlyList<SpecialItemTemplate> templates) => index >= 0 && index < templates.Count;
}
