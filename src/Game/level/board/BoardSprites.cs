using Bistro.Engine.Core;
using Bistro.Engine.Rendering;

namespace Bistro.Game.Level;

/// <summary>Places board sprites and removes board objects.</summary>
public static class BoardSprites
{
    /// <summary>A child object showing <paramref name="sprite"/> (art drawn one cell per unit is scaled by the pitch unless <paramref name="scale"/> says otherwise).</summary>
    public static SpriteRenderer Place(Transform parent, Sprite? sprite, Vector2 at, string layer, int order = 0,
                                       float degrees = 0, float scale = BoardGeometry.CellPitch, string? name = null) =>
        SpriteRenderer.Create(parent, sprite, at, layer, order, degrees, scale, name);

    /// <summary>Detaches the object from its parent at once and destroys it, so child loops see it gone.</summary>
    public static void Remove(GameObject? go)
    {
        if (go == null || go.IsDestroyed) return;
        go.transform.SetParent(null, false);
        EngineObject.Destroy(go);
    }
}
