using Bistro.Engine.Core;
using Bistro.Engine.Presentation;

namespace Bistro.Game.Level;

/// <summary>The level-complete banner's pop when it shows, and its sound hook: the animation's "SwishSound" event plays the swish.</summary>
public class PreCompleteBannerAnim : Component, IAnimationEventReceiver
{
    public const string SwishEvent = "SwishSound";

    public AnimationPlayer? pop;

    protected override void OnEnable() => pop?.Play();

    public void SwishSound() => GUIEvents.PlaySwish();

    public void OnAnimationEvent(AnimationEvent animationEvent)
    {
        if (animationEvent.name == SwishEvent) SwishSound();
    }
}
