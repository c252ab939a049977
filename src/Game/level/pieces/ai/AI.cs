using Bistro.Engine.Core;

namespace Bistro.Game.Level;

/// <summary>
/// The level's possible-move search: it tells whether a settled board has a move, keeps the first move of
/// each category and hints the best one to a waiting player with an outline and an animation that repeat
/// with growing pauses. It also outlines cells for the board tutorial.
/// </summary>
public sealed partial class AI : Component
{
    public static ref AI? THIS => ref tHISSlot.Ref;
    static readonly ContextLocal<AI?> tHISSlot = new();

    /// <summary>Hints may show; the level clears it while a cascade runs.</summary>
    public bool allowShowTip = true;
    /// <summary>Seconds after the board settles before the search runs.</summary>
    public float hintDelay01 = 3;
    /// <summary>Base pause before each hint animation.</summary>
    public float hintDelay02 = 3;
    public bool bUseExponentialBackoff = true;
    public float exponentialBackoffBase = 2;
    /// <summary>How often the current hint has been shown.</summary>
    public int showCount;

    public readonly List<Item> nextMoveItems = new();
    public Square? tipXSq, tipOSq;
    public Vector2 vDirection;
    public Item? tipItem;
    /// <summary>The category of the adopted hint.</summary>
    public MoveCategory? hintCategory;

    public readonly MoveData mdPowerupCombo = new(), mdRainbow = new(), mdPowerupDento = new(), mdRocket = new(),
        mdExplosive = new(), mdFirecracker = new(), mdMatch3 = new();

    protected override void Awake() => THIS = this;

    protected override void OnDestroy()
    {
        if (THIS == this) THIS = null;
    }

    /// <summary>The pause before the next hint: <see cref="hintDelay02"/>, growing by the backoff base with every show.</summary>
    public float GetHintDelay() =>
        bUseExponentialBackoff ? hintDelay02 * MathF.Pow(exponentialBackoffBase, showCount) : hintDelay02;

    /// <summary>The pieces of the hinted move.</summary>
    public List<Item> GetCombine() => nextMoveItems;

    /// <summary>The board cell at (column, row), or null off the board.</summary>
    public Square? GetSquare(int row, int col) => LevelView.inst?.GetSquare(col, row, false);

    /// <summary>The record of a category.</summary>
    public MoveData Record(MoveCategory category) => category switch
    {
        MoveCategory.PowerupCombo => mdPowerupCombo,
        MoveCategory.Rainbow => mdRainbow,
        MoveCategory.SinglePowerup => mdPowerupDento,
        MoveCategory.Explosive => mdExplosive,
        MoveCategory.Stripe => mdRocket,
        MoveCategory.Firecracker => mdFirecracker,
        _ => mdMatch3,
    };
}
