namespace Bistro.Engine.Presentation;

/// <summary>
/// One animated property of a clip. <see cref="path"/> names the object below the animated root
/// ("" for the root itself, "Body/Arm" for a grandchild); a skeleton's clips name its parts.
/// </summary>
public readonly record struct ClipCurve(string path, AnimatedProperty property, AnimationCurve curve);
