namespace Bistro.Tests.Fixtures;

/// <summary>Points the built-in assets at a temporary folder of test files for the life of the fixture.</summary>
public sealed class TempContentRoot : IDisposable
{
    readonly string previous = Assets.ContentRoot;
    public string Root { get; } = Directory.CreateTempSubdirectory("content").FullName;

    public TempContentRoot() => Assets.ContentRoot = Root;

    /// <summary>Writes a file under the root, creating its folders.</summary>
    public TempContentRoot With(string relativePath, string text)
    {
        var path = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return this;
    }

    public void Dispose()
    {
        Assets.ContentRoot = previous;
        Directory.Delete(Root, true);
    }
}
