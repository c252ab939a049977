using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Presentation;

namespace Bistro.Engine.Rendering;

/// <summary>Shows a sprite at its object's transform, tinted by <see cref="color"/>.</summary>
public sealed class SpriteRenderer : Renderer, ITinted
{
    public Sprite? sprite { get; set; }
    public Color color { get; set; } = Color.white;
    /// <summary>Mirrors the sprite about its pivot.</summary>
    public bool flipX { get; set; }
    public bool flipY { get; set; }

    /// <summary>A new object showing <paramref name="sprite"/> at a local position, turn and uniform scale.</summary>
    public static SpriteRenderer Create(Transform? parent, Sprite? sprite, Vector2 at, string layer, int order = 0,
                                        float degrees = 0, float scale = 1, string? name = null)
    {
        name ??= sprite?.name ?? "Sprite";
        var go = parent == null ? new GameObject(name) : new GameObject(name, parent);
        go.transform.localPosition = new Vector3(at, 0);
        go.transform.localEulerAngles = new Vector3(0, 0, degrees);
        go.transform.localScale = new Vector3(scale, scale, 1);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingLayerName = layer;
        renderer.sortingOrder = order;
        return renderer;
    }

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
