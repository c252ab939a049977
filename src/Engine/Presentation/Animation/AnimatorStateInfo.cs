namespace Bistro.Engine.Presentation;

/// <summary>
/// Where a state machine stands: the state, and its normalized time (0 at the start, 1 at the end
/// of the clip; its whole part counts the loops played).
/// </summary>
public readonly record struct AnimatorStateInfo(string name, float normalizedTime, float length, bool loop, float speed)
{
    public bool IsName(string stateName) => name == stateName;
}
