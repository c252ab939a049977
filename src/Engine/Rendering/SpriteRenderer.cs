using System.Numerics;

namespace Bistro.Engine;

/// <summary>Shows a sprite at its object's transform, tinted by <see cref="color"/>.</summary>
public sealed class SpriteRenderer : Renderer, ITinted
{
    public Sprite? sprite { get; set; }
    public Color color { get; set; } = Color.white;
    /// <summary>Mirrors the sprite about its pivot.</summary>
    public bool flipX { get; set; }
    public bool flipY { get; set; }

    protected internal override void Draw(IRenderer renderer, Camera camera)
    {
        if (sprite == null || color.a <= 0) return;
        renderer.DrawTexture(sprite.texture, sprite.rect, QuadToScreen(camera), color);
    }

    /// <summary>Maps the unit square onto the sprite's place on the screen.</summary>
    internal Matrix3x2 QuadToScreen(Camera camera)
    {
        var s = sprite!;
        var local = Matrix3x2.CreateTranslation(-s.pivot)
                  * Matrix3x2.CreateScale(s.size.X * (flipX ? -1 : 1), s.size.Y * (flipY ? -1 : 1));
        return local * WorldMatrix.Of(transform) * camera.worldToScreenMatrix;
    }
}
