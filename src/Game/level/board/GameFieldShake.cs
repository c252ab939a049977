using Bistro.Engine.Presentation;

namespace Bistro.Game.Level;

/// <summary>A board shake: the kind name (or two names joined by "-") that sets it off, and its clip.</summary>
public sealed record GameFieldShake(string key, AnimationClip clip);
