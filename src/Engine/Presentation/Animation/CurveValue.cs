namespace Bistro.Engine.Presentation;

/// <summary>A property's sampled value in a pose.</summary>
internal readonly record struct CurveValue(string Path, AnimatedProperty Property, float Value);
