namespace Bistro.Engine.Presentation;

/// <summary>A named call at a time of a clip, delivered to the animated object's <see cref="IAnimationEventReceiver"/> components.</summary>
public readonly record struct AnimationEvent(float time, string name, string stringParameter = "");
