namespace Bistro.Engine.Gui;

/// <summary>Places the children left to right.</summary>
public class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override bool isVertical => false;
}
