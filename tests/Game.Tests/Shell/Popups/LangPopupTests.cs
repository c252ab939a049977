/*
 * Drives the language popup against the built-in table: which rows it lists, when confirm is
 * offered and what confirming changes. The constructor resets the language manager, pins the
 * device to English and only then loads the table, so English is the current language in each
 * test. Dispose clears the language-changed flag, which confirming sets and which would outlive
 * the scene.
 */
namespace Bistro.Tests.Shell.Popups;

public class LangPopupTests : IDisposable
{
    readonly PopupScene scene = new();

    public LangPopupTests()
    {
        LanguageManager.Reset();
        DeviceLanguage.Source = () => SystemLanguage.English;
        Assert.True(LanguageManager.Instance.LoadBuiltInTable());
    }

    public void Dispose()
    {
        MetaIngameDataBridge.LangChanged = false;
        scene.Dispose();
    }

    [Fact]
    public void ListsEveryLanguageOfTheTableWithTheCurrentOneOn()
    {
        scene.Open(eGamePopups.LANG_POPUP);
        var popup = scene.Popup<LangPopup>();
        var toggles = popup.scrollContent!.gameObject.GetComponentsInChildren<Toggle>();

        Assert.Equal(LanguageManager.Instance.LanguageData!.languages.Select(l => l.language), toggles.Select(t => t.name));
        Assert.Equal("English", Assert.Single(toggles, t => t.isOn).name);
        Assert.False(popup.confirm!.activeSelf);
        Assert.True(popup.confirmDisabled!.activeSelf);
    }

    [Fact]
    public void PickingAnotherLanguageEnablesConfirmAndConfirmingSwitchesTheTexts()
    {
        scene.Open(eGamePopups.LANG_POPUP);
        var popup = scene.Popup<LangPopup>();
        var title = popup.GetComponentInChildren<TextBrambleknot>()!;
        Assert.Equal("Language", title.TextObj!.text);

        // German differs from the current English, so confirm appears; going back to English would
        // change nothing, so it goes away again.
        popup.OnLanguageClick(SystemLanguage.German);
        Assert.True(popup.confirm!.activeSelf);
        popup.OnLanguageClick(SystemLanguage.English);
        Assert.False(popup.confirm.activeSelf);
        popup.OnLanguageClick(SystemLanguage.German);
        // Confirm applies the last row clicked, hence the second German click. The title fetched
        // before the switch is read again below, which shows the open popup is retranslated in
        // place.
        popup.OnConfirm();

        Assert.Equal(SystemLanguage.German, LanguageManager.Instance.CurrentLanguage);
        Assert.Equal("German", Prefs.GetString(LanguageManager.UserLanguageKey));
        Assert.True(MetaIngameDataBridge.LangChanged);
        Assert.Equal("Sprache", title.TextObj.text);
        scene.Settle();
        Assert.Null(scene.Top);
    }
}
