using Bistro.Tests.Fixtures;
namespace Bistro.Tests.Engine;

public class AssetsTests
{
    [Fact]
    public void PathsResolveWithOrWithoutExtensionAndNeverLeaveTheContentFolder()
    {
        using var content = new TempContentRoot()
            .With("Levels/1.txt", "level one")
            .With("Levels/12.txt", "level twelve");
        Assert.Equal("level one", Assets.LoadText("Levels/1"));
        Assert.Equal("level one", Assets.LoadText("Levels/1.txt"));
        Assert.Equal("level twelve", Assets.LoadText("Levels/12"));
        Assert.Null(Assets.LoadText("Levels/2"));
        Assert.Null(Assets.LoadBytes("../secret"));
        Assert.False(Assets.Exists(""));
    }
}
