using Bistro.Engine.Core;
using Bistro.Engine.Presentation;

namespace Bistro.Game.Level;

/// <summary>
/// The level-won ribbon: its "ribbon_open" event shows the win text, which unfurls and folds with the ribbon, so
/// the ribbon never shows blank; its "ribbon_close" event lets the feedback (the sparkles) play; its end hides the
/// text and marks the animation completed, once.
/// </summary>
public class YouWinController : Component, IAnimationEventReceiver
{
    public const string RibbonClip = "ribbon", RibbonOpen = "ribbon_open", RibbonClose = "ribbon_close";

    /// <summary>The ribbon's animation; its events reach this component.</summary>
    public AnimationPlayer? ribbon;
    public GameObject? youWinText;
    /// <summary>The feedback that waits for the ribbon to close.</summary>
    public AnimationPlayer? feedback;
    public bool animCompleted;
    bool listening;

    public bool AnimCompleted => animCompleted;

    protected override void OnEnable()
    {
        listening = true;
        youWinText?.SetActive(false);
        ribbon?.Play(RibbonClip);
    }

    protected override void OnDisable() => listening = false;

    public void OnAnimationEvent(AnimationEvent animationEvent)
    {
        if (!listening) return;
        switch (animationEvent.name)
        {
            case RibbonOpen:
                youWinText?.SetActive(true);
                break;
            case RibbonClose:
                feedback?.Play();
                break;
        }
    }

    protected override void Update()
    {
        if (!listening || ribbon == null || ribbon.isPlaying || animCompleted) return;
        youWinText?.SetActive(false);
        animCompleted = true;
    }
}
