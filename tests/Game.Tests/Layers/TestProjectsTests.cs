using System.Text.RegularExpressions;

namespace Bistro.Tests.Layers;

/// <summary>
/// Each test area folder is a project of its own; a folder of tests without one, or a project the
/// solution does not list, is never built or run, and nothing else would say so.
/// </summary>
public partial class TestProjectsTests
{
    [GeneratedRegex(@"\[(Fact|Theory|BackendFact|BackendTheory)\b")]
    private static partial Regex TestAttribute();

    [Fact]
    public void EveryTestAreaHasAProjectThatTheSolutionLists()
    {
        var repo = LayerTests.FindRepo();
        var solution = File.ReadAllText(Path.Combine(repo, "Bistro.slnx"));
        var testsRoot = Path.Combine(repo, "tests", "Game.Tests");
        var missing = new List<string>();
        foreach (var area in Directory.EnumerateDirectories(testsRoot).Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileName(area);
            if (name is "bin" or "obj" || !SourceFiles(area).Any(file => TestAttribute().IsMatch(File.ReadAllText(file)))) continue;
            var projects = Directory.EnumerateFiles(area, "*.Tests.csproj").ToList();
            if (projects.Count == 0) missing.Add($"{name}/ holds tests but no *.Tests.csproj");
            foreach (var project in projects)
            {
                var path = Path.GetRelativePath(repo, project).Replace('\\', '/');
                if (!solution.Contains($"\"{path}\"", StringComparison.Ordinal)) missing.Add($"{path} is not in Bistro.slnx");
            }
        }
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    static IEnumerable<string> SourceFiles(string folder) =>
        Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(file => !file.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj"));
}
