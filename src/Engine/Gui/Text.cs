using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;

namespace Bistro.Engine.Gui;

/// <summary>
/// Text in the rectangle, aligned by <see cref="alignment"/>, wrapped at the rectangle's width unless
/// it overflows, with simple rich-text tags (see <see cref="Escape"/> for texts that must print
/// literally). Sizes are in canvas units. The layout is kept until the text, style or width changes.
/// </summary>
public class Text : Graphic, ILayoutElement
{
    public enum HorizontalWrapMode { Wrap, Overflow }
    public enum VerticalWrapMode { Truncate, Overflow }
    public enum FontStyle { Normal, Bold }

    readonly record struct LayoutKey(string Text, Font Font, Font BoldFont, float Size, float LineSpacing, bool Rich, float MaxWidth);

    LayoutKey drawnKey, unwrappedKey;
    TextBlock? drawnBlock, unwrappedBlock;
    float drawnHeightLimit = float.NaN;

    /// <summary>The text; a change that keeps the preferred size leaves the layout around it alone.</summary>
    public string text
    {
        get;
        set
        {
            value ??= "";
            if (field == value) return;
            var before = PreferredSize();
            field = value;
            if (before == null || before != PreferredSize()) SetLayoutDirty();
        }
    } = "";

    /// <summary>The face; the back end's default when null.</summary>
    public Font? font { get; set { field = value; SetLayoutDirty(); } }
    /// <summary>The face for bold text; the shipped bold face when null and no other font is set.</summary>
    public Font? boldFont { get; set { field = value; SetLayoutDirty(); } }
    public FontStyle fontStyle { get; set { field = value; SetLayoutDirty(); } }
    public float fontSize { get; set { field = MathF.Max(0, value); SetLayoutDirty(); } } = 36;
    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;
    public HorizontalWrapMode horizontalOverflow { get; set { field = value; SetLayoutDirty(); } }
    /// <summary>Truncate drops the lines that do not fit the height; Overflow (the default) draws them all.</summary>
    public VerticalWrapMode verticalOverflow { get; set; } = VerticalWrapMode.Overflow;
    /// <summary>Line distance as a multiple of the normal one.</summary>
    public float lineSpacing { get; set { field = value; SetLayoutDirty(); } } = 1;
    public bool supportRichText { get; set { field = value; SetLayoutDirty(); } } = true;
    /// <summary>
    /// Draws at the largest whole size from the minimum to the maximum that fits the rectangle without
    /// splitting a word over lines.
    /// </summary>
    public bool resizeTextForBestFit { get; set; }
    public float resizeTextMinSize { get; set; } = 10;
    public float resizeTextMaxSize { get; set; } = 60;
    /// <summary>Draws a ring of <see cref="outlineColor"/> copies <see cref="outlineWidth"/> units round the text, under it.</summary>
    public bool outline { get; set; }
    public Color outlineColor { get; set; } = new(0, 0, 0, 0.6f);
    public float outlineWidth { get; set; } = 3;

    /// <summary>Text from other players, made to print literally: its tags no longer apply.</summary>
    public static string Escape(string raw) => raw.Replace("&", "&amp;", StringComparison.Ordinal).Replace("<", "&lt;", StringComparison.Ordinal);

    /// <summary>The size the text was last drawn at (the best fit's choice when it is on).</summary>
    public float drawnFontSize { get; private set; }

    Font Face => fontStyle == FontStyle.Bold ? BoldFace : font ?? UIFonts.regular;
    Font BoldFace => boldFont ?? (font == null ? UIFonts.bold : font);

    LayoutKey KeyFor(float size, float maxWidth) =>
        new(text, Face, BoldFace, size, lineSpacing, supportRichText, maxWidth);

    float WrapWidth => horizontalOverflow == HorizontalWrapMode.Wrap ? rectTransform.rect.width : float.PositiveInfinity;

    TextBlock Layout(LayoutKey key, IRenderer measure)
    {
        var spans = key.Rich ? RichText.Parse(key.Text) : [new TextSpan(key.Text, null, false, null)];
        return TextBlock.Build(spans, new TextBlock.Style(key.Font, key.BoldFont, key.Size, key.LineSpacing), key.MaxWidth, measure);
    }

    TextBlock Cached(ref TextBlock? block, ref LayoutKey cachedKey, LayoutKey key, IRenderer measure)
    {
        if (block == null || cachedKey != key)
        {
            block = Layout(key, measure);
            cachedKey = key;
        }
        return block;
    }

    /// <summary>How the text will be drawn, measured by <paramref name="measure"/>: its size, extent and whether a word was split.</summary>
    public TextFit FitToDraw(IRenderer measure)
    {
        var (size, block) = resizeTextForBestFit ? BestFit(rectTransform.rect, measure) : (fontSize, Layout(KeyFor(fontSize, WrapWidth), measure));
        return new TextFit(size, block.Width, block.Height, block.BrokeWord);
    }

