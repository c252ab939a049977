using Bistro.Engine.Core;
using Bistro.Engine.Presentation;
using Bistro.Engine.Rendering;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>Short-lived effect sprites on the board: flashes, rings, beams and glows that grow, fade and go. Sizes are in board units.</summary>
public static class BoardEffects
{
    /// <summary>An effect at a world position that grows from <paramref name="fromSize"/> to <paramref name="toSize"/> units across and fades over the duration; 0 keeps it.</summary>
    public static SpriteRenderer Play(Transform parent, string effect, Vector3 worldPosition, float duration,
                                      float fromSize, float toSize, Color tint, int order = 10)
    {
        var sprite = ArtKit.Effect(effect);
        float across = Math.Max(0.01f, sprite.size.X);
        var renderer = BoardSprites.Place(parent, sprite, Vector2.Zero, BoardLayers.Marks, order, scale: fromSize / across, name: effect);
        renderer.transform.position = worldPosition;
        renderer.transform.localPosition += new Vector3(0, 0, -0.4f);
        renderer.color = tint;
        if (duration > 0)
        {
            float end = toSize / across;
            renderer.transform.TweenScale(new Vector3(end, end, 1), duration).SetEase(Ease.OutQuad);
            renderer.TweenFade(0, duration).SetEase(Ease.InQuad).OnComplete(() => BoardSprites.Remove(renderer.gameObject));
        }
        return renderer;
    }

    /// <summary>A stripe beam <paramref name="length"/> units long through a world position, turned when vertical.</summary>
    public static void Beam(Transform parent, Vector3 worldPosition, bool horizontal, float length)
    {
        var sprite = ArtKit.Effect("stripe_beam");
        var beam = BoardSprites.Place(parent, sprite, Vector2.Zero, BoardLayers.Marks, 12, degrees: horizontal ? 0 : 90, scale: 1, name: "StripeBeam");
        beam.transform.position = worldPosition;
        beam.transform.localPosition += new Vector3(0, 0, -0.4f);
        float along = length / sprite.size.X, thick = 1.1f / sprite.size.Y;
        beam.transform.localScale = new Vector3(along, thick * 0.2f, 1);
        beam.transform.TweenScale(new Vector3(along, thick, 1), 0.12f).SetEase(Ease.OutQuad);
        beam.TweenFade(0, 0.45f).SetDelay(0.12f).OnComplete(() => BoardSprites.Remove(beam.gameObject));
    }
}
