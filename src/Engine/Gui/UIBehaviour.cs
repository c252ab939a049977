using Bistro.Engine.Core;

namespace Bistro.Engine.Gui;

/// <summary>Base of the UI components: they live on rect transforms and hear when their rectangle changes.</summary>
public abstract class UIBehaviour : Component
{
    public RectTransform rectTransform =>
        transform as RectTransform ?? throw new InvalidOperationException($"'{name}' has no rect transform; create UI objects with UI.CreateObject.");

    /// <summary>Called when this object's rectangle changes size or place within its parent.</summary>
    protected internal virtual void OnRectTransformDimensionsChange() { }

    /// <summary>Marks the layout this object belongs to for the next update.</summary>
    protected void SetLayoutDirty()
    {
        if (transform is RectTransform rt) LayoutRebuilder.MarkLayoutForRebuild(rt);
    }
}
