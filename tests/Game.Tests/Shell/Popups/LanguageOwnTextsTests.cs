/*
 * Checks texts and number formats in the languages of the built-in table, through the formatters,
 * the open popups and the shipped offers file. Each test starts from a freshly loaded table with
 * the device in English, then switches with ChangeLanguage before it formats or opens anything,
 * because the expected texts are those of the language current at that moment. The offers test
 * reads the JSON directly, so it covers texts that no popup shows here.
 */
using System.Text.Json;

namespace Bistro.Tests.Shell.Popups;

/// <summary>Texts that used to stay English in the other languages, and numbers written as each language writes them.</summary>
public sealed class LanguageOwnTextsTests : IDisposable
{
    readonly PopupScene scene = new();

    public LanguageOwnTextsTests()
    {
        LanguageManager.Reset();
        DeviceLanguage.Source = () => SystemLanguage.English;
        Assert.True(LanguageManager.Instance.LoadBuiltInTable());
    }

    public void Dispose()
    {
        DeviceLanguage.Source = () => SystemLanguage.English;
        scene.Dispose();
    }

    /// <summary>
    /// After the language come 1000 and 12345 as it writes them, the level text for 5 and a phrase
    /// the credits must contain.
    /// </summary>
    public static TheoryData<SystemLanguage, string, string, string, string> Languages => new()
    {
        { SystemLanguage.English, "1,000", "12,345", "Lvl 5", "Thank you for playing" },
        { SystemLanguage.Spanish, "1.000", "12.345", "Niv. 5", "Gracias por jugar" },
        { SystemLanguage.German, "1.000", "12.345", "Lv. 5", "Danke fürs Spielen" },
    };

    [Theory]
    [MemberData(nameof(Languages))]
    public void NumbersTheHudLevelAndTheCreditsFollowTheLanguage(SystemLanguage language, string thousand, string more, string level, string thanks)
    {
        LanguageManager.Instance.ChangeLanguage(language);

        Assert.Equal((thousand, more), (GameNumber.Format(1000), GameNumber.Format(12345)));
        // N0 groups digits the way the current language does, so German gives "12.345 / 3" while
        // English gives "12,345 / 3".
        Assert.Equal(more + " / 3", LanguageManager.Instance.GetFormattedText("{0:N0} / {1}", 12345, 3));
        Assert.Equal(level, CounterFormat.Level(5));
        scene.Open(eGamePopups.CREDITS_POPUP);
        Assert.Contains(thanks, scene.Popup<CreditsPopup>().textComponent!.text, StringComparison.Ordinal);
    }

    [Fact]
    public void TheLanguageChooserNamesEachLanguageInItsOwnTongue()
    {
        LanguageManager.Instance.ChangeLanguage(SystemLanguage.German);
        scene.Open(eGamePopups.LANG_POPUP);
        var rows = scene.Popup<LangPopup>().scrollContent!.gameObject.GetComponentsInChildren<Toggle>();

        // The chooser is opened in German, yet only the German row is in German: row labels do not
        // follow the current language.
        Assert.Equal(["English", "Español", "Deutsch"], rows.Select(r => r.transform.Find("Label")!.gameObject.GetComponent<Text>()!.text));
    }

    /// <summary>Every text of every offer, and the title an offer without one takes, exists in each language of the table.</summary>
    [Fact]
    public void EveryOfferTextAndTheGeneralOfferTitleExistInEveryLanguage()
    {
        var languages = LanguageManager.Instance.LanguageData!.languages.Select(l => l.language).ToList();
        using var offers = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "ExternalSystem", "DefaultConfigs", "OFFERS_CONFIG.json")));
        var missing = new List<string>();
        // Recurses through objects and arrays, building a path such as "/a/b[2]" so that a missing
        // translation can be located in the file.
        void Walk(JsonElement e, string path)
        {
            if (e.ValueKind == JsonValueKind.Object)
                foreach (var p in e.EnumerateObject()) Walk(p.Value, path + "/" + p.Name);
            else if (e.ValueKind == JsonValueKind.Array)
            {
                var items = e.EnumerateArray().ToList();
                // An array whose first item has a Language property is taken as the translations
                // of one text. If the table has A, B and C and the items cover A and C, Except
                // leaves B and "path in B" is reported. Other arrays are walked item by item, and
                // an empty one reports nothing.
                if (items.Count > 0 && items[0].ValueKind == JsonValueKind.Object && items[0].TryGetProperty("Language", out _))
                    missing.AddRange(languages.Except(items.Select(i => i.GetProperty("Language").GetString()!)).Select(l => $"{path} in {l}"));
                else for (int i = 0; i < items.Count; i++) Walk(items[i], $"{path}[{i}]");
            }
        }
        Walk(offers.RootElement, "");
        Assert.Empty(missing);

        var titles = languages.Select(l =>
        {
            LanguageManager.Instance.ChangeLanguage(LanguageManager.ParseLanguage(l));
            // Null plays an offer without a title of its own, so the general title passed as
            // second argument comes back. That title is looked up after the switch, in the
            // language just set.
            return LanguageKeyValue.InCurrentLanguage(null, LanguageManager.Instance.GetTextFromID(OfferPopup.DefaultHeaderId));
        }).ToList();
        Assert.Equal(["Offer", "Oferta", "Angebot"], titles);
    }
}
