/*
 * Supplies the older stage thresholds that the supplies rebalance measures a player's position
 * against. The migration loads the table, finds the player's stage in it, and subtracts that
 * stage's base before scaling the remainder.
 */
using System.Text.Json;

namespace Bistro.Game.Data;

/// <summary>The restaurant table of the app versions before the supplies rebalance: 14 restaurants of 3 stages.</summary>
public static class LegacyCandyWorldTable
{
    /// <summary>
    /// Thresholds are cumulative and rise across restaurants, and the stage search relies on that
    /// order. For 8000 supplies the first threshold reached is 13350, the third stage of the first
    /// restaurant; its base is the preceding 7350, so the progress of 650 becomes 2 after integer
    /// division by 300. Changing a number here would shift the converted supplies.
    /// </summary>
    public const string Json = """
        {
          "CandyWorldList": [
            { "CandyWorldId": 301, "CandyWorldName": "New York Diner", "StagesXpRequired": [3000, 7350, 13350] },
            { "CandyWorldId": 302, "CandyWorldName": "Restaurant Du Pari", "StagesXpRequired": [18400, 24650, 32350] },
            { "CandyWorldId": 303, "CandyWorldName": "China Town", "StagesXpRequired": [39250, 47200, 56400] },
            { "CandyWorldId": 304, "CandyWorldName": "360 Cafe", "StagesXpRequired": [64900, 74300, 84800] },
            { "CandyWorldId": 305, "CandyWorldName": "Rushmore Grand", "StagesXpRequired": [94700, 105400, 117100] },
            { "CandyWorldId": 306, "CandyWorldName": "Fuji Paradise", "StagesXpRequired": [128300, 140200, 152900] },
            { "CandyWorldId": 307, "CandyWorldName": "Golden Sphinx Cafe", "StagesXpRequired": [165200, 178100, 191700] },
            { "CandyWorldId": 308, "CandyWorldName": "Big Ben Eatery", "StagesXpRequired": [205000, 218800, 233200] },
            { "CandyWorldId": 309, "CandyWorldName": "Cafe Vorenka", "StagesXpRequired": [247300, 261900, 277100] },
            { "CandyWorldId": 310, "CandyWorldName": "Stone Head Valley", "StagesXpRequired": [292100, 307500, 323400] },
            { "CandyWorldId": 311, "CandyWorldName": "Restaurante Tropicana", "StagesXpRequired": [339100, 355200, 371700] },
            { "CandyWorldId": 312, "CandyWorldName": "Flavours Of Taj", "StagesXpRequired": [388000, 404600, 421600] },
            { "CandyWorldId": 313, "CandyWorldName": "Green Meadows", "StagesXpRequired": [438500, 455700, 473200] },
            { "CandyWorldId": 314, "CandyWorldName": "Peru Delights", "StagesXpRequired": [490600, 508300, 526300] }
          ]
        }
        """;

    /// <summary>
    /// Parses the text on each call, so callers get separate instances.
    /// </summary>
    public static CandyWorldsListData Load() => JsonSerializer.Deserialize<CandyWorldsListData>(Json, UserDataJson.Options)!;
}
