using Bistro.Engine.Core;

namespace Bistro.Game.Level;

/// <summary>On a standalone screen: how long after it is asked for the screen appears.</summary>
public sealed class AnimationManager : Component
{
    public float onEnableDelay;
}
