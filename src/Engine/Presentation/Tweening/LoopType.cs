namespace Bistro.Engine.Presentation;

/// <summary>How a tween repeats: from the start each time, or forth and back.</summary>
public enum LoopType { Restart, Yoyo }
