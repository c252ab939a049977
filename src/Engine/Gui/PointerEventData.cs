using System.Numerics;
using Bistro.Engine.Core;

namespace Bistro.Engine.Gui;

/// <summary>One pointer's state as the event system sees it, passed to every pointer handler.</summary>
public sealed class PointerEventData
{
    public int pointerId { get; internal set; }
    /// <summary>Screen pixels, origin bottom-left.</summary>
    public Vector2 position { get; internal set; }
    /// <summary>The movement since the previous event of this pointer.</summary>
    public Vector2 delta { get; internal set; }
    public Vector2 pressPosition { get; internal set; }
    /// <summary>Wheel steps: y is positive when the wheel turns away from the user.</summary>
    public Vector2 scrollDelta { get; internal set; }
    /// <summary>The topmost raycast target under the pointer at this event.</summary>
    public GameObject? pointerCurrentRaycast { get; internal set; }
    /// <summary>The object under the pointer that received "enter".</summary>
    public GameObject? pointerEnter { get; internal set; }
    /// <summary>The object that took the press (a down handler, or else a click handler).</summary>
    public GameObject? pointerPress { get; internal set; }
    /// <summary>The raycast target that was pressed.</summary>
    public GameObject? rawPointerPress { get; internal set; }
    /// <summary>The object that takes drag events for this press.</summary>
    public GameObject? pointerDrag { get; internal set; }
    public bool dragging { get; internal set; }
    /// <summary>True while a release would still count as a click.</summary>
    public bool eligibleForClick { get; internal set; }
    /// <summary>A drag handler clears this when it wants drags from the first movement (a slider does).</summary>
    public bool useDragThreshold { get; set; } = true;
    public bool pressed { get; internal set; }
}
