/*
 * Checks that a press and a release reported between two frames both reach the game, in order.
 * PointerEdges collects button states through Record, and Flush passes them on at one position;
 * each host tick then shows the game one frame's share. The tests follow this path from the raw
 * phases, through buttons and a closing popup, to a tap on the board. The last one looks up native
 * symbols in the shipped library.
 */
using Bistro.Engine.Raylib;
using Bistro.Tests.Pieces;

namespace Bistro.Tests.Engine.Window;

/// <summary>A quick click reports its press and its release within one frame; both edges must reach the game.</summary>
public class OneFrameClickTests
{
    /// <summary>
    /// What a frame sees when a whole click falls into it.
    /// </summary>
    static readonly PointerPhase[] Click = [PointerPhase.Down, PointerPhase.Up];

    /// <summary>Edges the window reports within one frame (after a press held from before, when so), and the pointer phases each following frame sees.</summary>
    public static TheoryData<string, bool, bool[], PointerPhase[][]> Edges => new()
    {
        { "a click within one frame", false, [true, false], [Click, []] },
        { "two clicks within one frame, one a frame", false, [true, false, true, false], [Click, Click, []] },
        { "a click and a press held on", false, [true, false, true], [Click, [PointerPhase.Down], []] },
        { "a release and a new press", true, [false, true], [[PointerPhase.Up], [PointerPhase.Down], []] },
        { "a release whose press came before the window", false, [false], [[]] },
        { "a press held on", false, [true, true], [[PointerPhase.Down], []] },
    };

    /// <summary>
    /// A release joins its press in the same frame, but a new press waits for the next one: true,
    /// false, true becomes Down and Up, then Down. A release with no press before it, and a press
    /// repeated while held, add nothing. The empty frame that ends each row shows that nothing is
    /// delivered twice.
    /// </summary>
    [Theory]
    [MemberData(nameof(Edges))]
    public void EdgesBecomePointerEventsInTheirOrder(string because, bool heldBefore, bool[] pressed, PointerPhase[][] frames)
    {
        using var host = new HeadlessHost();
        var edges = new PointerEdges();
        if (heldBefore)
        {
            // The earlier press gets a frame of its own, so its Down is gone before the checked
            // frames begin, while the same PointerEdges still holds the button as pressed.
            edges.Record(true);
            edges.Flush(new Vector2(5, 5));
            host.Tick();
        }
        foreach (var edge in pressed) edges.Record(edge);
        edges.Flush(new Vector2(5, 5));
        foreach (var (phases, frame) in frames.Select((phases, frame) => (phases, frame)))
        {
            host.Tick();
            Assert.True(phases.SequenceEqual(Input.PointerEvents.Select(e => e.Phase)), $"{because}, frame {frame + 1}");
        }
    }

    /// <summary>
    /// A popup whose close button lies over a button of the screen below: each click in one frame reaches what is on
    /// top once the click before it has taken effect, so a second click never closes the popup twice.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(2, 1, 1)]
    [InlineData(3, 1, 2)]
    public void ClicksWithinOneFrameEachReachWhatIsOnTop(int clicks, int closes, int homeClicks)
    {
        using var host = new HeadlessHost();
        var canvas = Bistro.Engine.Gui.UI.CreateCanvas("Canvas");
        int closed = 0, pressedHome = 0;
        var home = CentredButton(canvas.transform, "Home");
        home.onClick.AddListener(() => pressedHome++);
        // Created after Home under the same canvas, so the popup and its button lie on top.
        var popup = Bistro.Engine.Gui.UI.CreateObject("Popup", canvas.transform);
        ((RectTransform)popup.transform).Stretch();
        var close = CentredButton(popup.transform, "Close");
        close.onClick.AddListener(() =>
        {
            closed++;
            // The popup has to be gone by the next frame, when the second click is delivered and
            // must find Home.
            EngineObject.Destroy(popup);
        });
        host.Tick();

        var edges = new PointerEdges();
        for (int i = 0; i < clicks; i++)
        {
            edges.Record(true);
            edges.Record(false);
        }
        // Both buttons share this centre, so the position favours neither.
        edges.Flush(RectTransformUtility.ScreenBounds(home.rectTransform).center);
        // One frame for each click and one to spare, in which no further click may arrive.
        host.Tick(clicks + 1);

        Assert.Equal((closes, homeClicks), (closed, pressedHome));
    }

    /// <summary>
    /// Anchors and pivot are all at the middle, so each button made here with a screen-filling
    /// parent covers the same rectangle.
    /// </summary>
    static Button CentredButton(Transform parent, string name)
    {
        var button = DefaultControls.CreateButton(parent, name, name);
        button.rectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(400, 200), Vector2.Zero);
        return button;
    }

    [Fact]
    public void AOneFrameClickPressesAButton()
    {
        using var host = new HeadlessHost();
        var canvas = Bistro.Engine.Gui.UI.CreateCanvas("Canvas");
        var button = DefaultControls.CreateButton(canvas.transform, "Play", "Play");
        button.rectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(400, 200), Vector2.Zero);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        host.Tick();

        var edges = new PointerEdges();
        edges.Record(true);
        edges.Record(false);
        edges.Flush(RectTransformUtility.ScreenBounds(button.rectTransform).center);
        // A single frame has to be enough for the press, the release and the click.
        host.Tick();

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AOneFrameTapSetsOffAPowerup()
    {
        using var host = new HeadlessHost();
        var input = new BoardInput(host, ["R| G B", "B Y R"]);
        host.PointerDown(input.Screen("0,0"));
        // No tick comes between the press and the release, so both wait for the same frame.
        host.PointerUp(input.Screen("0,0"));
        host.Tick();
        // The tapped cell is empty, and its neighbours in the row still stand.
        Assert.Equal(". G B", input.Level.Render()[0]);
    }

    [Fact]
    public void TheShippedRaylibNamesTheWindowLibrarysCallbackSetter()
    {
        string library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        var found = ElfSymbols.Find(library, ["glfwSetMouseButtonCallback", "glfwGetCurrentContext", "IsMouseButtonPressed"]);
        // The count catches a name that was not found; the addresses catch one that is listed
        // without a definition, as an imported ELF symbol has address 0.
        Assert.Equal(3, found.Count);
        Assert.All(found.Values, address => Assert.NotEqual(0UL, address));
    }
}
