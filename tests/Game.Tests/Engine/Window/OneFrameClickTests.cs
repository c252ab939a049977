using Bistro.Engine.Raylib;
using Bistro.Tests.Pieces;

namespace Bistro.Tests.Engine.Window;

/// <summary>A quick click reports its press and its release within one frame; both edges must reach the game.</summary>
public class OneFrameClickTests
{
    public static TheoryData<string, bool[], PointerPhase[]> Edges => new()
    {
        { "a click within one frame", [true, false], [PointerPhase.Down, PointerPhase.Up] },
        { "two clicks within one frame", [true, false, true, false], [PointerPhase.Down, PointerPhase.Up, PointerPhase.Down, PointerPhase.Up] },
        { "a release whose press came before the window", [false], [] },
        { "a press held on", [true, true], [PointerPhase.Down] },
    };

    [Theory]
    [MemberData(nameof(Edges))]
    public void EdgesBecomePointerEventsInTheirOrder(string because, bool[] pressed, PointerPhase[] phases)
    {
        using var host = new HeadlessHost();
        var edges = new PointerEdges();
        foreach (var edge in pressed) edges.Record(edge);
        edges.Flush(new Vector2(5, 5));
        host.Tick();
        Assert.True(phases.SequenceEqual(Input.PointerEvents.Select(e => e.Phase)), because);
    }

    [Fact]
    public void AOneFrameClickPressesAButton()
    {
        using var host = new HeadlessHost();
        var canvas = Bistro.Engine.UI.CreateCanvas("Canvas");
        var button = DefaultControls.CreateButton(canvas.transform, "Play", "Play");
        button.rectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(400, 200), Vector2.Zero);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        host.Tick();

        var edges = new PointerEdges();
        edges.Record(true);
        edges.Record(false);
        edges.Flush(RectTransformUtility.ScreenBounds(button.rectTransform).center);
        host.Tick();

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AOneFrameTapSetsOffAPowerup()
    {
        using var host = new HeadlessHost();
        var input = new BoardInput(host, ["R| G B", "B Y R"]);
        host.PointerDown(input.Screen("0,0"));
        host.PointerUp(input.Screen("0,0"));
        host.Tick();
        Assert.Equal(". G B", input.Level.Render()[0]);
    }

    [Fact]
    public void TheShippedRaylibNamesTheWindowLibrarysCallbackSetter()
    {
        string library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        var found = ElfSymbols.Find(library, ["glfwSetMouseButtonCallback", "glfwGetCurrentContext", "IsMouseButtonPressed"]);
        Assert.Equal(3, found.Count);
        Assert.All(found.Values, address => Assert.NotEqual(0UL, address));
    }
}
