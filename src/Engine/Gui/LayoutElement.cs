/*
 * Holds sizes that LayoutUtility weighs against those of the other layout elements on the object;
 * a negative size, the default, leaves the choice to them.
 */
namespace Bistro.Engine.Gui;

/// <summary>Overrides the sizes a layout group reads for its object, or takes the object out of the layout.</summary>
public sealed class LayoutElement : UIBehaviour, ILayoutElement
{
    /// <summary>
    /// LayoutGroup honours this only while the component is enabled.
    /// </summary>
    public bool ignoreLayout { get; set { field = value; SetLayoutDirty(); } }
    public float minWidth { get; set { field = value; SetLayoutDirty(); } } = -1;
    public float minHeight { get; set { field = value; SetLayoutDirty(); } } = -1;
    public float preferredWidth { get; set { field = value; SetLayoutDirty(); } } = -1;
    public float preferredHeight { get; set { field = value; SetLayoutDirty(); } } = -1;
    public float flexibleWidth { get; set { field = value; SetLayoutDirty(); } } = -1;
    public float flexibleHeight { get; set { field = value; SetLayoutDirty(); } } = -1;
    /// <summary>
    /// At 1 this outranks a LayoutGroup on the same object, whose priority is 0.
    /// </summary>
    public int layoutPriority { get; set { field = value; SetLayoutDirty(); } } = 1;

    /// <summary>
    /// Nothing to gather: the sizes are set directly.
    /// </summary>
    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }

    protected internal override void OnEnable() => SetLayoutDirty();
    protected internal override void OnDisable() => SetLayoutDirty();
}
