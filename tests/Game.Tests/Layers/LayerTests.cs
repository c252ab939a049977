namespace Bistro.Tests.Layers;

public class LayerTests
{
    static readonly string Repo = FindRepo();
    static LayerRules Rules => LayerRules.Parse(File.ReadAllText(Path.Combine(Repo, "docs", "architecture.md")));

    /// <summary>The repository's folder: the first above the tests that holds the solution.</summary>
    internal static string FindRepo()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Bistro.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("No folder above the tests holds Bistro.slnx.");
    }

    [Fact]
    public void EveryGameFileUsesOnlyWhatItsLayerAllows()
    {
        var violations = LayerCheck.Violations(Path.Combine(Repo, "src", "Game"), Rules);
        Assert.True(violations.Count == 0, "Uses outside the layer table of docs/architecture.md:\n" + string.Join("\n", violations));
    }

    [Fact]
    public void EveryProjectReferencesOnlyWhatItsRowAllows()
    {
        var violations = LayerCheck.ProjectViolations(Path.Combine(Repo, "src"), Rules);
        Assert.True(violations.Count == 0, "References outside the project table of docs/architecture.md:\n" + string.Join("\n", violations));
    }

    [Fact]
    public void EveryFolderOfTheGameHasARow()
    {
        var folders = Directory.EnumerateDirectories(Path.Combine(Repo, "src", "Game"))
            .Select(Path.GetFileName).Where(name => name is not ("bin" or "obj")).ToHashSet();
        Assert.Subset(Rules.Folders.Keys.ToHashSet(), folders!);
    }

    const string Rows = """
        ## Layers
        | Folder | What it holds | May use |
        |---|---|---|
        | `pieces/` | pieces | `kit/` |
        | `kit/` | helpers | nothing |
        | `shell/` | the flow | every folder |

        | From | To | Why |
        |---|---|---|
        | `kit/Allowed.cs` | `pieces/Piece.cs` | a reason |
        ## Next
        """;

    public static TheoryData<string, string, bool> Uses => new()
    {
        { "a field of the type", "Piece? last;", true },
        { "a static member", "int count => Piece.Count;", true },
        { "a type argument", "List<Piece> all = new();", true },
        { "a construction", "object made = new Piece();", true },
        { "a pattern", "bool Test(object o) => o is Piece;", true },
        { "a comment", "// keeps the last Piece\n/* Piece */", false },
        { "a string", "string name = \"Piece\"; string raw = \"\"\"Piece\"\"\";", false },
        { "another's member of that name", "int Count(Other other) => other.Piece;", false },
        { "a method of that name", "int Piece(int x) => x;", false },
        { "a property of that name", "int Piece { get; set; }", false },
        { "an enum member of that name", "enum Shape { Piece, Block }", false },
        { "a type of its own layer", "Helper? helper;", false },
    };

    [Theory]
    [MemberData(nameof(Uses))]
    public void TheCheckFindsAUseOfAHigherLayer(string because, string member, bool reported)
    {
        var root = Directory.CreateTempSubdirectory("layers").FullName;
        try
        {
            Write(root, "pieces/Piece.cs", "namespace Bistro.Game;\n\npublic class Piece\n{\n    public static int Count;\n    Helper? helper;\n}\n");
            Write(root, "kit/Helper.cs", "namespace Bistro.Game;\n\npublic class Helper\n{\n    " + member + "\n}\n");
            var violations = LayerCheck.Violations(root, LayerRules.Parse(Rows));
            var expected = reported ? ["kit/Helper.cs uses Piece from pieces/ (pieces/Piece.cs)"] : Array.Empty<string>();
            Assert.True(expected.SequenceEqual(violations), $"{because}: {string.Join("; ", violations)}");
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    public static TheoryData<string, string, string, bool> Allowances => new()
    {
        { "its own folder", "kit/a/A.cs", "kit/b/B.cs", true },
        { "a folder of its row", "pieces/A.cs", "kit/B.cs", true },
        { "a folder outside its row", "kit/A.cs", "pieces/B.cs", false },
        { "every folder", "shell/A.cs", "pieces/B.cs", true },
        { "an allowed file", "kit/Allowed.cs", "pieces/Piece.cs", true },
        { "another file of the allowed one's folder", "kit/Other.cs", "pieces/Piece.cs", false },
        { "the allowed file using another type", "kit/Allowed.cs", "pieces/Other.cs", false },
        { "a folder without a row", "meta/A.cs", "kit/B.cs", false },
    };

    [Theory]
    [MemberData(nameof(Allowances))]
    public void TheTableAllowsWhatItsRowsAndReasonsName(string because, string user, string owner, bool allowed) =>
        Assert.True(allowed == LayerRules.Parse(Rows).Allows(user, owner), because);

    const string ProjectRows = """
        ## Layers
        | Project | May use |
        |---|---|
        | `Engine` | nothing |
        | `Game` | `Engine` |
        """;

    public static TheoryData<string, string, string, string[]> Projects => new()
    {
        { "allowed references", "<ProjectReference Include=\"..\\Engine\\Engine.csproj\" />", "class A { }", [] },
        { "a project outside its row", "<ProjectReference Include=\"../Engine.Raylib/Engine.Raylib.csproj\" />", "class A { }", ["Game references Engine.Raylib"] },
        { "a package outside its row", "<PackageReference Include=\"Raylib-cs\" Version=\"7.0.2\" />", "class A { }", ["Game references Raylib-cs"] },
        { "Raylib named in the source", "", "using Raylib_cs;\nclass A { }", ["Game/A.cs uses Raylib, which Game may not"] },
        { "Raylib only in a comment", "", "// not Raylib_cs\nclass A { }", [] },
    };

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

    static void Write(string root, string relative, string text)
    {
        var path = Path.Combine(root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
