using Bistro.Game.Kit;

namespace Bistro.Game.Data;

/// <summary>A text in one language, named as the language manager names its languages.</summary>
public class LanguageKeyValue
{
    public string Language = "";
    public string StringList = "";

    /// <summary>The text of the current language in <paramref name="texts"/>; <paramref name="fallback"/> when it has none.</summary>
    public static string InCurrentLanguage(IEnumerable<LanguageKeyValue?>? texts, string fallback)
    {
        var language = LanguageManager.Instance.CurrentLanguage.ToString();
        return texts?.FirstOrDefault(t => t?.Language == language)?.StringList ?? fallback;
    }
}
