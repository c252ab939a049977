using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Presentation;

namespace Bistro.Game.Transitions;

/// <summary>
/// The cover animation of the loading overlay: the whole screen fades to the cover and back in real time (a cover
/// that also slid would show a translucent box with a hard edge on the way), calling the screen's hooks on the way;
/// <see cref="LoadingScreen.ActionOnLoad"/> runs once the screen is fully covered, and the way out ends with
/// <see cref="LoadingScreen.TrasnOutComplete"/>.
/// </summary>
public class LoadingCover : Component
{
    public const float InDuration = 0.3f;
    public const float OutDuration = 0.3f;

    public LoadingScreen screen = null!;
    public CanvasGroup group = null!;
    public RectTransform panel = null!;

    public void TransIn()
    {
        screen.EnableTouchReciever();
        screen.PlaySFxSound();
        screen.EnableCamera();
        screen.LoadHint();
        panel.anchoredPosition = Vector2.Zero;
        Fade(1, InDuration, Ease.OutCubic, () =>
        {
            screen.ShowHint();
            screen.ActionOnLoad();
        });
    }

    public void TransOut()
    {
        screen.HideHint();
        Fade(0, OutDuration, Ease.InCubic, screen.TrasnOutComplete);
    }

    void Fade(float alpha, float duration, Ease ease, Action done) =>
        FadeSlide.Run(this, group, panel, alpha, Vector2.Zero, duration, ease).OnComplete(done);
}
