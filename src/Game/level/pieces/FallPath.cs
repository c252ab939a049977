namespace Bistro.Game.Level;

/// <summary>
/// The route of one moving piece in one fall: the cells it enters in order, the fall step at which it
/// enters each, and the portal crossed to get there. Pooled by the level; free while it has no piece.
/// </summary>
public sealed class FallPath
{
    public readonly List<Square> squares = new(16);
    public readonly List<Portal?> processingPortals = new(16);
    public readonly List<int> stepIds = new(16);
    public Item? item;
    public int lastProcessedIndx = -1;

    public void Add(Square sq, int stepId, Portal? processingPortal)
    {
        squares.Add(sq);
        stepIds.Add(stepId);
        processingPortals.Add(processingPortal);
    }

    /// <summary>Empties the entries and drops the piece, which frees the path.</summary>
    public void Clear()
    {
        squares.Clear();
        stepIds.Clear();
        processingPortals.Clear();
        item = null;
        lastProcessedIndx = -1;
    }

    /// <summary>The step id of the last entry the piece has reached, or -1.</summary>
    public int GetLastProcessedStepId() => lastProcessedIndx >= 0 ? stepIds[lastProcessedIndx] : -1;

    /// <summary>False only while the piece still has step <paramref name="id"/> ahead of it.</summary>
    public bool HasFinishedProcessingStepId(int id)
    {
        if (item == null || stepIds.Count == 0) return true;
        int reached = GetLastProcessedStepId();
        if (id == reached) return true;
        bool ahead = id >= stepIds[0] && id <= stepIds[^1] && id > reached;
        return !(ahead && stepIds.Contains(id));
    }
}
