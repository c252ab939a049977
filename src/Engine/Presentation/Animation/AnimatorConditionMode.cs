namespace Bistro.Engine.Presentation;

/// <summary>How a condition tests its parameter: set (a bool or trigger), not set, or against a threshold.</summary>
public enum AnimatorConditionMode { If, IfNot, Greater, Less, Equals, NotEqual }
