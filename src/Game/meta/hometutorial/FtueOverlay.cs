using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Services;
using Bistro.Game.Kit;
using Bistro.Game.Level;

namespace Bistro.Game.Meta;

/// <summary>
/// Gives the home tutorial the parts the scene did not set, back to front: the dark layer, the
/// layer lifted objects go to, the narration panel, the dummy button, the pointer and the name entry.
/// </summary>
public static class FtueOverlay
{
    static readonly string[] Positions = ["Top", "Middle", "Bottom"];
    static readonly Vector2 PointerSize = new(120, 100);

    public static void Build(FtueManager manager)
    {
        var root = manager.transform;
        if (root is RectTransform rect) rect.Stretch();
        if (manager.darkLayer == null)
        {
            manager.darkLayer = UI.Create<Image>("DarkLayer", root);
            manager.darkLayer.rectTransform.Stretch();
            manager.SetDarkLayerActiveOpacity(0);
        }
        if (manager.objectLayer == null)
        {
            manager.objectLayer = (RectTransform)UI.CreateObject("ObjectLayer", root).transform;
            manager.objectLayer.Stretch();
        }
        if (manager.narrationPanel == null)
        {
            var panel = TutorialNarrationPanel.Build(root);
            manager.narrationPanel = panel.gameObject.AddComponent<Button>();
        }
        if (manager.dummyBtn == null)
        {
            var dummy = UI.Create<Image>("DummyButton", root);
            dummy.color = Color.clear;
            manager.dummyBtn = dummy.gameObject.AddComponent<Button>();
            dummy.gameObject.SetActive(false);
        }
        if (manager.pointerObj == null)
        {
            // An arrow whose tip is its pivot, so it points at the spot it is shown at.
            var arrow = UI.Create<Image>("Pointer", root);
            arrow.sprite = ArtKit.CollectorArrow;
            arrow.raycastTarget = false;
            arrow.rectTransform.sizeDelta = PointerSize;
            arrow.rectTransform.pivot = new Vector2(0.5f, 0);
            manager.pointerObj = arrow.gameObject.AddComponent<TutorialPointer>();
            manager.pointerObj.Hide();
        }
        if (manager.userNamePanel == null) FtueNameEntry.Build(manager);
    }

    /// <summary>The character panel of "Top", "Middle" or "Bottom"; null, logged, for another position.</summary>
    public static GameObject? CharacterPanel(Button? narrationPanel, string position)
    {
        int index = Array.IndexOf(Positions, position);
        if (index < 0 || narrationPanel == null || narrationPanel.transform.childCount <= index)
        {
            Log.Error("FtueOverlay ---- \"" + position + "\" is not a character position (Top, Middle or Bottom).");
            return null;
        }
        return narrationPanel.transform.GetChild(index).gameObject;
    }

    /// <summary>
    /// Where the pointer's tip goes for a target: the middle of its upper edge, so the arrow stands above it and leaves
    /// its label readable; the middle of its lower edge when the pointer is turned over to point up from below.
    /// </summary>
    public static Vector3 PointerSpot(RectTransform target, bool flipped)
    {
        var r = target.rect;
        return target.TransformPoint(new Vector3(r.center.X, flipped ? r.yMin : r.yMax, 0));
    }

    /// <summary>Shows the dummy button over the target, with the target's anchors, pivot and size.</summary>
    public static void Cover(Button dummy, RectTransform target)
    {
        var cover = dummy.rectTransform;
        cover.anchorMin = new Vector2(0.5f);
        cover.anchorMax = new Vector2(0.5f);
        cover.pivot = target.pivot;
        cover.sizeDelta = target.rect.size;
        cover.position = target.position;
        dummy.gameObject.SetActive(true);
    }
}
