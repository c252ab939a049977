using Bistro.Engine.Core;
using Bistro.Engine.Presentation;
using Bistro.Engine.Rendering;

namespace Bistro.Game.Level;

/// <summary>Throws a picture off the board under gravity: a random sideways push and an upward one, gone after a while.</summary>
public static class FallAway
{
    public static Body2D Throw(SpriteRenderer picture, int sortingOrder, float lifetime)
    {
        picture.sortingOrder = sortingOrder;
        var body = picture.gameObject.AddComponent<Body2D>();
        body.AddRelativeForce(new Vector2(InsideUnitCircleX() * Bistro.Engine.Services.Random.Range(30, 200), Bistro.Engine.Services.Random.Range(100, 150)));
        EngineObject.Destroy(picture.gameObject, lifetime);
        return body;
    }

    /// <summary>The horizontal part of a uniform random point in the unit circle.</summary>
    static float InsideUnitCircleX()
    {
        while (true)
        {
            float x = Bistro.Engine.Services.Random.Range(-1f, 1f), y = Bistro.Engine.Services.Random.Range(-1f, 1f);
            if (x * x + y * y <= 1) return x;
        }
    }
}
