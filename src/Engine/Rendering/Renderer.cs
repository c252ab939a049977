using Bistro.Engine.Core;
using Bistro.Engine.Services;

namespace Bistro.Engine.Rendering;

/// <summary>
/// Base of the components drawn in the world. The render pass draws enabled renderers back to
/// front by sorting layer, then <see cref="sortingOrder"/>, then creation order.
/// </summary>
public abstract class Renderer : Component
{
    static ref long nextSequence => ref nextSequenceSlot.Ref;
    static readonly ContextLocal<long> nextSequenceSlot = new();
    string layerName = SortingLayers.Default;

    /// <summary>Creation order, the last sorting key.</summary>
    internal long sequence { get; } = Interlocked.Increment(ref nextSequence);

    public string sortingLayerName
    {
        get => layerName;
        set
        {
            if (!SortingLayers.Exists(value)) Log.Warning($"Renderer ---- no sorting layer '{value}' on '{name}'; it draws on Default.");
            layerName = value;
        }
    }

    public int sortingOrder { get; set; }

    /// <summary>When set, the renderer draws only inside this world rectangle.</summary>
    public Rect? worldClip { get; set; }

    /// <summary>Draws this renderer through <paramref name="camera"/>.</summary>
    protected internal abstract void Draw(IRenderer renderer, Camera camera);

    protected internal override void OnEnable() => WorldRenderPass.Add(this);
    protected internal override void OnDisable() => WorldRenderPass.Remove(this);
}
