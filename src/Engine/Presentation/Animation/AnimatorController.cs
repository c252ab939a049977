namespace Bistro.Engine.Presentation;

/// <summary>
/// The data of a state machine, shared by every <see cref="Animator"/> that runs it: states, the
/// transitions between them and from any state, and parameters. The first state added is the default.
/// </summary>
public sealed class AnimatorController
{
    readonly List<AnimatorState> stateList = new();
    readonly List<AnimatorControllerParameter> parameterList = new();
    internal readonly List<AnimatorTransition> anyState = new();

    public AnimatorController(string name = "") => this.name = name;

    public string name { get; }
    public IReadOnlyList<AnimatorState> states => stateList;
    public IReadOnlyList<AnimatorControllerParameter> parameters => parameterList;
    /// <summary>Transitions tried from whatever state is playing (never to that same state), before the state's own.</summary>
    public IReadOnlyList<AnimatorTransition> anyStateTransitions => anyState;
    public AnimatorState? defaultState { get; set; }

    public AnimatorState AddState(string stateName, AnimationClip clip)
    {
        if (FindState(stateName) != null) throw new ArgumentException($"The state '{stateName}' exists already.");
        var state = new AnimatorState(stateName, clip);
        stateList.Add(state);
        defaultState ??= state;
        return state;
    }

    /// <summary>A state that plays an empty clip of this length.</summary>
    public AnimatorState AddState(string stateName, float length, bool loop = false) =>
        AddState(stateName, new AnimationClip(stateName, length, loop));

    public AnimatorControllerParameter AddParameter(string parameterName, AnimatorControllerParameterType type, float defaultValue = 0)
    {
        if (FindParameter(parameterName) != null) throw new ArgumentException($"The parameter '{parameterName}' exists already.");
        var parameter = new AnimatorControllerParameter(parameterName, type, defaultValue);
        parameterList.Add(parameter);
        return parameter;
    }

    public AnimatorTransition AddAnyStateTransition(AnimatorState destination)
    {
        var transition = new AnimatorTransition(destination);
        anyState.Add(transition);
        return transition;
    }

    public AnimatorState? FindState(string stateName) => stateList.Find(s => s.name == stateName);
    public AnimatorControllerParameter? FindParameter(string parameterName) => parameterList.Find(p => p.name == parameterName);
}
