namespace Bistro.Game;

/// <summary>
/// The cover animation of the loading overlay: slides in from the top and fades up in real time, calling the
/// screen's hooks on the way; <see cref="LoadingScreen.ActionOnLoad"/> runs once the screen is fully covered,
/// and the way out ends with <see cref="LoadingScreen.TrasnOutComplete"/>.
/// </summary>
public class LoadingCover : Component
{
    public const float InDuration = 0.3f;
    public const float OutDuration = 0.3f;
    const float ReferenceHeight = 1920f;

    public LoadingScreen screen = null!;
    public CanvasGroup group = null!;
    public RectTransform panel = null!;

    public void TransIn()
    {
        screen.EnableTouchReciever();
        screen.PlaySFxSound();
        screen.EnableCamera();
        screen.LoadHint();
        panel.anchoredPosition = new Vector2(0, ReferenceHeight);
        Fade(1, Vector2.Zero, InDuration, Ease.OutCubic, () =>
        {
            screen.ShowHint();
            screen.ActionOnLoad();
        });
    }

    public void TransOut()
    {
        screen.HideHint();
        Fade(0, new Vector2(0, -ReferenceHeight), OutDuration, Ease.InCubic, screen.TrasnOutComplete);
    }

    void Fade(float alpha, Vector2 position, float duration, Ease ease, Action done) =>
        FadeSlide.Run(this, group, panel, alpha, position, duration, ease).OnComplete(done);
}