    TextBlock BlockToDraw(IRenderer measure)
    {
        var area = rectTransform.rect;
        if (!resizeTextForBestFit)
        {
            drawnFontSize = fontSize;
            return Cached(ref drawnBlock, ref drawnKey, KeyFor(fontSize, WrapWidth), measure);
        }
        if (drawnBlock != null && drawnHeightLimit == area.height && drawnKey == KeyFor(drawnFontSize, WrapWidth)) return drawnBlock;
        var (size, block) = BestFit(area, measure);
        drawnFontSize = size;
        drawnBlock = block;
        drawnKey = KeyFor(size, WrapWidth);
        drawnHeightLimit = area.height;
        return block;
    }

    (float size, TextBlock block) BestFit(Rect area, IRenderer measure)
    {
        int low = (int)MathF.Ceiling(resizeTextMinSize), high = Math.Max(low, (int)MathF.Floor(resizeTextMaxSize));
        var best = Layout(KeyFor(low, WrapWidth), measure);
        int bestSize = low;
        while (low < high)
        {
            int mid = (low + high + 1) / 2;
            var block = Layout(KeyFor(mid, WrapWidth), measure);
            if (block.Height <= area.height + 0.01f && block.Width <= area.width + 0.01f && !block.BrokeWord)
            {
                (best, bestSize, low) = (block, mid, mid);
            }
            else high = mid - 1;
        }
        return (bestSize, best);
    }

    protected internal override void Draw(in UIDrawContext context)
    {
        if (text.Length == 0) return;
        var block = BlockToDraw(context.renderer);
        var area = rectTransform.rect;
        int lineCount = block.Lines.Count;
        float blockHeight = block.Height;
        if (verticalOverflow == VerticalWrapMode.Truncate)
        {
            (lineCount, blockHeight) = (0, 0);
            while (lineCount < block.Lines.Count && blockHeight + block.Lines[lineCount].Height <= area.height + 0.01f)
                blockHeight += block.Lines[lineCount++].Height;
        }
        int column = (int)alignment % 3, row = (int)alignment / 3;
        float top = area.yMax - (area.height - blockHeight) * row / 2;
        for (int i = 0; i < lineCount; i++)
        {
            var line = block.Lines[i];
            float left = area.xMin + (area.width - line.Width) * column / 2;
            foreach (var run in line.Runs)
            {
                var runColor = run.Color is Color own ? own.WithAlpha(own.a * color.a) : color;
                var tint = DrawColor(context, runColor);
                if (tint.a <= 0 || run.Text.Length == 0) continue;
                // Smaller runs sit on the line's bottom, next to the largest.
                float runTop = top - (line.LargestSize - run.Size) * TextLayout.LineHeight;
                if (outline) DrawOutline(context, run, runColor.a, left + run.X, runTop);
                context.renderer.DrawText(run.Font, run.Text, run.Size, tint, Matrix3x2.CreateTranslation(left + run.X, runTop) * context.localToScreen);
            }
            top -= line.Height;
        }
    }

    static readonly Vector2[] OutlineDirections =
        [new(1, 0), new(-1, 0), new(0, 1), new(0, -1), new(0.7f, 0.7f), new(-0.7f, 0.7f), new(0.7f, -0.7f), new(-0.7f, -0.7f)];

    void DrawOutline(in UIDrawContext context, TextBlock.Run run, float alpha, float x, float y)
    {
        var tint = DrawColor(context, outlineColor.WithAlpha(outlineColor.a * alpha));
        if (tint.a <= 0) return;
        foreach (var direction in OutlineDirections)
        {
            var offset = direction * outlineWidth;
            context.renderer.DrawText(run.Font, run.Text, run.Size, tint, Matrix3x2.CreateTranslation(x + offset.X, y + offset.Y) * context.localToScreen);
        }
    }

    /// <summary>Where the caret before <paramref name="index"/> of a single line <paramref name="shown"/> sits, in local x.</summary>
    internal float CaretX(string shown, int index)
    {
        if (!Graphics.isAvailable) return rectTransform.rect.xMin;
        var face = Face;
        float full = Graphics.MeasureText(shown, fontSize, face).X;
        float left = rectTransform.rect.xMin + (rectTransform.rect.width - full) * ((int)alignment % 3) / 2;
        return left + (index <= 0 ? 0 : Graphics.MeasureText(shown[..Math.Min(index, shown.Length)], fontSize, face).X);
    }

    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }
    public float minWidth => 0;
    public float minHeight => 0;
    public float flexibleWidth => -1;
    public float flexibleHeight => -1;
    public int layoutPriority => 0;

    Vector2? PreferredSize() => Graphics.isAvailable ? new Vector2(preferredWidth, preferredHeight) : null;

    /// <summary>The width of the longest line, unwrapped.</summary>
    public float preferredWidth =>
        Graphics.isAvailable ? Cached(ref unwrappedBlock, ref unwrappedKey, KeyFor(fontSize, float.PositiveInfinity), Graphics.renderer).Width : 0;

    /// <summary>The height of the text wrapped at the rectangle's width.</summary>
    public float preferredHeight =>
        Graphics.isAvailable ? Cached(ref drawnBlock, ref drawnKey, KeyFor(fontSize, WrapWidth), Graphics.renderer).Height : 0;
}
