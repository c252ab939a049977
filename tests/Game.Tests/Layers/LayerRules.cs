/*
 * Reads the two Markdown tables of the page's layer section into lookups that answer what a
 * project or folder may use. Parse cuts out the section, splits its table rows into cells and
 * fills one dictionary per table. Folder names compare without regard to case and lose their
 * trailing slash, while project names compare exactly. Allows then answers for a pair of folders,
 * and Cycle walks the folder table depth first to find folders that use each other in a circle.
 */
using System.Text.RegularExpressions;

namespace Bistro.Tests.Layers;

/// <summary>
/// The layer tables of the "Layers" section of docs/architecture.md: what each project and each top-level folder of
/// the game may use. A folder is also a namespace (<c>base/</c> is <c>Bistro.Game.Base</c>).
/// </summary>
public sealed record LayerRules(
    IReadOnlyDictionary<string, IReadOnlySet<string>> Projects,
    IReadOnlyDictionary<string, IReadOnlySet<string>> Folders)
{
    const string Section = "## Layers";
    static readonly Regex Quoted = new("`([^`]+)`");

    /// <summary>
    /// The heading must be followed directly by a line feed, and the section runs to the next
    /// second-level heading or to the end of the page.
    /// </summary>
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
        var folders = new Dictionary<string, IReadOnlySet<string>>(StringComparer.OrdinalIgnoreCase);
        string table = "";
        foreach (var cells in rows)
        {
            // A row whose first cell is not in backticks is a header, and its first cell names the
            // table that the rows below belong to.
            if (!cells[0].StartsWith('`')) { table = cells[0]; continue; }
            switch (table)
            {
                case "Project": projects[Names(cells[0]).Single()] = Names(cells[1]).ToHashSet(); break;
                case "Folder": folders[Folder(Names(cells[0]).Single())] = Uses(cells[2]); break;
                default: throw new FormatException($"A row of the \"{Section}\" section is in no known table: {string.Join(" | ", cells)}");
            }
        }
        // "every folder" can be expanded only once each row is read. With folders a, b and c, the
        // "*" of a becomes b and c; a itself is left out, or Cycle would report it as using
        // itself.
        var all = folders.Keys.ToHashSet(StringComparer.OrdinalIgnoreCase);
        foreach (var (folder, uses) in folders.Where(f => f.Value.Contains("*")).ToList())
            folders[folder] = all.Where(f => !f.Equals(folder, StringComparison.OrdinalIgnoreCase)).ToHashSet(StringComparer.OrdinalIgnoreCase);
        return new LayerRules(projects, folders);
    }

    static string Folder(string name) => name.TrimEnd('/');

    static List<string> Names(string cell) => Quoted.Matches(cell).Select(m => m.Groups[1].Value).ToList();

    static IReadOnlySet<string> Uses(string cell) =>
        cell == "every folder" ? new HashSet<string> { "*" } : Names(cell).Select(Folder).ToHashSet(StringComparer.OrdinalIgnoreCase);

    /// <summary>Whether code of folder <paramref name="user"/> may use code of folder <paramref name="owner"/>.</summary>
    public bool Allows(string user, string owner) =>
        user.Equals(owner, StringComparison.OrdinalIgnoreCase) || (Folders.TryGetValue(user, out var uses) && uses.Contains(owner));

    /// <summary>A chain of folders that use each other round, as "a -> b -> a"; null when the table has none.</summary>
    public string? Cycle()
    {
        var state = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase);
        var path = new List<string>();
        string? Visit(string folder)
        {
            if (state.GetValueOrDefault(folder) == 2) return null;
            // State 1 marks a folder still on the current path. With the path x, a, b, meeting a
            // again drops x and gives "a -> b -> a".
            if (state.GetValueOrDefault(folder) == 1)
                return string.Join(" -> ", path.Skip(path.FindIndex(f => f.Equals(folder, StringComparison.OrdinalIgnoreCase))).Append(folder));
            state[folder] = 1;
            path.Add(folder);
            foreach (var used in Folders.GetValueOrDefault(folder) ?? new HashSet<string>())
                if (Visit(used) is { } cycle) return cycle;
            path.RemoveAt(path.Count - 1);
            state[folder] = 2;
            return null;
        }
        // The lazy query stops at the first cycle, which matters because a found cycle leaves path
        // and state as they were. The ordinal order makes the reported chain the same on each run.
        return Folders.Keys.Order(StringComparer.Ordinal).Select(Visit).FirstOrDefault(c => c != null);
    }
}
