using Bistro.Engine.Core;
using Bistro.Engine.Presentation;
using Bistro.Engine.Rendering;
using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>
/// One cell of the board: its place, its kind, its stack of block layers (bottom first, the top layer
/// last), the walls on its top and left edges, the portal ends on it, its links to its eight neighbours
/// and to the cells pieces fall between, and the piece it holds.
/// </summary>
public sealed partial class Square : Component
{
    public Item? item;
    public int row, col;
    public SquareTypes type = SquareTypes.EMPTY;
    public Partition? partitionTop, partitionLeft;
    public readonly List<GameObject> block = new();
    public SpriteRenderer? sprHighlight;
    public SpriteRenderer? sprite;
    public GameObject? goPartitionLeft, goPartitionTop;
    public Portal? portalIn, portalOut;
    public Animator? portalAnim;
    public Square? sqBelow, sqAbove, sqLeft, sqRight, sqLeftBelow, sqRightBelow, sqLeftAbove, sqRightAbove;
    public bool bCanGenNewItem;
    public Square? sqFallAbove, sqFallAboveLeft, sqFallAboveRight, sqFallBelow, sqFallBelowLeft, sqFallBelowRight;
    public bool bTryFallLeft = true;
    public int moveIDLastHit = -1, comboIDLastHit = -1;
    public float blastDelay, destroyDelay;

    protected override void Awake()
    {
        sprite ??= GetComponent<SpriteRenderer>();
        if (sprHighlight != null) sprHighlight.enabled = false;
    }

    public bool CanGoInto() => SquareKinds.CanGoInto(type);
    public bool CanGoOut() => type != SquareTypes.WIREBLOCK;
    public bool CanConveyorMove() => SquareKinds.CanConveyorMove(type);
    public bool DestroyWillRemoveItem() => !(type == SquareTypes.WIREBLOCK && block.Count > 0);
    public bool IsNone() => type == SquareTypes.NONE;
    public bool IsHaveDestroybleObstacle() => type is not (SquareTypes.NONE or SquareTypes.EMPTY or SquareTypes.UNDESTROYABLE);
    public static bool IsLargeObstacle(SquareTypes t) => SquareKinds.IsLargeObstacle(t);
    public static bool IsItemGenerator(SquareTypes t) => SquareKinds.IsItemGenerator(t);

    /// <summary>Where a piece resting on this cell stands, raised by <paramref name="raise"/> units, inside the board root.</summary>
    public Vector3 PiecePosition(float raise) => transform.localPosition + new Vector3(0, raise, -0.2f);

    /// <summary>Forgets the move of the last hit.</summary>
    public void ClearLastHitMoveID() => moveIDLastHit = -1;

    /// <summary>This cell and its four neighbours forget their last hits, and its four walls their last breaks.</summary>
    public void OnShovelApply()
    {
        ClearLastHitMoveID();
        foreach (var sq in new[] { sqAbove, sqBelow, sqLeft, sqRight }) sq?.ClearLastHitMoveID();
        partitionLeft?.ClearLastHitMoveComboID();
        partitionTop?.ClearLastHitMoveComboID();
        GetPartitionBottom()?.ClearLastHitMoveComboID();
        GetPartitionRight()?.ClearLastHitMoveComboID();
    }

    /// <summary>The top layer object, or null without layers.</summary>
    public GameObject? TopLayer => block.Count > 0 ? block[^1] : null;
}
