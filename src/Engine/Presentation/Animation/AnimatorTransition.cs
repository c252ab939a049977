namespace Bistro.Engine.Presentation;

/// <summary>
/// A way from one state to another: taken when all its conditions hold and, with an exit time, once
/// the state's normalized time has reached <see cref="exitTime"/> (in every loop when it is below 1).
/// The triggers it tests are used up when it is taken. It cross-fades for <see cref="duration"/> seconds.
/// </summary>
public sealed class AnimatorTransition
{
    // Read by the animator through the list itself, so that its loops neither box an enumerator nor dispatch through an interface.
    internal readonly List<AnimatorCondition> conditionList = new();

    internal AnimatorTransition(AnimatorState destination) => destinationState = destination;

    public AnimatorState destinationState { get; }
    public IReadOnlyList<AnimatorCondition> conditions => conditionList;
    public bool hasExitTime { get; set; }
    public float exitTime { get; set; } = 1;
    public float duration { get; set; }

    public AnimatorTransition AddCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        conditionList.Add(new AnimatorCondition(mode, parameter, threshold));
        return this;
    }

    /// <summary>Needs the bool set, or the trigger fired.</summary>
    public AnimatorTransition If(string parameter) => AddCondition(AnimatorConditionMode.If, 0, parameter);
    public AnimatorTransition IfNot(string parameter) => AddCondition(AnimatorConditionMode.IfNot, 0, parameter);
    public AnimatorTransition IfEquals(string parameter, int value) => AddCondition(AnimatorConditionMode.Equals, value, parameter);
    public AnimatorTransition IfNotEqual(string parameter, int value) => AddCondition(AnimatorConditionMode.NotEqual, value, parameter);
    public AnimatorTransition IfGreater(string parameter, float value) => AddCondition(AnimatorConditionMode.Greater, value, parameter);
    public AnimatorTransition IfLess(string parameter, float value) => AddCondition(AnimatorConditionMode.Less, value, parameter);

    public AnimatorTransition AtExitTime(float normalizedTime = 1)
    {
        hasExitTime = true;
        exitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition WithDuration(float seconds)
    {
        duration = Math.Max(0, seconds);
        return this;
    }
}
