using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>The level's side of destruction: the waiting counts the cascade waits on, the blast table and the tuning of blasts.</summary>
public partial class LevelManager
{
    /// <summary>Pieces whose destroy routine owns them.</summary>
    public int nItemsWaitingDestroy;
    /// <summary>Cell hits still waiting for their blast to arrive.</summary>
    public int nSquaresWaitingDestroy;

    public bool bExplosionDestroysRainbow = true;
    public float effectRainbow_expDelay = 0.5f, effectRainbow_itemGlowTime = 1f, effectRainbow_rayTime = 0.5f;
    public float effectRainbow_timeBetwRays = 0.5f, effectRainbow_rayHitDisapearDelay = 1f;
    public float rainbowRainbowDestructionDelay = 0.1f, rainbowDestructionDelay = 0.1f;
    public float delayPostGridShakeExplosive = 0.1f, delayPostGridShakeFirecracker = 0.1f, delayPostGridShakeTNT = 0.1f;
    /// <summary>Longest wait for a plain piece's destroy animation to report its end.</summary>
    public float destroyAnimationMaxWait = 1f;

    /// <summary>A thriving block was destroyed this move, which holds back the spread.</summary>
    public bool thrivingBlockDestroyed;
    /// <summary>Sorting order of things thrown off or collected from the board.</summary>
    public int sortingOrderCollectable = 10;

    /// <summary>Set when a plain piece's destroy animation has ended.</summary>
    public bool itemsHided;

    public List<BlastData> blastData = BlastTable.Defaults();
    BlastTable? blastTable;
    Item? tntPairPending;

    /// <summary>The record of a blast kind, or null when the table lacks it.</summary>
    public BlastData? GetBlastDataFromType(eBlastType type) => (blastTable ??= new BlastTable(blastData)).Get(type);

    /// <summary>No piece and no cell is waiting to be destroyed.</summary>
    public bool IsAllDestoyFinished() => nItemsWaitingDestroy <= 0 && nSquaresWaitingDestroy <= 0;

    /// <summary>The rainbow pair's board clear around the dragged piece's cell.</summary>
    public void DestroyDoubleRainbow(int col)
    {
        var centre = lastDraggedItem?.square;
        SoundBase.PlayOneShot(SoundBase.Instance?.CmbRainbowRainbow, 1);
        foreach (var sq in LC.squaresArray)
        {
            if (sq == null) continue;
            if (sq.item is { } piece && piece.currentType != ItemsTypes.INGREDIENT)
                piece.DestroyItem(true, "", true, true, centre, eBlastType.Rainbow_Rainbow, -2, true);
            else
                sq.DestroyBlock(false, true, -2, centre, eBlastType.Rainbow_Rainbow, true);
        }
        FindMatchesPostAllDestroy(1);
    }

    /// <summary>Keeps the first TNT of a TNT pair; its second phase runs after the next fall.</summary>
    public void TNTPhase1Detonated(Item itm) => tntPairPending = itm;

    /// <summary>The cascade's post-fall step: the second phase of a pending TNT pair. True when one ran.</summary>
    public bool RunPostFallStep()
    {
        var tnt = tntPairPending;
        tntPairPending = null;
        if (tnt == null || tnt.IsDestroyed()) return false;
        tnt.DetonateTNTAndTNTPhase2();
        return true;
    }

    /// <summary>Powerups that a rainbow combination made, in the order they were made.</summary>
    public readonly List<Item> itemListChocoRainbowPowerups = new();

    /// <summary>Puts <paramref name="iNew"/> in the place of <paramref name="iOld"/> in the list of rainbow-made powerups.</summary>
    public void UpdateChocoRainbowPowerup(Item iOld, Item iNew)
    {
        int at = itemListChocoRainbowPowerups.IndexOf(iOld);
        if (at >= 0) itemListChocoRainbowPowerups[at] = iNew;
    }

    internal void OnItemDestroyingChanged(bool destroying) => nItemsWaitingDestroy += destroying ? 1 : -1;
}
