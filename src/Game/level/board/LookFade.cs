using Bistro.Engine.Presentation;
using Bistro.Engine.Rendering;

namespace Bistro.Game.Level;

/// <summary>Changes a board picture's sprite with a short cross-fade: the old look fades out over the new one.</summary>
public static class LookFade
{
    public const float Seconds = 0.3f;

    public static void To(SpriteRenderer look, Sprite sprite)
    {
        if (look.sprite == sprite) return;
        var old = SpriteRenderer.Create(look.transform.parent, look.sprite, Vector2.Zero, look.sortingLayerName, look.sortingOrder + 1, name: look.gameObject.name + " fade");
        old.transform.localPosition = look.transform.localPosition;
        old.transform.localScale = look.transform.localScale;
        look.sprite = sprite;
        old.TweenFade(0, Seconds).OnComplete(() => BoardSprites.Remove(old.gameObject));
    }
}
