/*
 * Turns a removed block layer into a short-lived flying object: PopTopLayer calls Throw for a
 * layer that no goal collected.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Presentation;
using Bistro.Engine.Rendering;

namespace Bistro.Game.Level;

/// <summary>A popped block layer thrown off the board: it spins, flies on a 2D body and is gone 1.5 s later.</summary>
public static class LayerThrow
{
    public const float Lifetime = 1.5f;

    public static void Throw(GameObject layer, int sortingOrder)
    {
        layer.SetActive(true);
        // The world position is read before reparenting, because SetParent with false keeps the
        // local position and would move the layer.
        var world = layer.transform.position;
        layer.transform.SetParent(LevelManager.THIS?.EffectsRoot, false);
        layer.transform.position = world + new Vector3(0, 0, -0.5f);
        if (layer.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.sortingLayerName = BoardLayers.Marks;
            renderer.sortingOrder = sortingOrder;
        }
        var body = layer.AddComponent<Body2D>();
        body.angularVelocity = Bistro.Engine.Services.Random.Range(-400f, 400f);
        // The square root of a uniform value times a cosine is the x of an evenly spread point in
        // the unit disc, from -1 to 1, so layers fly left or right.
        float insideUnitCircleX = MathF.Sqrt(Bistro.Engine.Services.Random.value) * MathF.Cos(Bistro.Engine.Services.Random.Range(0f, 2 * MathF.PI));
        body.AddRelativeForce(new Vector2(insideUnitCircleX * Bistro.Engine.Services.Random.Range(30, 200), Bistro.Engine.Services.Random.Range(100, 150)));
        EngineObject.Destroy(layer, Lifetime);
    }
}
