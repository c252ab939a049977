using Bistro.Engine.Core;
using Bistro.Engine.Presentation;
using Bistro.Engine.Rendering;
using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>The reshuffle's flying colour: the old colour's piece over the new piece's, which it can cross-fade into.</summary>
public sealed class ReshuffleBlend : Component
{
    const int Order = 20;

    SpriteRenderer? oldLook, newLook;
    AnimationPlayer? player;

    /// <summary>A blend at a world position showing <paramref name="oldColour"/>, with <paramref name="newColour"/> hidden beneath it when given.</summary>
    public static ReshuffleBlend Create(Transform parent, Vector3 worldPosition, float scale, int oldColour, int? newColour)
    {
        var go = new GameObject("ReshuffleBlend", parent);
        go.transform.position = worldPosition;
        go.transform.localScale = new Vector3(scale, scale, 1);
        var blend = go.AddComponent<ReshuffleBlend>();
        float spriteScale = BoardGeometry.CellPitch / Square.PieceScale;
        blend.oldLook = BoardSprites.Place(go.transform, ArtKit.Piece(oldColour, ItemsTypes.NONE), Vector2.Zero, BoardLayers.Pieces, Order + 1, scale: spriteScale, name: "Old");
        if (newColour is { } colour)
        {
            // Colours past the plain ones (ingredients, special items) show as colour 0.
            var look = ArtKit.Piece(colour >= 6 ? 0 : colour, ItemsTypes.NONE);
            blend.newLook = BoardSprites.Place(go.transform, look, Vector2.Zero, BoardLayers.Pieces, Order, scale: spriteScale, name: "New");
            blend.newLook.color = blend.newLook.color with { a = 0 };
        }
        blend.player = go.AddComponent<AnimationPlayer>();
        return blend;
    }

    /// <summary>The old colour fades out and the new one in, over <paramref name="duration"/> after <paramref name="delay"/>.</summary>
    public void CrossFade(float duration, float delay)
    {
        oldLook?.TweenFade(0, duration).SetDelay(delay).SetEase(Ease.InOutQuad);
        newLook?.TweenFade(1, duration).SetDelay(delay).SetEase(Ease.InOutQuad);
    }

    public void Play(AnimationClip clip)
    {
        if (player == null) return;
        if (player.GetClip(clip.name) == null) player.AddClip(clip, clip.name);
        player.Play(clip.name);
    }
}
