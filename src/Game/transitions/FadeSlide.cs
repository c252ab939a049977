using Bistro.Engine.Gui;
using Bistro.Engine.Presentation;

namespace Bistro.Game.Transitions;

/// <summary>Fades a canvas group and slides a rect together, in real time, so a cover also moves while the game is paused.</summary>
public static class FadeSlide
{
    public static Tween Run(object owner, CanvasGroup group, RectTransform rect, float alpha, Vector2 position, float duration, Ease ease)
    {
        Tween.KillTweensOf(owner);
        Tween.To(() => rect.anchoredPosition, p => rect.anchoredPosition = p, position, duration).SetEase(ease).SetUpdate(true).SetTarget(owner);
        return Tween.To(() => group.alpha, a => group.alpha = a, alpha, duration).SetUpdate(true).SetTarget(owner);
    }
}
