namespace Bistro.Tests.Engine;

public class AssetsTests
{
    [Fact]
    public void PathsResolveWithOrWithoutExtensionAndNeverLeaveTheContentFolder()
    {
        var root = Directory.CreateTempSubdirectory("content").FullName;
        var previous = Assets.ContentRoot;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "Levels"));
            File.WriteAllText(Path.Combine(root, "Levels", "1.txt"), "level one");
            File.WriteAllText(Path.Combine(root, "Levels", "12.txt"), "level twelve");
            Assets.ContentRoot = root;
            Assert.Equal("level one", Assets.LoadText("Levels/1"));
            Assert.Equal("level one", Assets.LoadText("Levels/1.txt"));
            Assert.Equal("level twelve", Assets.LoadText("Levels/12"));
            Assert.Null(Assets.LoadText("Levels/2"));
            Assert.Null(Assets.LoadBytes("../secret"));
            Assert.False(Assets.Exists(""));
        }
        finally
        {
            Assets.ContentRoot = previous;
            Directory.Delete(root, true);
        }
    }
}
