namespace Bistro.Engine.Gui;

/// <summary>
/// What a UI element asks of the layout around it. A negative value means "no opinion"; among the
/// elements on one object, the highest <see cref="layoutPriority"/> with an opinion wins.
/// </summary>
public interface ILayoutElement
{
    /// <summary>Called before the widths are read, children before parents.</summary>
    void CalculateLayoutInputHorizontal();
    /// <summary>Called before the heights are read, after the widths have been set.</summary>
    void CalculateLayoutInputVertical();
    float minWidth { get; }
    float preferredWidth { get; }
    float flexibleWidth { get; }
    float minHeight { get; }
    float preferredHeight { get; }
    float flexibleHeight { get; }
    int layoutPriority { get; }
}
