namespace Bistro.Engine.Gui;

/// <summary>A component that sets rectangles during a layout pass: widths first, then heights.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();
    void SetLayoutVertical();
}

/// <summary>A layout controller that sizes its own object; it runs before the ones that place children.</summary>
public interface ILayoutSelfController : ILayoutController { }
