/*
 * Checks how content files are found by path and how caches are told to unload. The first class
 * reads from a temporary content folder. The second subscribes two handlers to the unload event
 * and looks at the order of calls and the finished operation.
 */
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
        // "Levels/1" must match the whole file name, not the beginning of "12.txt".
        Assert.Equal("level one", Assets.LoadText("Levels/1"));
        Assert.Equal("level one", Assets.LoadText("Levels/1.txt"));
        Assert.Equal("level twelve", Assets.LoadText("Levels/12"));
        Assert.Null(Assets.LoadText("Levels/2"));
        // A path that climbs out of the content folder answers null, like a missing file.
        Assert.Null(Assets.LoadBytes("../secret"));
        Assert.False(Assets.Exists(""));
    }
}

public class UnloadUnusedAssetsTests
{
    [Fact]
    public void Every_cache_is_asked_even_when_one_fails_and_the_unload_is_done_at_once()
    {
        using var host = new HeadlessHost();
        var asked = new List<string>();
        // It notes its name before throwing, so the list proves it ran and that the next handler
        // was still called.
        Action failing = () => { asked.Add("failing"); throw new InvalidOperationException("broken cache"); };
        Action working = () => asked.Add("working");
        Assets.unloadingUnusedAssets += failing;
        Assets.unloadingUnusedAssets += working;
        try
        {
            var op = Assets.UnloadUnusedAssets();
            Assert.True(op.isDone);
            Assert.Equal(["failing", "working"], asked);
        }
        finally
        {
            // The event is static and outlives the test, so both handlers are removed even when a
            // check fails.
            Assets.unloadingUnusedAssets -= failing;
            Assets.unloadingUnusedAssets -= working;
        }
    }
}
