/*
 * Checks the outline of a Text by the draw commands it leaves behind. Label sets up the text,
 * DrawnTexts runs one frame and keeps the renderer's text commands in drawing order, and Origin
 * gives the place of each. Later commands cover earlier ones, so the text itself has to be the
 * last.
 */
using static Bistro.Tests.Engine.UI.UIFixture;

namespace Bistro.Tests.Engine.UI;

public class TextOutlineTests
{
    static List<DrawCommand> DrawnTexts(HeadlessHost host)
    {
        host.Tick();
        return host.Renderer.Commands.Where(c => c.Kind == DrawKind.Text).ToList();
    }

    static Text Label(bool outline, float alpha = 1)
    {
        var text = Bistro.Engine.Gui.UI.Create<Text>("Label", NewCanvas().transform);
        text.rectTransform.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(300, 80), new Vector2(100, 100));
        text.text = "Day 1";
        text.color = Color.white.WithAlpha(alpha);
        text.outline = outline;
        // Colour and width are set even without an outline, so the flag alone decides whether the
        // ring is drawn.
        text.outlineColor = new Color(0.2f, 0.1f, 0, 0.8f);
        text.outlineWidth = 4;
        return text;
    }

    /// <summary>
    /// Transforming the zero point leaves only the translation of the command's matrix.
    /// </summary>
    static Vector2 Origin(DrawCommand c) => Vector2.Transform(Vector2.Zero, c.Transform);

    [Fact]
    public void An_outlined_text_draws_a_ring_of_copies_in_the_outline_colour_under_itself()
    {
        using var host = new HeadlessHost();
        Label(outline: true);

        var drawn = DrawnTexts(host);

        // Eight copies and the text.
        Assert.Equal(9, drawn.Count);
        var text = drawn[^1];
        Assert.Equal(Color.white, text.Color);
        Assert.All(drawn[..^1], ring =>
        {
            Assert.Equal(0.8f, ring.Color.a, 3);
            Assert.Equal("Day 1", ring.Text);
            // The canvas has one unit per pixel, so the width of 4 is also the distance on screen,
            // within half a pixel.
            Assert.Equal(4f, Vector2.Distance(Origin(ring), Origin(text)), 0.5f);
        });
    }

    [Theory]
    [InlineData(false, 1f, 1)]
    [InlineData(true, 0.5f, 9)]
    public void The_ring_shows_only_when_asked_and_fades_with_the_text(bool outline, float alpha, int count)
    {
        using var host = new HeadlessHost();
        Label(outline, alpha);

        var drawn = DrawnTexts(host);

        Assert.Equal(count, drawn.Count);
        // The two alphas multiply: 0.8 * 0.5 = 0.4.
        if (outline) Assert.Equal(0.8f * alpha, drawn[0].Color.a, 3);
    }
}
