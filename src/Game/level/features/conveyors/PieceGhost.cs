using Bistro.Engine.Core;
using Bistro.Engine.Rendering;

namespace Bistro.Game.Level;

/// <summary>A look-alike of a piece without its behaviour: its visible sprites at its place, to fade out while the piece moves on.</summary>
public static class PieceGhost
{
    public static GameObject Of(Item piece)
    {
        var ghost = new GameObject(piece.gameObject.name + " ghost");
        ghost.transform.SetParent(piece.transform.parent, false);
        ghost.transform.position = piece.transform.position;
        foreach (var look in piece.gameObject.GetComponentsInChildren<SpriteRenderer>().Where(r => r.gameObject.activeInHierarchy && r.enabled))
        {
            var copy = BoardSprites.Place(ghost.transform, look.sprite, Vector2.Zero, look.sortingLayerName, look.sortingOrder,
                scale: 1, name: look.gameObject.name);
            copy.transform.position = look.transform.position;
            copy.transform.localScale = look.transform.lossyScale;
            copy.color = look.color;
        }
        return ghost;
    }
}
