/*
 * Opens the home scene, builds every popup template beside it, switches the language and then
 * measures each visible, non-empty label against its own rectangle. Fault judges one label and
 * Path names it, so a failing run lists all the misfits at once instead of stopping at the first.
 */
using Bistro.Tests.Shell.MainUi;

namespace Bistro.Tests.Shell.Localization;

/// <summary>
/// Every text of the language table, in each language, laid out in the widget that shows it (the home scene's pages
/// and every popup), measured with the shipped faces: none splits a word or runs out of its box.
/// </summary>
public sealed class TextsFitTheirWidgetsTests
{
    public static TheoryData<SystemLanguage> Languages => new() { SystemLanguage.English, SystemLanguage.Spanish, SystemLanguage.German };

    [Theory]
    [MemberData(nameof(Languages))]
    public void NoTextBreaksAWordOrOverflowsItsWidget(SystemLanguage language)
    {
        using var fx = new HomeFixture(record =>
        {
            LoadedGameConfigurations.Instance!.LoadConfigs();
            record.UpdateFtueStageProgress(int.MaxValue);
        });
        // The popups get a canvas of their own, stretched to full size, so that their boxes have
        // real dimensions.
        var popups = UI.CreateCanvas("AllPopups", 500).transform;
        foreach (var template in PopupTemplates.All)
        {
            var popup = template.build();
            popup.transform.SetParent(popups, false);
            ((RectTransform)popup.transform).Stretch();
            popup.SetActive(true);
        }
        // The switch follows the building so that existing labels reload. The tick and the forced
        // canvas update then settle the layout before any rectangle is read.
        LanguageManager.Instance.ChangeLanguage(language);
        fx.Host.Tick();
        Canvas.ForceUpdateCanvases();

        var measure = new FontMetricsRenderer();
        var faults = EngineObject.FindObjectsOfType<TextBrambleknot>()
            .Where(label => label.gameObject.activeInHierarchy && label.TextObj is { text.Length: > 0 })
            .Select(label => Fault(label.TextObj!, measure) is { } fault ? $"{Path(label.transform)} \"{label.TextObj!.text}\": {fault}" : null)
            .OfType<string>().Distinct().ToList();

        Assert.True(faults.Count == 0, $"{faults.Count} texts do not fit in {language}:\n" + string.Join("\n", faults));
    }

    /// <summary>
    /// Returns the first problem found, or null when the text fits. One unit of overrun is
    /// tolerated: in a box 200 wide, 201 passes and 201.5 fails.
    /// </summary>
    static string? Fault(Text text, IRenderer measure)
    {
        var fit = text.FitToDraw(measure);
        var area = text.rectTransform.rect;
        if (fit.brokeWord) return $"splits a word at size {fit.size}";
        if (fit.width > area.width + 1) return $"{fit.width:F0} wide in a box {area.width:F0} wide at size {fit.size}";
        if (fit.height > area.height + 1) return $"{fit.height:F0} high in a box {area.height:F0} high at size {fit.size}";
        return null;
    }

    static string Path(Transform t) => t.parent == null ? t.name : Path(t.parent) + "/" + t.name;
}
