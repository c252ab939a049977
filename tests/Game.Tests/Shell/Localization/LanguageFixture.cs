/*
 * Builds the data and objects the localization tests share. Table supplies three languages whose
 * entries include deliberate oddities, Fresh creates a manager over a chosen device language, and
 * Label makes a text widget that looks its string up by id.
 */
namespace Bistro.Tests.Shell.Localization;

/// <summary>A small language table, and a fresh language manager with a chosen device language.</summary>
static class LanguageFixture
{
    /// <summary>
    /// English strBroken lacks its closing brace, German lists strYes twice, and German strLevel
    /// wants two arguments where the others want one.
    /// </summary>
    public static LanguagesData Table() => new()
    {
        languages =
        [
            Language("English", ("strYes", "Yes"), ("strLevel", "Level {0}"), ("strBroken", "Level {0")),
            Language("Spanish", ("strYes", "Sí"), ("strLevel", "Nivel {0}"), ("strBroken", "Nivel {0}")),
            Language("German", ("strYes", "Ja"), ("strYes", "Doppelt"), ("strLevel", "Level {0} von {1}")),
        ],
    };

    public static LangTextData Language(string name, params (string id, string text)[] texts) =>
        new() { language = name, keys = texts.Select(t => new TranslationData { text_id = t.id, text_val = t.text }).ToList() };

    public static LanguageManager Fresh(SystemLanguage device = SystemLanguage.English)
    {
        // The reset comes first so that Instance cannot return a manager that already holds
        // another test's table.
        LanguageManager.Reset();
        DeviceLanguage.Source = () => device;
        return LanguageManager.Instance;
    }

    public static TextBrambleknot Label(string id)
    {
        var go = UI.CreateObject("Label");
        go.AddComponent<Text>();
        var label = go.AddComponent<TextBrambleknot>();
        label.StringId = id;
        return label;
    }
}
