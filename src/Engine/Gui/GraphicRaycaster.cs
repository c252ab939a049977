using Bistro.Engine.Core;

namespace Bistro.Engine.Gui;

/// <summary>Switches pointer events on a canvas: a canvas with this component disabled takes none.</summary>
public sealed class GraphicRaycaster : Component { }
