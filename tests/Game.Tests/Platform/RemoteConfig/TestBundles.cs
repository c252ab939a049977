using System.IO.Compression;
using System.Text;

namespace Bistro.Tests.Platform.RemoteConfig;

/// <summary>Builds downloadable bundles: zip archives of named text assets, in memory.</summary>
static class TestBundles
{
    /// <summary>A zip whose entries are the given names (with their folders and extensions) and texts.</summary>
    public static byte[] Zip(IReadOnlyDictionary<string, string> entries)
    {
        using var stream = new MemoryStream();
        using (var zip = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, text) in entries)
            {
                using var writer = new StreamWriter(zip.CreateEntry(name).Open(), new UTF8Encoding(false));
                writer.Write(text);
            }
        }
        return stream.ToArray();
    }

    /// <summary>A "Configs" bundle: each configuration's text as "NAME.json".</summary>
    public static byte[] Configs(IReadOnlyDictionary<eGameConfigurations, string> texts) =>
        Zip(texts.ToDictionary(t => t.Key + ".json", t => t.Value));

    /// <summary>A "Levels" bundle: level texts named by number, and optionally the board tutorial script.</summary>
    public static byte[] Levels(IReadOnlyDictionary<int, string> levels, string? tutorialScript = null)
    {
        var entries = levels.ToDictionary(l => l.Key + ".txt", l => l.Value);
        if (tutorialScript != null) entries[nameof(eGameConfigurations.APFTUE_SCRIPT_CONFIG) + ".json"] = tutorialScript;
        return Zip(entries);
    }
}
