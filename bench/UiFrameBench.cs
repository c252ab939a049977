/*
 * Measures one headless tick of a large canvas in which a single text changes. Build creates the
 * rows and keeps their first text, and Frame gives that text a new string before each tick, so the
 * tick has a change to deal with and not just a still canvas.
 */
using BenchmarkDotNet.Attributes;

namespace Bistro.Bench;

/// <summary>
/// The headless frame cost of a canvas of 2,000 UI elements: 100 laid-out rows of buttons, images
/// and texts, one text changing every frame.
/// </summary>
public class UiFrameBench : HostBenchmark
{
    const int Rows = 100, ImagesPerRow = 10, TextsPerRow = 10;
    Text counter = null!;
    int frame;

    protected override void Build() => counter = BuildCanvas();

    [Benchmark(Description = "ui frame 2000 elements")]
    public void Frame()
    {
        // The number goes up on each call, so the string differs from the one before it.
        counter.text = $"Frame {++frame}";
        Host.Tick();
    }

    static Text BuildCanvas()
    {
        Text? counter = null;
        using (Templates.Batch())
        {
            var canvas = UI.CreateCanvas("Bench canvas");
            var column = UI.Create<VerticalLayoutGroup>("Rows", canvas.transform);
            ((RectTransform)column.transform).Stretch();
            for (int r = 0; r < Rows; r++)
            {
                var row = UI.Create<HorizontalLayoutGroup>($"Row {r}", column.transform);
                for (int i = 0; i < ImagesPerRow; i++)
                {
                    var image = UI.Create<Image>("Image", row.transform);
                    // Red steps with the column and green with the row, so no two images share a
                    // colour.
                    image.color = new Color(i / 10f, r / 100f, 0.5f);
                    image.cornerRadius = i % 2 == 0 ? 4 : 0;
                    if (i == 0) image.gameObject.AddComponent<Button>();
                }
                for (int i = 0; i < TextsPerRow; i++)
                {
                    var text = UI.Create<Text>("Text", row.transform);
                    // Row 7, item 3 reads "<b>7</b>.3 café": the texts differ from each other and
                    // carry markup and a letter outside ASCII.
                    text.text = $"<b>{r}</b>.{i} café";
                    text.fontSize = 12;
                    counter ??= text;
                }
            }
        }
        return counter!;
    }
}
