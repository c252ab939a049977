using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Meta;

/// <summary>The help's text set in the player's language, English when that language has none, and its lookup by text id.</summary>
public static class HelpTexts
{
    public const string FallbackLanguage = "English";

    /// <summary>The text set of the current language of the language manager, else the English one, else none.</summary>
    public static HelpContents? ForCurrentLanguage() =>
        For(LoadedGameConfigurations.Instance?.HelpConfig, LanguageManager.Instance.CurrentLanguage.ToString());

    public static HelpContents? For(HelpConfigData? config, string language)
    {
        var sets = config?.Contents;
        if (sets == null) return null;
        return sets.FirstOrDefault(set => set?.Langauge == language) ?? sets.FirstOrDefault(set => set?.Langauge == FallbackLanguage);
    }

    /// <summary>The first text of <paramref name="texts"/> with <paramref name="textId"/>, or none.</summary>
    public static HelpItemInfo? Find(HelpContents? texts, string? textId) =>
        textId == null ? null : texts?.Keys?.FirstOrDefault(item => item?.TextId == textId);
}
