/*
 * Holds the repository to the layer tables in its architecture page, and tests the checks
 * themselves on planted input. The first group finds the repository root, parses the page and
 * compares it with the compiled game, the using lines, the project files, the namespaces and the
 * folders on disk. The second group feeds small tables, the planted fixture types and temporary
 * project files to the same checks, to show that they report what they should and accept what is
 * allowed.
 */
namespace Bistro.Tests.Layers;

public class LayerTests
{
    static readonly string Repo = FindRepo();
    /// <summary>
    /// Parsed afresh from disk at each access, so a malformed page fails the tests that read it and
    /// not the loading of the class.
    /// </summary>
    static LayerRules Rules => LayerRules.Parse(File.ReadAllText(Path.Combine(Repo, "docs", "architecture.md")));

    /// <summary>The repository's folder: the first above the tests that holds the solution.</summary>
    internal static string FindRepo()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Bistro.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("No folder above the tests holds Bistro.slnx.");
    }

    /// <summary>
    /// Taken from a type of the game, so the check reads the very assembly that the tests have
    /// loaded.
    /// </summary>
    static readonly string GameAssembly = typeof(LevelManager).Assembly.Location;

    [Fact]
    public void TheCompiledGameUsesOnlyWhatEachFolderMayUse()
    {
        var uses = CompiledUses.Of(GameAssembly, "Bistro.Game");
        var violations = LayerCheck.Violations(uses, Rules);
        Assert.True(violations.Count == 0,
            "Uses outside the folder table of docs/architecture.md:\n" + string.Join("\n", violations) + "\n\nThe folders use:\n" + CompiledUses.Graph(uses));
    }

    /// <summary>A constant leaves no trace in the compiled code: a file's usings must keep to the table too.</summary>
    [Fact]
    public void EveryGameFileImportsOnlyWhatItsFolderMayUse()
    {
        var root = Path.Combine(Repo, "src", "Game");
        var violations = LayerCheck.UsingViolations(root, Rules);
        Assert.True(violations.Count == 0, "Usings outside the folder table of docs/architecture.md:\n" + string.Join("\n", violations));
    }

    /// <summary>
    /// Without this, two rows could name each other and the use checks would accept the mutual use.
    /// </summary>
    [Fact]
    public void TheFolderTableHasNoCycle() => Assert.Null(Rules.Cycle());

    [Fact]
    public void EveryProjectReferencesOnlyWhatItsRowAllows()
    {
        var violations = LayerCheck.ProjectViolations(Path.Combine(Repo, "src"), Rules);
        Assert.True(violations.Count == 0, "References outside the project table of docs/architecture.md:\n" + string.Join("\n", violations));
    }

    /// <summary>
    /// Only the top folder counts: base/deep/X.cs in Game must hold "namespace Bistro.Game.base;"
    /// in any casing. The semicolon in the searched text rules out both a longer namespace and a
    /// block-bodied one.
    /// </summary>
    [Theory]
    [InlineData("Game")]
    [InlineData("Engine")]
    public void EveryFileIsInTheNamespaceOfItsTopFolder(string project)
    {
        var root = Path.Combine(Repo, "src", project);
        var wrong = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(root, path).Replace('\\', '/'))
            .Where(rel => !rel.StartsWith("bin/", StringComparison.Ordinal) && !rel.StartsWith("obj/", StringComparison.Ordinal))
            .Where(rel => !File.ReadAllText(Path.Combine(root, rel)).Contains($"namespace Bistro.{project}.{NamespaceOf(rel)};", StringComparison.OrdinalIgnoreCase))
            .Order(StringComparer.Ordinal).ToList();
        Assert.True(wrong.Count == 0, "Files outside the namespace of their folder:\n" + string.Join("\n", wrong));
    }

    /// <summary>
    /// The path needs a slash: for a file directly in the project folder IndexOf gives -1 and the
    /// slice throws, so the test fails with an exception instead of a list.
    /// </summary>
    static string NamespaceOf(string relativePath) => relativePath[..relativePath.IndexOf('/', StringComparison.Ordinal)];

    /// <summary>
    /// Equality works both ways: a folder without a row fails, and so does a row whose folder is
    /// gone. The final comparison is case-sensitive, so the table must spell each folder as the
    /// disk does.
    /// </summary>
    [Fact]
    public void EveryFolderOfTheGameHasARow()
    {
        var folders = Directory.EnumerateDirectories(Path.Combine(Repo, "src", "Game"))
            .Select(Path.GetFileName).Where(name => name is not ("bin" or "obj")).ToHashSet(StringComparer.OrdinalIgnoreCase);
        Assert.Equal(folders.Order(StringComparer.Ordinal), Rules.Folders.Keys.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// The cell "nothing" has no name in backticks and so parses to an empty set. The "## Next"
    /// heading gives the section an end other than the end of the page.
    /// </summary>
    const string PlantedRows = """
        ## Layers
        | Folder | What it holds | May use |
        |---|---|---|
        | `pieces/` | pieces | `kit/` |
        | `kit/` | helpers | nothing |
        ## Next
        """;

    /// <summary>
    /// Board in Pieces uses Helper in Kit, which the table allows, so that use shows up in the
    /// graph but not among the violations. The expected order is that of the uses, since Violations
    /// keeps it.
    /// </summary>
    [Fact]
    public void TheCheckFindsAUseOfAHigherFolderInTheCompiledCodeVarIncluded()
    {
        var uses = CompiledUses.Of(typeof(LayerTests).Assembly.Location, "Bistro.Tests.Layers.Planted");
        Assert.Equal(
            [
                "ThroughAttributeArgument (Kit) uses Piece (Pieces)", "ThroughCatch (Kit) uses PieceLost (Pieces)",
                "ThroughConstraint`1 (Kit) uses IPiece (Pieces)", "ThroughTypeArgument (Kit) uses Piece (Pieces)",
                "ThroughVar (Kit) uses Piece (Pieces)",
            ],
            LayerCheck.Violations(uses, LayerRules.Parse(PlantedRows)));
        Assert.Equal("Kit -> Pieces\nPieces -> Kit", CompiledUses.Graph(uses));
    }

    /// <summary>
    /// The third value is the expected chain, null for none. In the last case "every folder" of a
    /// expands to b alone, so a does not count as its own user.
    /// </summary>
    public static TheoryData<string, string, string?> Tables => new()
    {
        { "a chain downwards", "| `a/` | x | `b/` |\n| `b/` | x | `c/` |\n| `c/` | x | nothing |", null },
        { "two folders using each other", "| `a/` | x | `b/` |\n| `b/` | x | `a/` |", "a -> b -> a" },
        { "a longer round", "| `a/` | x | `b/` |\n| `b/` | x | `c/` |\n| `c/` | x | `a/` |", "a -> b -> c -> a" },
        { "every folder at the top", "| `a/` | x | every folder |\n| `b/` | x | nothing |", null },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void TheTableCheckFindsACycle(string because, string rows, string? cycle) =>
        Assert.True(cycle == LayerRules.Parse("## Layers\n| Folder | What | May use |\n|---|---|---|\n" + rows + "\n").Cycle(), because);

    /// <summary>
    /// No heading follows the table, so the section runs to the end of the text.
    /// </summary>
    const string ProjectRows = """
        ## Layers
        | Project | May use |
        |---|---|
        | `Engine` | nothing |
        | `Game` | `Engine` |
        """;

    /// <summary>
    /// The references use both slash styles, which must yield the same project name. Engine.Raylib
    /// also shows that only the last extension is cut off, and the comment case that the source is
    /// searched after its comments are removed.
    /// </summary>
    public static TheoryData<string, string, string, string[]> Projects => new()
    {
        { "allowed references", "<ProjectReference Include=\"..\\Engine\\Engine.csproj\" />", "class A { }", [] },
        { "a project outside its row", "<ProjectReference Include=\"../Engine.Raylib/Engine.Raylib.csproj\" />", "class A { }", ["Game references Engine.Raylib"] },
        { "a package outside its row", "<PackageReference Include=\"Raylib-cs\" Version=\"7.0.2\" />", "class A { }", ["Game references Raylib-cs"] },
        { "Raylib named in the source", "", "using Raylib_cs;\nclass A { }", ["Game/A.cs uses Raylib, which Game may not"] },
        { "Raylib only in a comment", "", "// not Raylib_cs\nclass A { }", [] },
    };

    /// <summary>
    /// The project files are only read as XML and never built, so minimal ones will do. Engine
    /// needs its row in ProjectRows too, or it would add a violation of its own.
    /// </summary>
    [Theory]
    [MemberData(nameof(Projects))]
    public void TheCheckFindsAProjectUseOutsideItsRow(string because, string reference, string source, string[] expected)
    {
        var root = Directory.CreateTempSubdirectory("projects").FullName;
        try
        {
            Write(root, "Engine/Engine.csproj", "<Project Sdk=\"Microsoft.NET.Sdk\"></Project>");
            Write(root, "Game/Game.csproj", $"<Project Sdk=\"Microsoft.NET.Sdk\"><ItemGroup>{reference}</ItemGroup></Project>");
            Write(root, "Game/A.cs", source);
            var violations = LayerCheck.ProjectViolations(root, LayerRules.Parse(ProjectRows));
            Assert.True(expected.SequenceEqual(violations), $"{because}: {string.Join("; ", violations)}");
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    /// <summary>
    /// The folder is created first because WriteAllText does not create missing folders.
    /// </summary>
    static void Write(string root, string relative, string text)
    {
        var path = Path.Combine(root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
