using Bistro.Engine.Core;

namespace Bistro.Game.Kit;

/// <summary>A popup's template: the popup it builds, its path under "Popups/..." and the builder.</summary>
public sealed record PopupTemplate(eGamePopups popup, string path, Func<GameObject> build);
