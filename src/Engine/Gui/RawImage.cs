using Bistro.Engine.Core;
using Bistro.Engine.Rendering;

namespace Bistro.Engine.Gui;

/// <summary>Shows a texture (a downloaded picture, a render target) or a part of it in the rectangle.</summary>
public class RawImage : Graphic
{
    public Texture? texture { get; set; }
    /// <summary>The part of the texture shown, as fractions of its size from its lower-left corner.</summary>
    public Rect uvRect { get; set; } = new(0, 0, 1, 1);

    protected internal override void Draw(in UIDrawContext context)
    {
        var tint = DrawColor(context, color);
        if (tint.a <= 0) return;
        var source = texture == null ? default
            : new Rect(uvRect.x * texture.width, uvRect.y * texture.height, uvRect.width * texture.width, uvRect.height * texture.height);
        context.renderer.DrawTexture(texture, source, UIMatrix.Quad(rectTransform.rect, context.localToScreen), tint);
    }

    public override void SetNativeSize()
    {
        if (texture == null) return;
        rectTransform.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, texture.width * uvRect.width);
        rectTransform.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, texture.height * uvRect.height);
    }
}
