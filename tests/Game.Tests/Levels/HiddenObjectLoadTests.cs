/*
 * Checks how "[column,row,template]" entries are read into hidden objects for a 6 by 6 board with
 * two templates. Load returns the objects together with the messages logged on the way.
 */
namespace Bistro.Tests.Levels;

public class HiddenObjectLoadTests
{
    static readonly HiddenObjectTemplate[] Templates = { new(2, 3), new(1, 1) };
    static readonly BoardSize Board = new(6, 6);

    static (List<HiddenObject> objects, IReadOnlyList<string> messages) Load(string text)
    {
        using var log = new LogCapture();
        var manager = new HiddenObjectManager();
        manager.LoadHiddenObjects(text, Board, Templates);
        return (manager.hiddenObjects, log.Messages);
    }

    /// <summary>
    /// A column of "x" is accepted and read as 0, without a message.
    /// </summary>
    [Fact]
    public void EntriesBecomeHiddenObjectsInTextOrder()
    {
        var (objects, messages) = Load("[0,0,0] [3,2,1] [x,4,1]");
        Assert.Equal(new[] { (0, 0, 0), (3, 2, 1), (0, 4, 1) }, objects.Select(o => (o.col, o.row, o.prefabIndx)));
        Assert.All(objects, o => Assert.Equal(HiddenObject.eState.Hidden, o.state));
        Assert.Same(Templates[1], objects[1].template);
        Assert.Empty(messages);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void EmptyTextYieldsNoObjectsAndNoMessage(string text)
    {
        var (objects, messages) = Load(text);
        Assert.Empty(objects);
        Assert.Empty(messages);
    }

    /// <summary>
    /// The faults include a missing number, two spaces between entries, template 2 where only 0 and
    /// 1 exist, column 6 where 5 is the last, and a negative row. The message quotes the whole
    /// text, not the faulty entry.
    /// </summary>
    [Theory]
    [InlineData("[0,0]")]
    [InlineData("[1,1,0]  [2,2,0]")]
    [InlineData("[")]
    [InlineData("[1,1,2]")]
    [InlineData("[6,0,0]")]
    [InlineData("[0,-1,0]")]
    public void MalformedEntryStopsTheLoadAndKeepsTheObjectsBeforeIt(string tail)
    {
        var text = "[4,4,1] " + tail;
        var (objects, messages) = Load(text);
        Assert.Equal((4, 4), (objects[0].col, objects[0].row));
        Assert.Equal($"Invalid HiddenObject format: {text}. Expected for e.g.: [0,0,0] [0,0,1]", messages[0]);
    }
}
