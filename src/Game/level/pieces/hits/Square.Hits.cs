using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Timing;
using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>A hit on the cell: blast timing, the once-per-wave rule, neighbour and wall hits, and popping the top block layer.</summary>
public sealed partial class Square
{
    static List<Square> tmpSqList => tmpSqListSlot.Value;
    static readonly ContextLocal<List<Square>> tmpSqListSlot = new(() => new(5));
    /// <summary>The name of a plain block layer object.</summary>
    public const string BlockLayerName = "Block(Clone)";
    /// <summary>This cell's hits still waiting for their blast; the level counts them too.</summary>
    int hitsWaiting;

    /// <summary>Hits the cell; every hit runs its own routine after the blast's travel and waits.</summary>
    public void DestroyBlock(bool bDestroyNeighbours, bool byPowerup, int matchClr, Square? blastSq, eBlastType blastType, bool bSendItemHit)
    {
        if (type == SquareTypes.UNDESTROYABLE) return;
        if (bSendItemHit) UpdateBlastParams(blastSq, blastType);
        StartCoroutine(corDestroyBlock(bDestroyNeighbours, byPowerup, matchClr, bSendItemHit));
    }

    /// <summary>The time the blast needs to reach the cell, and the wait of a hit; a hit without a blast keeps the last wait.</summary>
    public void UpdateBlastParams(Square? blastSq, eBlastType blastType)
    {
        blastDelay = 0;
        var data = blastType == eBlastType.none || blastSq == null ? null : LevelManager.THIS?.GetBlastDataFromType(blastType);
        if (data == null) return;
        if (data.speed > 0)
        {
            var d = transform.position - blastSq!.transform.position;
            blastDelay = new Vector2(d.X, d.Y).Length() / data.speed;
        }
        destroyDelay = blastDelay + data.blastDislodgeWait + data.surroundingDelay;
    }

    /// <summary>The last hit has the level's current move id and combo.</summary>
    public bool HadAHitInCurrentFall() =>
        LevelManager.THIS is { } level && moveIDLastHit == level.moveID && comboIDLastHit == level.combo;

    IEnumerator corDestroyBlock(bool bDestroyNeighbours, bool byPowerup, int matchClr, bool bSendItemHit)
    {
        var level = LevelManager.THIS;
        if (level == null) yield break;
        SetHitWaiting(level, +1);
        if (destroyDelay > 0) yield return new WaitForSeconds(destroyDelay);
        SetHitWaiting(level, -1);
        if (matchClr == -2 && item != null) matchClr = item.COLOR;
        if (HadAHitInCurrentFall()) yield break;
        if (bSendItemHit && item is { currentType: ItemsTypes.SPECIAL } special)
            special.DestroyItem(false, "", false, false, null, eBlastType.none, matchClr, false);
        moveIDLastHit = level.moveID;
        comboIDLastHit = level.combo;
        ReportHitToFeatures(byPowerup, matchClr);
        if (bDestroyNeighbours) HitNeighboursAndWalls(matchClr);
        if (block.Count > 0) PopTopLayer(level);
    }

    void SetHitWaiting(LevelManager level, int change)
    {
        hitsWaiting += change;
        level.nSquaresWaitingDestroy += change;
    }

    /// <summary>A cell removed with hits still waiting gives them up, so the level does not wait for them.</summary>
    protected override void OnDestroy()
    {
        if (hitsWaiting > 0 && LevelManager.THIS is { } level) SetHitWaiting(level, -hitsWaiting);
    }

    void HitNeighboursAndWalls(int matchClr)
    {
        GetAll4Neighbours(tmpSqList);
        foreach (var sq in tmpSqList.ToList())
            if (SquareKinds.IsHitByNeighbour(sq.type) || (sq.item is { currentType: ItemsTypes.SPECIAL } && sq.type != SquareTypes.WIREBLOCK))
                sq.DestroyBlock(false, false, matchClr, this, eBlastType.neighbour, true);
        var walls = LevelView.inst?.features.Partitions;
        if (walls == null) return;
        walls.BreakPartition(partitionLeft);
        walls.BreakPartition(partitionTop);
        walls.BreakPartition(GetPartitionRight());
        walls.BreakPartition(GetPartitionBottom());
    }

    /// <summary>
    /// Scores the top layer, reports it, throws it off or removes it, and shows the layer below; the last layer
    /// leaves an empty cell. A cage or solid block standing on plain block layers is a stack of its own: its
    /// bottom layer is its last, and when it goes the cell becomes a plain block cell.
    /// </summary>
    void PopTopLayer(LevelManager level)
    {
        var oldType = type;
        var top = block[^1];
        int topIndex = block.Count - 1;
        int blockLayersBelow = type is SquareTypes.WIREBLOCK or SquareTypes.SOLIDBLOCK ? block.Count(IsBlockLayer) : 0;
        int kindIndex = topIndex - blockLayersBelow;
        var (goal, score) = GoalObjectAndScore(level);
        if (type == SquareTypes.BLOCK) LevelManager.TargetBlocks--;
        if (type == SquareTypes.THRIVING) level.thrivingBlockDestroyed = true;
        if (score > 0) level.PopupScore(score, transform.position, -1);
        bool reported = level.CheckCollectedTarget(this, goal, kindIndex);
        SoundBase.PlaySquareDestroySnd(type, kindIndex);
        block.RemoveAt(topIndex);
        if (reported) BoardSprites.Remove(top);
        else LayerThrow.Throw(top, level.sortingOrderCollectable);
        if (block.Count > 0 && kindIndex == 0) type = SquareTypes.BLOCK;
        if (block.Count > 0 && RendersOneLayer(level)) block[^1].SetActive(true);
        if (block.Count == 0) type = SquareTypes.EMPTY;
        if (type != oldType) level.OnObstacleDestroyed(oldType);
        level.trwbThriving?.OnBlockDestroyed(this);
    }

    static bool IsBlockLayer(GameObject layer) => layer.name == BlockLayerName;

    (GameObject? goal, int score) GoalObjectAndScore(LevelManager level) => type switch
    {
        SquareTypes.BLOCK => (transform.Find(BlockLayerName)?.gameObject, level.scoreForBlock),
        SquareTypes.WIREBLOCK => (block[^1], level.scoreForWireBlock),
        SquareTypes.SOLIDBLOCK => (block[^1], level.scoreForSolidBlock),
        SquareTypes.THRIVING => (transform.Find("ThrivingBlock(Clone)")?.gameObject, level.scoreForThrivingBlock),
        _ => (null, 0),
    };

    bool RendersOneLayer(LevelView view) => type switch
    {
        SquareTypes.BLOCK => view.bDoubleBlockRenderOnlyOneLayer,
        SquareTypes.SOLIDBLOCK => view.bSolidBlockRenderOnlyOneLayer,
        SquareTypes.WIREBLOCK => view.bWireBlockRenderOnlyOneLayer,
        _ => false,
    };

    /// <summary>A wall of this cell broke: the cell forgets it and the level recomputes the fall links.</summary>
    public void OnPartitionDestroyed(Partition partition)
    {
        if (partitionLeft == partition) partitionLeft = null;
        else partitionTop = null;
        LevelManager.THIS?.OnPartitionDestroyed(partition);
    }
}
