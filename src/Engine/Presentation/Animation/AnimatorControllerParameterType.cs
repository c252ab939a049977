/*
 * Names the parameter kinds; taking a transition zeroes only tested triggers.
 */
namespace Bistro.Engine.Presentation;

public enum AnimatorControllerParameterType { Float, Int, Bool, Trigger }
