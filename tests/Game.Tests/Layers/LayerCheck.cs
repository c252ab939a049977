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
                .Where(rel => TypeUses.Code(File.ReadAllText(Path.Combine(projectDir, rel))).Contains("Raylib_cs", StringComparison.Ordinal))
                .Select(rel => $"{project}/{rel} uses Raylib, which {project} may not"));
        }
        return found;
    }

    public static List<string> Violations(string gameRoot, LayerRules rules)
    {
        var code = SourceFiles(gameRoot).ToDictionary(rel => rel, rel => TypeUses.Code(File.ReadAllText(Path.Combine(gameRoot, rel))));
        var owners = OwnerFiles(code);
        var known = owners.Keys.ToHashSet();
        var found = new List<string>();
        foreach (var (file, text) in code)
        {
            string folder = LayerRules.TopFolder(file);
            if (!rules.Folders.ContainsKey(folder))
            {
                found.Add($"{file} is in a folder that the layer table has no row for");
                continue;
            }
            foreach (var type in TypeUses.Used(text, known).Order(StringComparer.Ordinal))
            {
                var owner = owners[type];
                if (!rules.Allows(file, owner))
                    found.Add($"{file} uses {type} from {LayerRules.TopFolder(owner)}/ ({owner})");
            }
        }
        return found;
    }

    /// <summary>The C# files under a project folder, as paths relative to it with forward slashes, without the build output.</summary>
    static IEnumerable<string> SourceFiles(string projectDir) =>
        Directory.EnumerateFiles(projectDir, "*.cs", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(projectDir, path).Replace('\\', '/'))
            .Where(rel => !rel.StartsWith("bin/", StringComparison.Ordinal) && !rel.StartsWith("obj/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);

    /// <summary>Each type's home: the file named after it, else the first file that declares a part of it.</summary>
    static Dictionary<string, string> OwnerFiles(Dictionary<string, string> code)
    {
        var owners = new Dictionary<string, string>();
        foreach (var (file, text) in code)
            foreach (var type in TypeUses.Declared(text))
                if (!owners.TryGetValue(type, out var current) || (Path.GetFileName(file) == type + ".cs" && Path.GetFileName(current) != type + ".cs"))
                    owners[type] = file;
        return owners;
    }
}
