using System.Text.RegularExpressions;

namespace Bistro.Tests.Layers;

/// <summary>An allowed use across layers: files under one of <see cref="From"/> may use types under one of <see cref="To"/>.</summary>
public sealed record LayerException(IReadOnlyList<string> From, IReadOnlyList<string> To, string Why);

/// <summary>
/// The layer tables of the "Layers" section of docs/architecture.md: what each project and each
/// top-level folder of the game may use, and the uses across layers allowed for a reason.
/// </summary>
public sealed record LayerRules(
    IReadOnlyDictionary<string, IReadOnlySet<string>> Projects,
    IReadOnlyDictionary<string, IReadOnlySet<string>> Folders,
    IReadOnlyList<LayerException> Exceptions)
{
    const string Section = "## Layers";
    static readonly Regex Quoted = new("`([^`]+)`");

    public static LayerRules Parse(string page)
    {
        int start = page.IndexOf(Section + "\n", StringComparison.Ordinal);
        if (start < 0) throw new FormatException($"The page has no \"{Section}\" section.");
        int end = page.IndexOf("\n## ", start + Section.Length, StringComparison.Ordinal);
        var rows = page[start..(end < 0 ? page.Length : end)].Split('\n')
            .Where(line => line.StartsWith('|') && !line.StartsWith("|---", StringComparison.Ordinal))
            .Select(line => line.Trim().Trim('|').Split('|').Select(cell => cell.Trim()).ToArray())
            .ToList();
        var projects = new Dictionary<string, IReadOnlySet<string>>();
        var folders = new Dictionary<string, IReadOnlySet<string>>();
        var exceptions = new List<LayerException>();
        string table = "";
        foreach (var cells in rows)
        {
            if (!cells[0].StartsWith('`')) { table = cells[0]; continue; }
            switch (table)
            {
                case "Project": projects[Names(cells[0]).Single()] = Names(cells[1]).ToHashSet(); break;
                case "Folder": folders[Names(cells[0]).Single().TrimEnd('/')] = Uses(cells[2]); break;
                case "From": exceptions.Add(new LayerException(Names(cells[0]), Names(cells[1]), cells[2])); break;
                default: throw new FormatException($"A row of the \"{Section}\" section is in no known table: {string.Join(" | ", cells)}");
            }
        }
        var all = folders.Keys.ToHashSet();
        foreach (var (folder, uses) in folders.Where(f => f.Value.Contains("*")).ToList()) folders[folder] = all;
        return new LayerRules(projects, folders, exceptions);
    }

    static List<string> Names(string cell) => Quoted.Matches(cell).Select(m => m.Groups[1].Value).ToList();

    static IReadOnlySet<string> Uses(string cell) =>
        cell == "every folder" ? new HashSet<string> { "*" } : Names(cell).Select(n => n.TrimEnd('/')).ToHashSet();

    /// <summary>Whether the file at <paramref name="user"/> may use a type declared in <paramref name="owner"/> (paths under src/Game).</summary>
    public bool Allows(string user, string owner)
    {
        string userFolder = TopFolder(user), ownerFolder = TopFolder(owner);
        if (userFolder == ownerFolder) return true;
        if (Folders.TryGetValue(userFolder, out var uses) && uses.Contains(ownerFolder)) return true;
        return Exceptions.Any(e => e.From.Any(from => Covers(from, user)) && e.To.Any(to => Covers(to, owner)));
    }

    public static string TopFolder(string path) => path.Contains('/') ? path[..path.IndexOf('/')] : "";

    static bool Covers(string entry, string path) => entry.EndsWith('/') ? path.StartsWith(entry, StringComparison.Ordinal) : path == entry;
}
