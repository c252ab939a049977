using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;

namespace Bistro.Engine.Gui;

/// <summary>
/// Shows a sprite in the rectangle: stretched (<see cref="Type.Simple"/>), nine-sliced by the sprite's
/// borders (<see cref="Type.Sliced"/>) or partly, by <see cref="fillAmount"/> (<see cref="Type.Filled"/>).
/// Without a sprite it fills the rectangle with its colour, with rounded corners when
/// <see cref="cornerRadius"/> is set (rounded rectangles are drawn upright).
/// </summary>
public class Image : Graphic, ILayoutElement
{
    public enum Type { Simple, Sliced, Filled }
    public enum FillMethod { Horizontal, Vertical, Radial360 }

    /// <summary>Canvas units per sprite pixel are 100 / the sprite's pixels per unit, times the multiplier's inverse.</summary>
    const float ReferencePixelsPerUnit = 100f;

    public Sprite? sprite
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            SetLayoutDirty();
        }
    }

    public Type type { get; set; }
    /// <summary>Keeps the sprite's aspect, fitted and centred in the rectangle (simple and filled images).</summary>
    public bool preserveAspect { get; set; }
    /// <summary>Whether a sliced image draws its centre.</summary>
    public bool fillCenter { get; set; } = true;
    public FillMethod fillMethod { get; set; }

    /// <summary>How much of a filled image shows, from 0 to 1.</summary>
    public float fillAmount
    {
        get;
        set => field = Math.Clamp(value, 0f, 1f);
    } = 1f;

    /// <summary>Where the fill starts: left (0) or right (1); bottom (0) or top (1); radially bottom, right, top or left (0 to 3).</summary>
    public int fillOrigin { get; set; }
    public bool fillClockwise { get; set; } = true;
    /// <summary>Scales the sprite's pixels per unit: 2 draws nine-slice borders half as large.</summary>
    public float pixelsPerUnitMultiplier { get; set; } = 1f;
    /// <summary>Corner radius in canvas units of an image without a sprite.</summary>
    public float cornerRadius { get; set; }

    /// <summary>Sprite pixels per canvas unit.</summary>
    public float pixelsPerUnit => (sprite?.pixelsPerUnit ?? ReferencePixelsPerUnit) / ReferencePixelsPerUnit * MathF.Max(0.01f, pixelsPerUnitMultiplier);

    public override void SetNativeSize()
    {
        if (sprite == null) return;
        var size = sprite.rect.size / pixelsPerUnit;
        rectTransform.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, size.X);
        rectTransform.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, size.Y);
    }

    protected internal override void Draw(in UIDrawContext context)
    {
        var tint = DrawColor(context, color);
        if (tint.a <= 0) return;
        var area = rectTransform.rect;
        if (sprite != null && preserveAspect && type != Type.Sliced) area = FitAspect(area, sprite.rect.size);
        switch (type)
        {
            case Type.Filled: DrawFilled(context, area, tint); break;
            case Type.Sliced when sprite != null && sprite.border != Vector4.Zero: DrawSliced(context, area, sprite, tint); break;
            default: DrawArea(context, area, tint); break;
        }
    }

    /// <summary>The sprite (or the plain colour) over <paramref name="area"/>, showing the matching part of the sprite.</summary>
    void DrawArea(in UIDrawContext context, Rect area, Color tint, Rect? full = null)
    {
        if (area.width <= 0 || area.height <= 0) return;
        if (sprite == null && cornerRadius > 0)
        {
            context.renderer.DrawRectangle(context.ScreenBounds(area), tint, cornerRadius * context.scale);
            return;
        }
        var source = sprite == null ? default : SourceOf(area, full ?? area, sprite.rect);
        context.renderer.DrawTexture(sprite?.texture, source, UIMatrix.Quad(area, context.localToScreen), tint);
    }

    /// <summary>The part of <paramref name="source"/> that <paramref name="part"/> covers when <paramref name="whole"/> shows all of it.</summary>
    static Rect SourceOf(Rect part, Rect whole, Rect source)
    {
        float sx = source.width / whole.width, sy = source.height / whole.height;
        return new Rect(source.x + (part.x - whole.x) * sx, source.y + (part.y - whole.y) * sy, part.width * sx, part.height * sy);
    }

    void DrawSliced(in UIDrawContext context, Rect area, Sprite s, Color tint)
    {
        var b = s.border;
        float ppu = pixelsPerUnit;
        float left = b.X / ppu, bottom = b.Y / ppu, right = b.Z / ppu, top = b.W / ppu;
        // Borders shrink together when the rectangle is smaller than they are.
        float fitX = left + right > area.width ? area.width / (left + right) : 1;
        float fitY = bottom + top > area.height ? area.height / (bottom + top) : 1;
        Span<float> xs = [area.xMin, area.xMin + left * fitX, area.xMax - right * fitX, area.xMax];
        Span<float> ys = [area.yMin, area.yMin + bottom * fitY, area.yMax - top * fitY, area.yMax];
        var r = s.rect;
        Span<float> us = [r.xMin, r.xMin + b.X, r.xMax - b.Z, r.xMax];
        Span<float> vs = [r.yMin, r.yMin + b.Y, r.yMax - b.W, r.yMax];
        for (int row = 0; row < 3; row++)
        for (int col = 0; col < 3; col++)
        {
            if (row == 1 && col == 1 && !fillCenter) continue;
            var cell = Rect.MinMaxRect(xs[col], ys[row], xs[col + 1], ys[row + 1]);
            if (cell.width <= 0 || cell.height <= 0) continue;
            var source = Rect.MinMaxRect(us[col], vs[row], us[col + 1], vs[row + 1]);
            context.renderer.DrawTexture(s.texture, source, UIMatrix.Quad(cell, context.localToScreen), tint);
        }
    }

    void DrawFilled(in UIDrawContext context, Rect area, Color tint)
    {
        if (fillAmount <= 0) return;
        if (fillAmount >= 1) { DrawArea(context, area, tint); return; }
        switch (fillMethod)
        {
            case FillMethod.Horizontal:
                float w = area.width * fillAmount;
                DrawArea(context, new Rect(fillOrigin == 1 ? area.xMax - w : area.x, area.y, w, area.height), tint, area);
                break;
            case FillMethod.Vertical:
                float h = area.height * fillAmount;
                DrawArea(context, new Rect(area.x, fillOrigin == 1 ? area.yMax - h : area.y, area.width, h), tint, area);
                break;
            default:
                DrawRadial(context, area, tint);
                break;
        }
    }

    void DrawRadial(in UIDrawContext context, Rect area, Color tint)
    {
        var outline = RadialFill.Outline(area, fillAmount, fillOrigin, fillClockwise);
        Span<Vector2> points = stackalloc Vector2[outline.Length];
        Span<Vector2> texels = stackalloc Vector2[outline.Length];
        var source = sprite?.rect ?? default;
        for (int i = 0; i < outline.Length; i++)
        {
            var p = outline[i];
            points[i] = Vector2.Transform(p, context.localToScreen);
            texels[i] = new Vector2(source.x + (p.X - area.x) / area.width * source.width, source.y + (p.Y - area.y) / area.height * source.height);
        }
        context.renderer.DrawTriangleFan(sprite?.texture, points, texels, tint);
    }

    static Rect FitAspect(Rect area, Vector2 size)
    {
        if (size.X <= 0 || size.Y <= 0 || area.width <= 0 || area.height <= 0) return area;
        float scale = MathF.Min(area.width / size.X, area.height / size.Y);
        var fitted = size * scale;
        return new Rect(area.center.X - fitted.X / 2, area.center.Y - fitted.Y / 2, fitted.X, fitted.Y);
    }

    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }
    public float minWidth => 0;
    public float minHeight => 0;
    public float preferredWidth => NativeSize(0, sprite?.border.X + sprite?.border.Z);
    public float preferredHeight => NativeSize(1, sprite?.border.Y + sprite?.border.W);
    public float flexibleWidth => -1;
    public float flexibleHeight => -1;
    public int layoutPriority => 0;

    float NativeSize(int axis, float? borders)
    {
        if (sprite == null) return 0;
        float pixels = type == Type.Sliced ? borders ?? 0 : sprite.rect.size[axis];
        return pixels / pixelsPerUnit;
    }
}
