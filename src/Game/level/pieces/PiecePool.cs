using Bistro.Engine.Core;
using Bistro.Engine.Presentation;
using Bistro.Engine.Rendering;

namespace Bistro.Game.Level;

/// <summary>
/// The board's piece objects. A removed piece's object, its look child and its animator wait under an inactive
/// root and are reused, set back to how a new piece is made. Each use gets a new <see cref="Item"/>, so a
/// reference to a removed piece still sees it destroyed.
/// </summary>
public sealed class PiecePool(Transform owner)
{
    /// <summary>The look's scale inside the piece: it is drawn to fill one cell.</summary>
    const float LookScale = BoardGeometry.CellPitch / Square.PieceScale;

    readonly Stack<(GameObject obj, SpriteRenderer look, Animator anim)> free = new();
    Transform? root;

    /// <summary>Objects waiting to be reused.</summary>
    public int FreeCount => free.Count;

    /// <summary>A piece under <paramref name="parent"/>: a waiting object set back to new, or a new one.</summary>
    public Item Take(Transform parent)
    {
        while (free.TryPop(out var kept))
            if (!kept.obj.IsDestroyed) return Reuse(kept, parent);
        return Build(parent);
    }

    /// <summary>
    /// Takes the piece's object back: what was added to it goes as a removed piece's would, its tweens stop,
    /// its <see cref="Item"/> is destroyed and the object waits, inactive, for its next use.
    /// </summary>
    public void Release(Item piece)
    {
        var obj = piece.gameObject;
        if (piece.sprRenderer is not { IsDestroyed: false } look || piece.anim is not { IsDestroyed: false } anim || look.transform.parent != obj.transform)
        {
            BoardSprites.Remove(obj);
            return;
        }
        Tween.KillTweensOf(obj.transform);
        Tween.KillTweensOf(look.transform);
        Tween.KillTweensOf(look);
        root ??= CreateRoot();
        obj.transform.SetParent(root, false);
        RemoveAddedParts(obj, keepChild: look.transform, keep: anim);
        RemoveAddedParts(look.gameObject, keepChild: null, keep: look);
        EngineObject.DestroyImmediate(piece);
        free.Push((obj, look, anim));
    }

    Transform CreateRoot()
    {
        var go = new GameObject("Piece pool", owner);
        go.SetActive(false);
        return go.transform;
    }

    /// <summary>Children other than <paramref name="keepChild"/> leave and go at the end of the frame; components other than the item and <paramref name="keep"/> go now.</summary>
    static void RemoveAddedParts(GameObject obj, Transform? keepChild, Component keep)
    {
        for (int i = obj.transform.childCount - 1; i >= 0; i--)
            if (obj.transform.GetChild(i) is var child && child != keepChild) BoardSprites.Remove(child.gameObject);
        for (int i = obj.Components.Count - 1; i >= 0; i--)
            if (obj.Components[i] is var part && part != keep && part is not Item) EngineObject.DestroyImmediate(part);
    }

    Item Reuse((GameObject obj, SpriteRenderer look, Animator anim) kept, Transform parent)
    {
        var (obj, look, anim) = kept;
        obj.name = "Item";
        obj.tag = Item.Tag;
        obj.layer = 0;
        obj.SetActive(true);
        Place(obj.transform, Vector3.Zero, 1);
        look.gameObject.name = PieceAnimations.LookPath;
        look.gameObject.SetActive(true);
        Place(look.transform, Vector3.Zero, LookScale);
        look.sprite = null;
        look.color = Color.white;
        look.worldClip = null;
        look.flipX = look.flipY = false;
        look.sortingLayerName = BoardLayers.Pieces;
        look.sortingOrder = 0;
        look.enabled = true;
        if (anim.runtimeAnimatorController != PieceAnimations.Controller) anim.runtimeAnimatorController = PieceAnimations.Controller;
        anim.speed = 1;
        anim.unscaledTime = false;
        anim.enabled = true;
        obj.transform.SetParent(parent, false);
        return Attach(obj, look, anim);
    }

    static void Place(Transform t, Vector3 at, float scale)
    {
        t.localPosition = at;
        t.localRotation = Quaternion.Identity;
        t.localScale = new Vector3(scale, scale, 1);
    }

    Item Build(Transform parent)
    {
        var obj = new GameObject("Item", parent) { tag = Item.Tag };
        var piece = obj.AddComponent<Item>();
        piece.sprRenderer = BoardSprites.Place(obj.transform, null, Vector2.Zero, BoardLayers.Pieces, scale: LookScale, name: PieceAnimations.LookPath);
        piece.anim = PieceAnimations.Attach(obj);
        piece.pool = this;
        return piece;
    }

    Item Attach(GameObject obj, SpriteRenderer look, Animator anim)
    {
        var piece = obj.AddComponent<Item>();
        piece.sprRenderer = look;
        piece.anim = anim;
        piece.pool = this;
        return piece;
    }
}
