/*
 * Compares the popups named in the game's source text with the registered templates, so a control
 * wired to a popup that cannot be built fails a test. The source scan finds the repository by
 * walking up from the test binaries and therefore needs the sources on disk. A last test removes
 * one template reference in a live scene to show that such a request is logged and does not block
 * the queue.
 */
using System.Text.RegularExpressions;
using Bistro.Tests.Engine;

namespace Bistro.Tests.Shell.Popups;

/// <summary>Every popup the game's code names has a template, so no control opens nothing.</summary>
public class PopupTemplateCoverageTests
{
    /// <summary>Popups whose features are not built yet: their controls say "coming soon" meanwhile.</summary>
    static readonly eGamePopups[] StillToBuild =
    [];

    /// <summary>
    /// Captures upper-case members only: "eGamePopups.CREDITS_POPUP" yields CREDITS_POPUP, while
    /// "eGamePopups.ToString" does not match. Being a text search, it also counts names in comments
    /// and strings.
    /// </summary>
    static readonly Regex PopupName = new(@"\beGamePopups\.([A-Z][A-Z0-9_]*)\b", RegexOptions.Compiled);

    /// <summary>The popups named anywhere in the game's sources but its enumeration, with a file that names each.</summary>
    static Dictionary<eGamePopups, string> PopupsNamedInCode()
    {
        var game = Path.Combine(RepoRoot(), "src", "Game");
        var named = new Dictionary<eGamePopups, string>();
        foreach (var file in Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories))
        {
            // Leaves out the enumeration itself and build output. The separators on both sides
            // make only a folder named exactly obj match, not one that merely contains those
            // letters.
            if (Path.GetFileName(file) == "eGamePopups.cs" || file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)) continue;
            foreach (Match match in PopupName.Matches(File.ReadAllText(file)))
                if (Enum.TryParse<eGamePopups>(match.Groups[1].Value, out var popup) && popup != eGamePopups.NONE)
                    named.TryAdd(popup, Path.GetRelativePath(game, file));
        }
        return named;
    }

    [Fact]
    public void EveryPopupTheCodeOpensHasATemplateButTheFewStillToBuild()
    {
        var templates = PopupTemplates.All.Select(t => t.popup).ToHashSet();
        var missing = PopupsNamedInCode().Where(p => !templates.Contains(p.Key) && !StillToBuild.Contains(p.Key))
            .Select(p => $"{p.Key} (named in {p.Value})").ToList();
        Assert.True(missing.Count == 0, "Popups without a template: " + string.Join(", ", missing));
    }

    [Fact]
    public void APopupThatGetsATemplateLeavesTheListStillToBuild()
    {
        var templates = PopupTemplates.All.Select(t => t.popup).ToHashSet();
        // An entry that has gained a template fails here. If it stayed listed, losing that
        // template later would go unnoticed by the test above.
        Assert.DoesNotContain(StillToBuild, templates.Contains);
    }

    [Fact]
    public void OpeningAPopupWithoutATemplateLogsItsNameAndTheQueueMovesOn()
    {
        using var scene = new PopupScene();
        using var errors = new LogCapture(LogLevel.Error);
        var refs = scene.manager.PopupAssetRefs.PopupsAssetRefList;
        // Drops the MAIN_SETTINGS reference only, so its request has nothing to build from while
        // the other popups still work.
        scene.manager.PopupAssetRefs = new PopupsAssetReferenceSO(refs.Where(p => p.PopupName != eGamePopups.MAIN_SETTINGS));
        scene.Open(eGamePopups.CORE_LOOP_POPUP);
        scene.manager.OpenPopup(eGamePopups.MAIN_SETTINGS);
        scene.manager.OpenPopup(eGamePopups.CREDITS_POPUP);

        // Both requests wait behind the core loop popup, so this close starts the one without a
        // template and then the credits.
        scene.Close();

        Assert.Contains(errors.Entries, e => e.Message.Contains("MAIN_SETTINGS", StringComparison.Ordinal));
        Assert.Equal(eGamePopups.CREDITS_POPUP, scene.Top);
    }

    /// <summary>
    /// Climbs from the test output folder to the first folder holding the solution file, and throws
    /// if it reaches the root without finding it.
    /// </summary>
    static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Bistro.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("No folder above the tests holds Bistro.slnx.");
    }
}
