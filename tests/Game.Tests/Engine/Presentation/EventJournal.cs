namespace Bistro.Tests.Engine.Presentation;

/// <summary>Writes the animation events its object receives, with the frame of each.</summary>
public sealed class EventJournal : Component, IAnimationEventReceiver
{
    public List<string> Entries { get; } = new();

    public void OnAnimationEvent(AnimationEvent animationEvent) => Entries.Add($"{animationEvent.name}@{Time.frameCount}");
}
