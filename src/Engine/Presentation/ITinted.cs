using Bistro.Engine.Core;

namespace Bistro.Engine.Presentation;

/// <summary>Something drawn in a colour that fades and colour tweens and animated alpha can change.</summary>
public interface ITinted
{
    Color color { get; set; }
}
