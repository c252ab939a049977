/*
 * Fills in whichever of the manager's dark layer, pointer and narration panel are still null,
 * parenting what it creates to the manager. The sorting layer is registered first because the
 * sprites are created on it by name. Parts already set are left alone, so a second Build on the
 * same manager adds nothing.
 */
namespace Bistro.Game;

/// <summary>
/// Gives the board tutorial the parts the scene did not set: the dark layer over the board, the
/// narration canvas with its character panels, and the pointer, all on the "UI" sorting layer.
/// </summary>
public static class APFtueOverlay
{
    public const string Layer = "UI";
    /// <summary>
    /// Within the layer the pointer draws above the dark sprite.
    /// </summary>
    const int DarkLayerOrder = 0, PointerOrder = 20, CanvasOrder = 50;
    const float DarkLayerWorldSize = 400f;
    static readonly Color PointerColour = new(1f, 0.97f, 0.85f);

    public static void Build(APFtueManager manager)
    {
        EnsureLayer();
        var root = manager.transform;
        if (manager.darkLayer == null)
        {
            manager.darkLayer = SpriteRenderer.Create(root, WhitePixel(), Vector2.Zero, Layer, DarkLayerOrder, name: "DarkLayer");
            manager.darkLayer.transform.localScale = new Vector3(DarkLayerWorldSize, DarkLayerWorldSize, 1);
            // Starts fully transparent, so building the overlay does not darken the board.
            manager.darkLayer.color = new Color(0, 0, 0, 0);
        }
        if (manager.pointerObj == null)
        {
            var ring = SpriteRenderer.Create(root, ArtKit.Selected, Vector2.Zero, Layer, PointerOrder, name: "Pointer");
            ring.color = PointerColour;
            manager.pointerObj = ring.gameObject.AddComponent<TutorialPointer>();
            manager.pointerObj.Hide();
        }
        if (manager.narrationPanel == null)
        {
            var canvas = UI.CreateCanvas("FTUECanvas", CanvasOrder);
            canvas.transform.SetParent(root, false);
            var panel = TutorialNarrationPanel.Build(canvas.transform);
            // The panel's own graphic takes no pointer events, so presses on it can reach what
            // lies behind.
            panel.raycastTarget = false;
            manager.narrationPanel = panel.gameObject;
        }
    }

    static void EnsureLayer()
    {
        // Appended at the end, which keeps the existing layers in their order; an existing layer
        // is not added twice.
        if (!SortingLayers.Exists(Layer)) SortingLayers.Set(SortingLayers.Names.Append(Layer));
    }

    /// <summary>
    /// Created at first use and shared by later builds; one pixel at one pixel per unit is what
    /// lets the dark layer's scale of 400 serve as its size in world units.
    /// </summary>
    static Sprite? whitePixel;

    static Sprite WhitePixel() => whitePixel ??= Sprite.Create(Texture.FromPixels(1, 1, [255, 255, 255, 255], "tutorial_dark"), 1f);
}
