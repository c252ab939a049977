/*
 * Builds the page that shows what images and text can do, in four cards stacked in the order Build
 * creates them. Each helper receives the body of one card and fills it once; the class keeps no
 * state afterwards. Disc and frame sprites come from ShowcaseArt, while panels, labels and layout
 * groups come from DefaultControls and ShowcaseStyle.
 */
using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using static Bistro.App.ShowcaseStyle;

namespace Bistro.App;

/// <summary>The third showcase page: filled and nine-sliced images, rich text and the nine text alignments.</summary>
public static class GraphicsPage
{
    public static void Build(Transform content)
    {
        var page = Page(content, "Graphics");
        Filled(Card(page, "Filled images", 400));
        Sliced(Card(page, "Nine-slice", 300));
        Rich(Card(page, "Rich text", 330));
        Alignment(Card(page, "Text alignment", 420));
    }

    static void Filled(RectTransform body)
    {
        var column = Column(body, 20);
        column.childForceExpandHeight = false;
        Fill(column);
        var discs = Sized(Row(column.transform, 24, "Discs"), height: 190);
        // Each amount also picks its disc's colour by index, so Palette needs at least as many
        // entries as this array.
        float[] amounts = [0.25f, 0.5f, 0.75f, 1f];
        for (int i = 0; i < amounts.Length; i++)
        {
            var cell = Column(discs.transform, 6, $"Disc {i}");
            cell.childForceExpandHeight = false;
            cell.childAlignment = TextAnchor.UpperCenter;
            // With width control off, the disc keeps its own width of 140 and the caption its 200,
            // which is why both set sizeDelta below.
            cell.childControlWidth = false;
            var disc = UI.Create<Image>("Disc", cell.transform);
            disc.sprite = ShowcaseArt.Disc(Palette[i]);
            disc.type = Image.Type.Filled;
            disc.fillMethod = Image.FillMethod.Radial360;
            disc.fillOrigin = 2;
            disc.fillAmount = amounts[i];
            disc.rectTransform.sizeDelta = new Vector2(140, 140);
            Sized(disc, height: 140);
            // P0 multiplies by 100 and formats for the current culture, so 0.25 shows as 25
            // percent.
            Sized(Label(cell.transform, $"{amounts[i]:P0}", SmallSize, alignment: TextAnchor.MiddleCenter), height: 40).rectTransform.sizeDelta = new Vector2(200, 40);
        }
        var track = Sized(DefaultControls.CreatePanel(column.transform, "Bar", 20), height: 40);
        track.color = DefaultControls.TrackColor;
        var bar = DefaultControls.CreatePanel(track.transform, "Fill", 20);
        Fill(bar);
        bar.color = Teal;
        bar.type = Image.Type.Filled;
        // The share is written twice: the label below states 70 % as fixed text, so change both
        // together.
        bar.fillAmount = 0.7f;
        var label = Label(track.transform, "70 %", SmallSize, bold: true, Color.white, TextAnchor.MiddleCenter);
        Fill(label);
    }

    static void Sliced(RectTransform body)
    {
        var row = Row(body, 30);
        row.childForceExpandWidth = false;
        // The row only positions the frames. If it controlled their width or height, the sizeDelta
        // given to each would no longer decide its size, and the three sizes are the point of the
        // card.
        row.childControlWidth = row.childControlHeight = false;
        row.childAlignment = TextAnchor.MiddleCenter;
        Fill(row);
        // One sprite serves all three sizes: its borders keep the corners in shape while the parts
        // between them stretch.
        var sprite = ShowcaseArt.Frame(Color.white, Accent);
        foreach (var size in new[] { new Vector2(160, 100), new Vector2(380, 140), new Vector2(240, 170) })
        {
            var frame = UI.Create<Image>("Frame", row.transform);
            frame.sprite = sprite;
            frame.type = Image.Type.Sliced;
            frame.rectTransform.sizeDelta = size;
            Fill(Label(frame.transform, $"{size.X:0} × {size.Y:0}", SmallSize, alignment: TextAnchor.MiddleCenter));
        }
    }

    static void Rich(RectTransform body)
    {
        var text = Label(body, "", BodySize, alignment: TextAnchor.UpperLeft);
        Fill(text);
        text.lineSpacing = 1.1f;
        // The last part passes through Text.Escape so that its tags appear as typed. Joined in
        // unescaped, they would be read as markup like the tags before them.
        text.text = "Tags make <b>bold</b>, <color=#2A8585>coloured</color> and <size=50>larger</size> words inside plain text, "
                  + "and long text wraps at the card's edge.\n"
                  + "<color=#8A7B72>A player's message, escaped:</color> " + Text.Escape("<b>not bold</b> & <color=red>not red</color>");
    }

    static void Alignment(RectTransform body)
    {
        var grid = ThreeColumns(body, "Alignments", new Vector2(300, 84), 14, TextAnchor.MiddleCenter);
        // Cells follow the enum, so each TextAnchor value gets one, captioned with its own name
        // and aligned by it.
        foreach (var anchor in Enum.GetValues<TextAnchor>())
        {
            var cell = DefaultControls.CreatePanel(grid.transform, anchor.ToString(), 12);
            cell.color = Tint;
            var label = Label(cell.transform, Words(anchor), SmallSize, alignment: anchor);
            // The inset keeps the words off the panel's rim, yet leaves the label much larger than
            // its text so that the alignment can be seen.
            label.rectTransform.Stretch(16, 10, 16, 10);
        }
    }

    /// <summary>"UpperLeft" as "upper left".</summary>
    static string Words(TextAnchor anchor) =>
        string.Concat(anchor.ToString().Select((c, i) => char.IsUpper(c) && i > 0 ? " " + char.ToLowerInvariant(c) : char.ToLowerInvariant(c).ToString()));
}
