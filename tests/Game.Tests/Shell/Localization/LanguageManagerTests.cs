/*
 * Checks how the language manager picks a language, looks texts up by id and refreshes the labels
 * on screen. Most tests take a fresh manager from the fixture, load the small table through
 * SetLangData, and then read either the manager or a label. Anything that influences the choice,
 * such as the saved preference, the run's language or the device, is set before SetLangData,
 * because the choice is made there.
 */
namespace Bistro.Tests.Shell.Localization;

public class LanguageManagerTests : IDisposable
{
    readonly HeadlessHost host = new();

    /// <summary>
    /// The manager, the device source and the run's language are static, so they are put back here
    /// or they would leak into the next test.
    /// </summary>
    public void Dispose()
    {
        LanguageManager.Reset();
        DeviceLanguage.Source = () => SystemLanguage.English;
        LanguageManager.RunLanguage = () => null;
        host.Dispose();
    }

    /// <summary>
    /// French is a known language without a table entry, so it ends at English and not at the
    /// device's Spanish. "Unknown" and an unparsable name count as nothing saved and let the device
    /// decide.
    /// </summary>
    [Theory]
    [InlineData(null, SystemLanguage.Spanish, "Spanish")]
    [InlineData("Unknown", SystemLanguage.German, "German")]
    [InlineData("German", SystemLanguage.Spanish, "German")]
    [InlineData(null, SystemLanguage.Japanese, "English")]
    [InlineData(null, SystemLanguage.Unknown, "English")]
    [InlineData("French", SystemLanguage.Spanish, "English")]
    [InlineData("not a language", SystemLanguage.Spanish, "Spanish")]
    public void TheSavedLanguageComesFirstThenTheDevicesThenEnglish(string? saved, SystemLanguage device, string expected)
    {
        if (saved != null) Prefs.SetString(LanguageManager.UserLanguageKey, saved);
        var manager = LanguageFixture.Fresh(device);

        manager.SetLangData(LanguageFixture.Table());

        Assert.Equal(expected, manager.CurrentLanguage.ToString());
        // The outcome is written back even when nothing was saved before.
        Assert.Equal(expected, Prefs.GetString(LanguageManager.UserLanguageKey));
    }

    /// <summary>
    /// An accepted run language leaves the preference untouched: " German " gives German while the
    /// saved value stays empty. A rejected one, such as "Klingon" or the number "3", falls through
    /// to the usual choice, which does get saved.
    /// </summary>
    [Theory]
    [InlineData("German", "Spanish", SystemLanguage.English, "German", "Spanish")]
    [InlineData("spanish", null, SystemLanguage.German, "Spanish", "")]
    [InlineData(" German ", null, SystemLanguage.English, "German", "")]
    [InlineData("Klingon", "Spanish", SystemLanguage.English, "Spanish", "Spanish")]
    [InlineData("3", null, SystemLanguage.German, "German", "German")]
    [InlineData("", "Spanish", SystemLanguage.German, "Spanish", "Spanish")]
    public void TheRunsLanguageComesBeforeTheSavedOneWithoutReplacingIt(string run, string? saved, SystemLanguage device, string expected, string savedAfter)
    {
        if (saved != null) Prefs.SetString(LanguageManager.UserLanguageKey, saved);
        LanguageManager.RunLanguage = () => run;
        var manager = LanguageFixture.Fresh(device);

        manager.SetLangData(LanguageFixture.Table());

        Assert.Equal(expected, manager.CurrentLanguage.ToString());
        Assert.Equal(savedAfter, Prefs.GetString(LanguageManager.UserLanguageKey, ""));
    }

    [Fact]
    public void AnIdWithoutATextYieldsTheId()
    {
        var manager = LanguageFixture.Fresh();
        manager.SetLangData(LanguageFixture.Table());

        Assert.Equal("strNotThere", manager.GetTextFromID("strNotThere"));
        Assert.Equal("Yes", manager.GetTextFromID("strYes"));
    }

    [Fact]
    public void LookupsBeforeTheTableLoadsYieldTheId()
    {
        var manager = LanguageFixture.Fresh();

        Assert.Equal("strYes", manager.GetTextFromID("strYes"));
        Assert.Equal("strYes", LanguageFixture.Label("strYes").TextObj!.text);
    }

    /// <summary>
    /// ChangeLanguage takes French as it is, unlike the choice made on loading, which falls back to
    /// English. Only the texts stay behind.
    /// </summary>
    [Fact]
    public void ALanguageWithoutAnEntryKeepsThePreviousTexts()
    {
        var manager = LanguageFixture.Fresh();
        manager.SetLangData(LanguageFixture.Table());

        manager.ChangeLanguage(SystemLanguage.French);

        Assert.Equal(SystemLanguage.French, manager.CurrentLanguage);
        Assert.Equal("Yes", manager.GetTextFromID("strYes"));
    }

    [Fact]
    public void ADuplicateIdKeepsItsFirstText()
    {
        var manager = LanguageFixture.Fresh(SystemLanguage.German);

        manager.SetLangData(LanguageFixture.Table());

        Assert.Equal("Ja", manager.GetTextFromID("strYes"));
    }

    [Fact]
    public void SwitchingTheLanguageRefreshesEveryLabel()
    {
        var manager = LanguageFixture.Fresh();
        manager.SetLangData(LanguageFixture.Table());
        var label = LanguageFixture.Label("strYes");

        manager.ChangeLanguage(SystemLanguage.Spanish);

        Assert.Equal("Sí", label.TextObj!.text);
        Assert.Equal("Spanish", Prefs.GetString(LanguageManager.UserLanguageKey));
    }

    /// <summary>
    /// A label filled with arguments is not redrawn by the switch: it keeps "Level 12" until its
    /// owner formats it again, and only then reads the Spanish pattern.
    /// </summary>
    [Fact]
    public void AFormattedTextSurvivesALanguageSwitch()
    {
        var manager = LanguageFixture.Fresh();
        manager.SetLangData(LanguageFixture.Table());
        var label = LanguageFixture.Label("strLevel");
        label.LoadFormattedString(12);

        manager.ChangeLanguage(SystemLanguage.Spanish);

        Assert.Equal("Level 12", label.TextObj!.text);
        label.LoadFormattedString(13);
        Assert.Equal("Nivel 13", label.TextObj.text);
    }

    /// <summary>
    /// English fails on the unclosed brace of strBroken, German because {1} has no argument when
    /// only 7 is passed. Neither may throw.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "Level {0")]
    [InlineData(SystemLanguage.German, "Level {0} von {1}")]
    public void AFormatThatDoesNotFitItsArgumentsShowsTheRawText(SystemLanguage language, string expected)
    {
        var manager = LanguageFixture.Fresh(language);
        manager.SetLangData(LanguageFixture.Table());
        var label = LanguageFixture.Label(language == SystemLanguage.English ? "strBroken" : "strLevel");

        label.LoadFormattedString(7);

        Assert.Equal(expected, label.TextObj!.text);
    }

    /// <summary>
    /// The argument 3 is not remembered. With no pattern to format, the label stays an ordinary
    /// one, so loading the table gives it the raw "Level {0}".
    /// </summary>
    [Fact]
    public void AFormattedTextBeforeTheTableLoadsShowsTheIdAndStaysReloadable()
    {
        var manager = LanguageFixture.Fresh();
        var label = LanguageFixture.Label("strLevel");
        label.LoadFormattedString(3);
        Assert.Equal("strLevel", label.TextObj!.text);

        manager.SetLangData(LanguageFixture.Table());

        Assert.Equal("Level {0}", label.TextObj.text);
    }
}
