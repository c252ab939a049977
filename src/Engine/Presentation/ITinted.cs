namespace Bistro.Engine;

/// <summary>Something drawn in a colour that fades and colour tweens and animated alpha can change.</summary>
public interface ITinted
{
    Color color { get; set; }
}
