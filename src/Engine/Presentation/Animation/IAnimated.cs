namespace Bistro.Engine.Presentation;

/// <summary>A component the animation pass advances once a frame, after routines and delayed calls.</summary>
internal interface IAnimated
{
    void AdvanceAnimation();
}
