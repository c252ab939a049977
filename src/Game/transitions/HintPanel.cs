/*
 * Moves the hint card's holder between two states: invisible and 60 units low, or opaque at its
 * resting place. Show and Hide only choose the target, and Animate hands it to FadeSlide, which
 * first stops the tweens this panel still owns, so a Hide during a Show carries on from the
 * current position.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Presentation;

namespace Bistro.Game.Transitions;

/// <summary>The holder of the loading hint card: fades and lifts the card in on show, out on hide, in real time.</summary>
public class HintPanel : Component
{
    public const float EnterDuration = 0.3f;
    public const float ExitDuration = 0.25f;
    const float Lift = 60f;

    public CanvasGroup group = null!;
    Vector2 restingPosition;

    protected override void Awake()
    {
        group = gameObject.GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0;
        group.blocksRaycasts = false;
        // The position must be set before Awake runs, as both animations are measured from it.
        restingPosition = ((RectTransform)transform).anchoredPosition;
    }

    public void Show() => Animate(1, restingPosition, EnterDuration, Ease.OutBack);

    public void Hide() => Animate(0, restingPosition - new Vector2(0, Lift), ExitDuration, Ease.InQuad);

    void Animate(float alpha, Vector2 position, float duration, Ease ease)
    {
        var rect = (RectTransform)transform;
        if (alpha > 0) rect.anchoredPosition = restingPosition - new Vector2(0, Lift);
        FadeSlide.Run(this, group, rect, alpha, position, duration, ease);
    }
}
