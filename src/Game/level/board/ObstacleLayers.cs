using Bistro.Engine.Core;
using Bistro.Engine.Rendering;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>The layered obstacle templates: one child per layer, child i showing the obstacle with i + 1 layers.</summary>
public static class ObstacleLayers
{
    /// <summary>A wire cage template with at least <paramref name="layers"/> layers; layers past the drawn ones repeat the top look.</summary>
    public static GameObject Wire(int layers) => Template("WireBlock", Math.Max(layers, BlockArt.WireLayers), ArtKit.Wire);

    public static GameObject Solid(int layers) => Template("SolidBlock", Math.Max(layers, BlockArt.SolidLayers), ArtKit.Solid);

    static GameObject Template(string name, int layers, Func<int, Sprite> look)
    {
        var template = new GameObject(name);
        for (int i = 0; i < layers; i++)
            BoardSprites.Place(template.transform, look(i), Vector2.Zero, BoardLayers.Blocks, name: $"{name} layer {i}");
        return template;
    }
}
