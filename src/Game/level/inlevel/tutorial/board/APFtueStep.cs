using Bistro.Engine.Core;
using Bistro.Engine.Rendering;
using Bistro.Game.Data;

namespace Bistro.Game.Level;

/// <summary>
/// One running step of the board tutorial, on the object "FTUECurrentStep". A kind takes its
/// <see cref="StepType"/> when it starts; until then the ending events do not recognise it.
/// </summary>
public abstract class APFtueStep : Component
{
    public eAPStepType StepType;
    public bool showPointer = true;
    public float darkLayerOpacity;
    public TutorialPointer? pointer;
    public APFtueManager manager = null!;

    protected abstract eAPStepType Kind { get; }

    protected override void Start() => StepType = Kind;

    public virtual void OnStepInit(object[] data) { }

    public virtual void OnStepOver() => manager.GotoNextStep();

    public virtual void HandleClick(object sender) { }

    public bool IsOfType(eAPStepType type) => StepType == type;

    /// <summary>Raises the piece and the cell at a cell text above the dark layer and adds the cell to the list.</summary>
    public void UpdateItemSorting(List<Square> raised, (int Col, int Row) cell)
    {
        var square = LevelManager.THIS?.GetSquare(cell.Col, cell.Row);
        if (square == null) return;
        if (square.item is { } item && item.sprRenderer is { } main)
        {
            int shift = manager.itemSortingOrder - main.sortingOrder;
            SetSorting(main, manager.itemSortingLayer, manager.itemSortingOrder);
            foreach (var renderer in item.gameObject.GetComponentsInChildren<Renderer>())
                if (!ReferenceEquals(renderer, main)) SetSorting(renderer, manager.itemSortingLayer, renderer.sortingOrder + shift);
        }
        if (square.sprite != null) SetSorting(square.sprite, manager.sqSortingLayer, manager.sqSortingOrder);
        foreach (var renderer in square.gameObject.GetComponentsInChildren<Renderer>())
            if (!ReferenceEquals(renderer, square.sprite) && !renderer.gameObject.CompareTag("Border") && !IsOfPiece(renderer, square))
                SetSorting(renderer, manager.sqSortingLayer, RaisedOrder(renderer));
        raised.Add(square);
    }

    /// <summary>
    /// Where a cell's own layer goes among the raised ones: blocks and what else lies under the piece just above the
    /// cell, covers and marks just above the piece, each keeping its order within its kind.
    /// </summary>
    int RaisedOrder(Renderer renderer)
    {
        int over = renderer.sortingLayerName is BoardLayers.Cover or BoardLayers.Marks ? manager.itemSortingOrder : manager.sqSortingOrder;
        return over + 1 + Math.Max(0, renderer.sortingOrder);
    }

    /// <summary>Gives every raised renderer of the listed cells its saved sorting back and forgets the saved values.</summary>
    public void RestoreItemSorting(List<Square> raised)
    {
        foreach (var square in raised)
        {
            if (square.item != null)
                foreach (var renderer in square.item.gameObject.GetComponentsInChildren<Renderer>()) RestoreSorting(renderer);
            foreach (var renderer in square.gameObject.GetComponentsInChildren<Renderer>())
                if (!renderer.gameObject.CompareTag("Border")) RestoreSorting(renderer);
        }
        raised.Clear();
        manager.mapSprRendToSortingData.Clear();
    }

    /// <summary>Saves the renderer's sorting once, then moves it; a renderer already saved keeps its raised sorting.</summary>
    public void SetSorting(Renderer renderer, string layer, int order)
    {
        if (!manager.mapSprRendToSortingData.TryAdd(renderer, new RendererSortingData(renderer.sortingLayerName, renderer.sortingOrder))) return;
        renderer.sortingLayerName = layer;
        renderer.sortingOrder = order;
    }

    public void RestoreSorting(Renderer renderer)
    {
        if (!manager.mapSprRendToSortingData.TryGetValue(renderer, out var saved)) return;
        renderer.sortingLayerName = saved.layerName;
        renderer.sortingOrder = saved.order;
    }

    static bool IsOfPiece(Renderer renderer, Square square) =>
        square.item != null && renderer.transform.IsChildOf(square.item.transform);
}
