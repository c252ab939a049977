namespace Bistro.Engine.Gui;

/// <summary>Margins inside a rectangle, in canvas units.</summary>
public readonly record struct RectOffset(float left = 0, float right = 0, float top = 0, float bottom = 0)
{
    public float horizontal => left + right;
    public float vertical => top + bottom;

    public static RectOffset All(float margin) => new(margin, margin, margin, margin);
}
