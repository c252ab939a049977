/*
 * Guards the shipped language table by parsing it afresh for each test. One test compares every
 * language with English by text id and placeholders, the other checks that each character lies in
 * the ranges allowed for the font.
 */
using System.Text.RegularExpressions;

namespace Bistro.Tests.Shell.Localization;

public class BuiltInLanguageTableTests
{
    static LanguagesData Table()
    {
        using var host = new HeadlessHost();
        Assert.True(ConfigJson.TryParse<LanguagesData>(Assets.LoadText(LanguageManager.ConfigPath), out var table, out var error), error);
        return table;
    }

    [Fact]
    public void EveryLanguageHasEveryEnglishIdWithTheSamePlaceholders()
    {
        var table = Table();
        // ToDictionary throws on a repeated id, so a duplicate in a language fails the test too.
        var english = table.languages.Single(l => l.language == "English").keys.ToDictionary(k => k.text_id, k => Placeholders(k.text_val));

        Assert.True(table.languages.Count >= 3);
        foreach (var language in table.languages)
        {
            Assert.True(LanguageManager.ParseLanguage(language.language) != SystemLanguage.Unknown, language.language);
            var texts = language.keys.ToDictionary(k => k.text_id, k => Placeholders(k.text_val));
            Assert.Equal(english.Keys.Order(), texts.Keys.Order());
            foreach (var (id, placeholders) in english) Assert.True(placeholders == texts[id], $"{language.language} {id}");
        }
    }

    [Fact]
    public void EveryCharacterIsInTheFontsLatinRanges()
    {
        // Allows 0x20 to 0x7E and 0xA0 to 0x17F; control characters, a line break among them,
        // count as outside.
        var outside = Table().languages.SelectMany(l => l.keys).SelectMany(k => k.text_val)
            .Where(c => c < 0x20 || (c > 0x7E && c < 0xA0) || c > 0x17F).Distinct().ToList();

        Assert.Empty(outside);
    }

    /// <summary>
    /// Sorted and without repeats, so a translation may reorder them: "{1} of {0}, {1}" gives
    /// "{0},{1}".
    /// </summary>
    static string Placeholders(string text) => string.Join(",", Regex.Matches(text, @"\{\d+\}").Select(m => m.Value).Distinct().Order());
}
