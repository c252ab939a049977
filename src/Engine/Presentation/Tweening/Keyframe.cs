namespace Bistro.Engine.Presentation;

/// <summary>
/// A key of an <see cref="AnimationCurve"/>: a value at a time, with the slopes at which the curve
/// arrives (<see cref="inTangent"/>) and leaves (<see cref="outTangent"/>). Zero slopes are flat; an
/// infinite slope holds the value until the next key.
/// </summary>
public readonly record struct Keyframe(float time, float value, float inTangent = 0, float outTangent = 0);
