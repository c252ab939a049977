/*
 * Builds the tutorial's visuals under the manager, which calls it from Awake so that the first
 * step finds them in Start. A part already set on the manager is kept. Everything starts invisible
 * or hidden until a step reveals it. Because it all hangs below the manager, it disappears when
 * the finished tutorial deactivates that object.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>
/// Gives the board tutorial the parts the scene did not set: the dark layer over the board and the
/// pointer, both on the "UI" sorting layer, and the narration canvas with its character panels over
/// the screen's dimming, the place for a taught button and its pointer.
/// </summary>
public static class APFtueOverlay
{
    public const string Layer = BoardLayers.Front;
    /// <summary>
    /// The manager's default raised orders fit between these: dark layer 0, cells from 1, pieces 6,
    /// pointer 20.
    /// </summary>
    const int DarkLayerOrder = 0, PointerOrder = 20, CanvasOrder = 50;
    const float DarkLayerWorldSize = 400f, ButtonPointerSize = 250f;
    static readonly Color PointerColour = new(1f, 0.97f, 0.85f);

    public static void Build(APFtueManager manager)
    {
        BoardLayers.Ensure();
        var root = manager.transform;
        if (manager.darkLayer == null)
        {
            manager.darkLayer = SpriteRenderer.Create(root, WhitePixel(), Vector2.Zero, Layer, DarkLayerOrder, name: "DarkLayer");
            manager.darkLayer.transform.localScale = new Vector3(DarkLayerWorldSize, DarkLayerWorldSize, 1);
            // Black is fixed here, because SetDarkLayerActiveOpacity changes only the alpha.
            manager.darkLayer.color = new Color(0, 0, 0, 0);
        }
        if (manager.pointerObj == null)
        {
            var ring = SpriteRenderer.Create(root, ArtKit.Selected, Vector2.Zero, Layer, PointerOrder, name: "Pointer");
            ring.color = PointerColour;
            manager.pointerObj = ring.gameObject.AddComponent<TutorialPointer>();
            manager.pointerObj.Hide();
        }
        // The dimming, lifted holder and button pointer are made only together with the panel;
        // with a panel already set they stay as they are, and the steps check them for null.
        if (manager.narrationPanel == null)
        {
            var canvas = UI.CreateCanvas("FTUECanvas", CanvasOrder);
            canvas.transform.SetParent(root, false);
            manager.uiDarkLayer = UI.Create<Image>("ScreenDarkLayer", canvas.transform);
            manager.uiDarkLayer.color = new Color(0, 0, 0, 0);
            // The dimming and the panel take no raycasts, so presses still reach what lies
            // beneath, such as the pieces of a swap step.
            manager.uiDarkLayer.raycastTarget = false;
            manager.uiDarkLayer.rectTransform.Stretch();
            var panel = TutorialNarrationPanel.Build(canvas.transform);
            panel.raycastTarget = false;
            manager.narrationPanel = panel.gameObject;
            // Later siblings draw on top, so creation order matters: dimming, narration, lifted
            // button, then its pointer.
            var lifted = UI.CreateObject("Lifted", canvas.transform);
            ((RectTransform)lifted.transform).Stretch();
            manager.liftedHolder = lifted.transform;
            manager.buttonPointer = TutorialButtonPointer.Build(canvas.transform, ButtonPointerSize, PointerColour);
        }
    }

    static ref Sprite? whitePixel => ref whitePixelSlot.Ref;
    static readonly ContextLocal<Sprite?> whitePixelSlot = new();

    /// <summary>
    /// Made on first use and kept per context; one pixel at one pixel per unit, so the scale of 400
    /// gives the layer's world size.
    /// </summary>
    static Sprite WhitePixel() => whitePixel ??= Sprite.Create(Texture.FromPixels(1, 1, [255, 255, 255, 255], "tutorial_dark"), 1f);
}
