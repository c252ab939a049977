namespace Bistro.Engine;

public enum AnimatorControllerParameterType { Float, Int, Bool, Trigger }
