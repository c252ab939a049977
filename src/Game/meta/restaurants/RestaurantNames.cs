using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Meta;

/// <summary>
/// A restaurant's name in the current language: the text of "strRestaurant" followed by its id, or
/// the list's own name for a restaurant the language table does not know.
/// </summary>
public static class RestaurantNames
{
    public static string TextId(int worldId) => "strRestaurant" + worldId;

    public static string Of(CandyWorldData world)
    {
        var manager = LanguageManager.Instance;
        string id = TextId(world.CandyWorldId);
        if (!manager.HasTexts) return world.CandyWorldName;
        var text = manager.GetTextFromID(id);
        return text == id ? world.CandyWorldName : text;
    }

    /// <summary>Shows the restaurant's name on <paramref name="label"/>, following language changes when the table has it.</summary>
    public static void Show(TextBrambleknot label, CandyWorldData world)
    {
        string id = TextId(world.CandyWorldId);
        bool known = LanguageManager.Instance.HasTexts && LanguageManager.Instance.GetTextFromID(id) != id;
        label.StringId = known ? id : "";
        if (!known && label.TextObj != null) label.TextObj.text = world.CandyWorldName;
    }
}
