using Bistro.Engine.Core;
using Bistro.Engine.Presentation;
using Bistro.Engine.Scenes;
using Bistro.Engine.Sounds;
using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>
/// The component of every booster effect object: it holds the pressed square, hears the effect's timed events
/// and ends the effect. Running effects are counted among the live ones, so the level's clock waits until
/// the last one ends, and effects of an unloaded scene count no more.
/// </summary>
public sealed partial class BoostAnimation : Component
{
    public enum eClearLine { LeftToRight = 0, RightToLeft = 1, TopToBottom = 2, BottomToTop = 3 }

    public const string ShovelFlashTemplate = "Prefabs/Effects/Shovel", CircleExplTemplate = "Prefabs/Effects/CircleExpl";

    /// <summary>Started and not yet finished.</summary>
    public bool running;

    public Square? square;
    public eClearLine clearLineType;
    public MeteorShowerSettings MSS = new();
    public List<Partition> partitionsHit = new();
    public List<Square> sqsHit = new();
    public AnimationPlayer? animGrid;

    /// <summary>Some booster effect is running.</summary>
    public static bool bIsActive => ActiveCount > 0;

    public static bool IsActive() => bIsActive;

    /// <summary>Booster effects started and not yet finished.</summary>
    public static int ActiveCount => FindObjectsOfType<BoostAnimation>(true).Count(e => e.running && !e.IsDestroyed);

    protected override void Awake()
    {
        running = true;
        animGrid = GameFieldAnim.inst?.animGrid;
        OnStart();
    }

    /// <summary>Each use is a new player operation.</summary>
    public void OnStart()
    {
        if (LevelManager.THIS is { } level) level.playerOpID++;
    }

    /// <summary>The effect's flash at its position.</summary>
    public void ShowEffect()
    {
        var parent = transform.parent;
        Destroy(Templates.Instantiate(ShovelFlashTemplate, transform.position, Quaternion.Identity, parent), 1f);
        if (gameObject.name.Contains("random_color_item", StringComparison.Ordinal))
            Destroy(Templates.Instantiate(CircleExplTemplate, transform.position, Quaternion.Identity, parent), 0.4f);
    }

    public void PlaySFX(AudioClip? clip) => SoundBase.PlayOneShot(clip, 1, 0);

    /// <summary>Ends the effect: its own finish, the hit bookkeeping it leaves behind, and the cascade after it.</summary>
    public void OnFinished(BoostType boostType)
    {
        running = false;
        var level = LevelManager.THIS;
        if (level != null)
        {
            Finish(level, boostType);
            level.features.LargeObstacles.OnBoosterUsed();
            level.features.ItemGenerators.OnBoosterUsed();
        }
        ClearSquaresHit();
        ClearPartitionsHit();
        level?.StartCoroutine(level.corFallPostPorcessing());
        BoardSprites.Remove(gameObject);
    }

    void Finish(LevelManager level, BoostType boostType)
    {
        switch (boostType)
        {
            case BoostType.Random_color:
                if (square == null) break;
                foreach (var piece in level.GetItemsAround(square, 1))
                    if (piece.currentType == ItemsTypes.NONE) piece.GenColor(-1, true, false);
                break;
            case BoostType.Shovel:
                level.nBoostShovelUsed++;
                if (square == null) break;
                square.OnShovelApply();
                if (square.item == null) DestroyBlock(square);
                else DestroyPiece(square.item);
                break;
            case BoostType.ClearRowLR: level.nBoostClearRowLRUsed++; break;
            case BoostType.ClearRowRL: level.nBoostClearRowRLUsed++; break;
            case BoostType.ClearColTB: level.nBoostClearColTBUsed++; break;
            case BoostType.ClearColBT: level.nBoostClearColBTUsed++; break;
            case BoostType.MeteorShower: level.nBoostMeteorShowerUsed++; break;
        }
    }

    public void ClearSquaresHit()
    {
        foreach (var sq in sqsHit) sq.OnShovelApply();
        sqsHit.Clear();
    }

    public void ClearPartitionsHit()
    {
        foreach (var partition in partitionsHit) partition.ClearLastHitMoveComboID();
        partitionsHit.Clear();
    }

    /// <summary>A line cell or a meteor hit: the piece goes, except an ingredient, which keeps it and loses the top layer instead.</summary>
    static void DestroyContent(Square sq)
    {
        if (sq.item is { } piece && piece.currentType != ItemsTypes.INGREDIENT) DestroyPiece(piece);
        else DestroyBlock(sq);
    }

    static void DestroyPiece(Item piece) => piece.DestroyItem(false, "", false, true, null, eBlastType.none, -2, true);

    static void DestroyBlock(Square sq) => sq.DestroyBlock(false, true, -2, null, eBlastType.none, true);

    void BreakPartition(Partition? partition)
    {
        if (partition == null) return;
        partitionsHit.Add(partition);
        partition.Break();
    }
}
