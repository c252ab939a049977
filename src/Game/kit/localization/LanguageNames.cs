namespace Bistro.Game.Kit;

/// <summary>Each language named in its own tongue, as a chooser of languages shows it.</summary>
public static class LanguageNames
{
    /// <summary>"Español" for "Spanish", "Deutsch" for "German"; a language without a name here keeps the table's.</summary>
    public static string Native(string language) => language switch
    {
        nameof(SystemLanguage.English) => "English",
        nameof(SystemLanguage.Spanish) => "Español",
        nameof(SystemLanguage.German) => "Deutsch",
        _ => language,
    };
}
