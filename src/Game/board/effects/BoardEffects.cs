namespace Bistro.Game;

/// <summary>Short-lived effect sprites on the board: flashes, rings, beams and glows that grow, fade and go.</summary>
public static class BoardEffects
{
    /// <summary>An effect sprite at a world position that scales from <paramref name="fromScale"/> to <paramref name="toScale"/> and fades over the duration; 0 keeps it.</summary>
    public static SpriteRenderer Play(Transform parent, string effect, Vector3 worldPosition, float duration,
                                      float fromScale, float toScale, Color tint, int order = 10)
    {
        var renderer = BoardSprites.Place(parent, ArtKit.Effect(effect), Vector2.Zero, BoardLayers.Marks, order, scale: fromScale, name: effect);
        renderer.transform.position = worldPosition + new Vector3(0, 0, -0.4f);
        renderer.color = tint;
        if (duration > 0)
        {
            renderer.transform.TweenScale(new Vector3(toScale, toScale, 1), duration).SetEase(Ease.OutQuad);
            renderer.TweenFade(0, duration).SetEase(Ease.InQuad).OnComplete(() => BoardSprites.Remove(renderer.gameObject));
        }
        return renderer;
    }

    /// <summary>A stripe beam through a world position across the whole board, turned when vertical.</summary>
    public static void Beam(Transform parent, Vector3 worldPosition, bool horizontal, float length)
    {
        var beam = BoardSprites.Place(parent, ArtKit.Effect("stripe_beam"), Vector2.Zero, BoardLayers.Marks, 12,
            degrees: horizontal ? 0 : 90, scale: 1, name: "StripeBeam");
        beam.transform.position = worldPosition + new Vector3(0, 0, -0.4f);
        beam.transform.localScale = new Vector3(length, 0.2f, 1);
        beam.transform.TweenScale(new Vector3(length, 1.1f, 1), 0.12f).SetEase(Ease.OutQuad);
        beam.TweenFade(0, 0.45f).SetDelay(0.12f).OnComplete(() => BoardSprites.Remove(beam.gameObject));
    }
}
