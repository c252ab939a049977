using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Bistro.Tests.Layers;

/// <summary>Every use that the layer rules do not allow, each as one line that names the user and what it uses.</summary>
public static class LayerCheck
{
    const string Raylib = "Raylib-cs";

    /// <summary>The projects under <c>src/</c>: references and packages outside their row, and Raylib named outside a project that may use it.</summary>
    public static List<string> ProjectViolations(string srcRoot, LayerRules rules)
    {
        var found = new List<string>();
        foreach (var csproj in Directory.EnumerateFiles(srcRoot, "*.csproj", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var project = Path.GetFileNameWithoutExtension(csproj);
            if (!rules.Projects.TryGetValue(project, out var uses))
            {
                found.Add($"{project} has no row in the project table");
                continue;
            }
            var references = XDocument.Load(csproj).Descendants()
                .Where(e => e.Name.LocalName is "ProjectReference" or "PackageReference")
                .Select(e => e.Name.LocalName == "ProjectReference"
                    ? Path.GetFileNameWithoutExtension(e.Attribute("Include")!.Value.Replace('\\', '/'))
                    : e.Attribute("Include")!.Value);
            found.AddRange(references.Where(r => !uses.Contains(r)).Select(r => $"{project} references {r}"));
            if (uses.Contains(Raylib)) continue;
            var projectDir = Path.GetDirectoryName(csproj)!;
            found.AddRange(SourceFiles(projectDir)
                .Where(rel => SourceCode.WithoutCommentsAndLiterals(File.ReadAllText(Path.Combine(projectDir, rel))).Contains("Raylib_cs", StringComparison.Ordinal))
                .Select(rel => $"{project}/{rel} uses Raylib, which {project} may not"));
        }
        return found;
    }

    /// <summary>The uses in the compiled assembly that the folder table does not allow, and the folders without a row.</summary>
    public static List<string> Violations(IReadOnlyList<CompiledUse> uses, LayerRules rules)
    {
        var found = uses.SelectMany(u => new[] { u.From, u.To }).Distinct(StringComparer.OrdinalIgnoreCase)
            .Where(folder => !rules.Folders.ContainsKey(folder)).Order(StringComparer.Ordinal)
            .Select(folder => $"the folder {folder} has no row in the folder table").ToList();
        found.AddRange(uses.Where(u => rules.Folders.ContainsKey(u.From) && !rules.Allows(u.From, u.To)).Select(u => u.ToString()));
        return found;
    }

    /// <summary>The <c>using Bistro.Game.X;</c> lines of the game's files that the folder table does not allow.</summary>
    public static List<string> UsingViolations(string gameRoot, LayerRules rules) =>
        SourceFiles(gameRoot).Where(rel => rel.Contains('/', StringComparison.Ordinal))
            .SelectMany(rel => GameUsing.Matches(File.ReadAllText(Path.Combine(gameRoot, rel)))
                .Select(m => m.Groups[1].Value)
                .Where(used => !rules.Allows(rel[..rel.IndexOf('/', StringComparison.Ordinal)], used))
                .Select(used => $"{rel} imports Bistro.Game.{used}"))
            .ToList();

    static readonly Regex GameUsing = new(@"^using Bistro\.Game\.(\w+);", RegexOptions.Multiline);

    /// <summary>The C# files under a project folder, as paths relative to it with forward slashes, without the build output.</summary>
    static IEnumerable<string> SourceFiles(string projectDir) =>
        Directory.EnumerateFiles(projectDir, "*.cs", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(projectDir, path).Replace('\\', '/'))
            .Where(rel => !rel.StartsWith("bin/", StringComparison.Ordinal) && !rel.StartsWith("obj/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);

}
