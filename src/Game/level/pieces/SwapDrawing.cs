using Bistro.Engine.Rendering;

namespace Bistro.Game.Level;

/// <summary>The drawing of two swapping pieces: the dragged piece drawn above the board's pieces and its partner below, then put back.</summary>
public readonly struct SwapDrawing
{
    const int OrderShift = 10;
    readonly SpriteRenderer? dragged, partner;
    readonly string? draggedLayer, partnerLayer;

    SwapDrawing(SpriteRenderer? dragged, SpriteRenderer? partner)
    {
        this.dragged = dragged;
        this.partner = partner;
        draggedLayer = dragged?.sortingLayerName;
        partnerLayer = partner?.sortingLayerName;
    }

    /// <summary>Both on the pieces' layer, the dragged piece's order raised and the partner's lowered.</summary>
    public static SwapDrawing Raise(Item draggedPiece, Item? partnerPiece)
    {
        var drawing = new SwapDrawing(draggedPiece.sprRenderer, partnerPiece?.sprRenderer);
        foreach (var renderer in new[] { drawing.dragged, drawing.partner })
            if (renderer != null) renderer.sortingLayerName = BoardLayers.Pieces;
        Item.SortOrderIncrement(drawing.dragged, OrderShift);
        Item.SortOrderIncrement(drawing.partner, -OrderShift);
        return drawing;
    }

    /// <summary>Undoes the order shift.</summary>
    public void Lower()
    {
        Item.SortOrderIncrement(dragged, -OrderShift);
        Item.SortOrderIncrement(partner, OrderShift);
    }

    /// <summary>Puts both back on the layers they had.</summary>
    public void Restore()
    {
        if (dragged != null && draggedLayer != null) dragged.sortingLayerName = draggedLayer;
        if (partner != null && partnerLayer != null) partner.sortingLayerName = partnerLayer;
    }
}
