using Bistro.Engine.Core;

namespace Bistro.Engine.Presentation;

/// <summary>Fades and colour tweens of anything drawn in a colour (sprites, world text).</summary>
public static class TintTweens
{
    public static Tween TweenFade(this ITinted tinted, float alpha, float duration) =>
        Tween.To(() => tinted.color.a, a => tinted.color = tinted.color.WithAlpha(a), alpha, duration).SetTarget(tinted);

    public static Tween TweenColor(this ITinted tinted, Color color, float duration) =>
        Tween.To(() => tinted.color, c => tinted.color = c, color, duration).SetTarget(tinted);
}
