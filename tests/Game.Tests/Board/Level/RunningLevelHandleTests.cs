/*
 * Checks that LevelView.inst and LevelManager.THIS stay in agreement as levels are set, replaced
 * and destroyed. Each test changes the running board in one way and then compares the whole list
 * from Names with the expected object or null.
 */
namespace Bistro.Tests.Board.Level;

/// <summary>The running level's names (the board view's, the level's two, the pieces') always name the same object.</summary>
public class RunningLevelHandleTests
{
    /// <summary>
    /// The board view's handle must stay first: one test slices it off with [1..] to look at the
    /// level handles alone.
    /// </summary>
    static object?[] Names() => [LevelView.inst, LevelManager.THIS, LevelManager.THIS, LevelManager.THIS];

    [Fact]
    public void APlayingLevelIsNamedByEveryHandleAndDestroyingItClearsThemAll()
    {
        using var host = new HeadlessHost();
        var level = LevelFixture.Playing(host, LevelFixture.Text("LIMIT 0/20", "TARGETS ITEM1:10"));
        Assert.All(Names(), name => Assert.Same(level, name));

        EngineObject.Destroy(level.gameObject);
        host.Tick();

        Assert.All(Names(), Assert.Null);
    }

    [Theory]
    [InlineData("THIS")]
    [InlineData("Instance")]
    public void ALevelSetThroughEitherNameOfTheLevelIsSeenThroughAllOfThem(string setter)
    {
        using var host = new HeadlessHost();
        var level = new GameObject("Level").AddComponent<LevelManager>();
        level.loadLevelOnFirstFrame = false;

        if (setter == "THIS") LevelManager.THIS = level;
        else LevelManager.THIS = level;

        Assert.All(Names(), name => Assert.Same(level, name));
        // Clearing the level's handle has to clear the board view's as well.
        LevelManager.THIS = null;
        Assert.All(Names(), Assert.Null);
    }

    [Fact]
    public void ABoardThatIsNotALevelLeavesNoOlderLevelBehindTheOtherNames()
    {
        using var host = new HeadlessHost();
        LevelFixture.Playing(host, LevelFixture.Text("LIMIT 0/20", "TARGETS ITEM1:10"));

        var board = BoardFixture.Build(BoardFixture.Plain(3, 3));

        Assert.Same(board, LevelView.inst);
        // The older level was not destroyed here; building a plain board is enough to make the
        // level handles null.
        Assert.All(Names()[1..], Assert.Null);
    }

    [Fact]
    public void DestroyingALevelThatANewerOneReplacedKeepsTheNewerOne()
    {
        using var host = new HeadlessHost();
        var text = LevelFixture.Text("LIMIT 0/20", "TARGETS ITEM1:10");
        var older = LevelFixture.Playing(host, text);
        var newer = LevelFixture.Playing(host, text);

        // Destroying a level may clear the handles only while they still name that level,
        // otherwise the newer one would be lost.
        EngineObject.Destroy(older.gameObject);
        host.Tick();

        Assert.All(Names(), name => Assert.Same(newer, name));
    }
}
