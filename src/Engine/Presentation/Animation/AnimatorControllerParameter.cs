namespace Bistro.Engine.Presentation;

/// <summary>A parameter of a state machine; bools and triggers hold 0 or 1.</summary>
public sealed record AnimatorControllerParameter(string name, AnimatorControllerParameterType type, float defaultValue = 0);
