using System.Runtime.CompilerServices;
using Bistro.Engine.Core;

namespace Bistro.Game.Level;

public sealed partial class AI
{
    /// <summary>The order in which the search tries the categories on a cell.</summary>
    static readonly MoveCategory[] TryOrder =
    [
        MoveCategory.PowerupCombo, MoveCategory.Rainbow, MoveCategory.SinglePowerup, MoveCategory.Explosive,
        MoveCategory.Stripe, MoveCategory.Firecracker, MoveCategory.MatchOfThree,
    ];

    /// <summary>The order in which a found move becomes the hint.</summary>
    static readonly MoveCategory[] HintOrder =
    [
        MoveCategory.PowerupCombo, MoveCategory.Rainbow, MoveCategory.Stripe, MoveCategory.Explosive,
        MoveCategory.Firecracker, MoveCategory.SinglePowerup, MoveCategory.MatchOfThree,
    ];

    /// <summary>
    /// Scans the board for moves and adopts the best one as the hint; with <paramref name="bShowTip"/> the
    /// hint is also shown. A board without pieces counts as playable.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool IsMovePossible(bool bShowTip)
    {
        var view = LevelView.inst;
        if (!AnyPieceExists(view)) return true;
        nextMoveItems.Clear();
        vDirection = Vector2.Zero;
        hintCategory = null;
        foreach (var category in TryOrder) Record(category).Clear();
        if (view == null) return true;
        grid.Load(view);
        for (int col = 0; col < view.LC.maxCols; col++)
            for (int row = 0; row < view.LC.maxRows; row++)
            {
                int at = grid.Index(col, row);
                var target = grid.SquareAt(at);
                if (!grid.IsAlive(at) || !target!.CanGoInto() || !target.CanGoOut()) continue;
                SearchAt(at);
            }
        foreach (var category in HintOrder)
        {
            var record = Record(category);
            if (!record.bFound) continue;
            hintCategory = category;
            ProcessMoveDataTip(record, bShowTip);
            return true;
        }
        return false;
    }

    readonly MoveGrid grid = new();

    /// <summary>Some active piece exists: one on the board, else any in the loaded scenes.</summary>
    static bool AnyPieceExists(LevelView? view)
    {
        if (view != null)
            foreach (var square in view.LC.squaresArray)
                if (square?.item is { } piece && !piece.IsDestroyed() && piece.gameObject.activeInHierarchy && piece.gameObject.tag == Item.Tag) return true;
        return GameObject.FindWithTag(Item.Tag) != null;
    }

    /// <summary>Tries the categories still open on one target cell; the first move found there ends the cell's turn.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void SearchAt(int at)
    {
        var target = grid.SquareAt(at)!;
        foreach (var category in TryOrder)
        {
            var record = Record(category);
            if (category == MoveCategory.SinglePowerup)
            {
                TakeSinglePowerup(target, record);
                continue;
            }
            if (record.bFound) continue;
            if (category == MoveCategory.PowerupCombo ? CanFormComboMove(at, record) : AnyTemplate(at, MoveTemplates.Of(category), record))
                return;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool AnyTemplate(int at, MoveTemplate[] templates, MoveData record)
    {
        foreach (var template in templates)
            if (CanFormMove(at, template, record)) return true;
        return false;
    }

    /// <summary>Two neighbouring powerups, the one on the right moving left or the one below moving up.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool CanFormComboMove(int at, MoveData record)
    {
        var target = grid.SquareAt(at)!;
        var right = grid.SquareAt(at + grid.Step((1, 0)));
        var below = grid.SquareAt(at + grid.Step((0, 1)));
        return TryCombo(target, right, MoveTemplate.Left, right?.partitionLeft, record)
            || TryCombo(target, below, MoveTemplate.Up, below?.partitionTop, record);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static bool TryCombo(Square target, Square? neighbour, Vector2 direction, Partition? wall, MoveData record)
    {
        if (neighbour == null || wall != null || !IsPowerup(target.item) || !IsPowerup(neighbour.item)
            || !neighbour.CanGoOut()) return false;
        record.items.Add(target.item!);
        record.items.Add(neighbour.item!);
        record.direction = direction;
        record.bFound = true;
        return true;
    }

    /// <summary>Keeps the strongest powerup that can move; the first met wins a tie.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void TakeSinglePowerup(Square target, MoveData record)
    {
        var piece = target.item;
        if (!IsPowerup(piece) || !target.CanGoOut()) return;
        if (record.bFound && Item.GetItemTypeRank(piece!.currentType) <= Item.GetItemTypeRank(record.items[0].currentType)) return;
        record.Clear();
        record.items.Add(piece!);
        record.bFound = true;
    }

    static bool IsPowerup(Item? piece) => piece != null && Item.IsTypePowerup(piece.currentType);

    /// <summary>Whether the template's move exists at the target; on success the record holds it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool CanFormMove(int at, MoveTemplate template, MoveData record)
    {
        int from = at + grid.Step(template.mover);
        int colour = grid.MoverColour(from);
        var partners = template.partners;
        if (grid.PartnerColour(at + grid.Step(partners[0]), true) != colour) return false;
        if (grid.AnyWall && WallBetween(at, from, template.mover)) return false;
        for (int i = 1; i < partners.Length; i++)
            if (grid.PartnerColour(at + grid.Step(partners[i]), false) != colour) return false;
        record.items.Clear();
        for (int i = 0; i < partners.Length; i++) record.items.Add(grid.SquareAt(at + grid.Step(partners[i]))!.item!);
        record.items.Add(grid.SquareAt(from)!.item!);
        record.xSq = grid.SquareAt(at);
        record.oSq = grid.SquareAt(from);
        record.direction = template.direction;
        record.bFound = true;
        return true;
    }

    /// <summary>A wall on the edge the moving piece crosses into the target.</summary>
    bool WallBetween(int target, int from, (int dc, int dr) offset) => offset switch
    {
        (0, 1) => grid.HasWallTop(from),
        (0, -1) => grid.HasWallTop(target),
        (-1, 0) => grid.HasWallLeft(target),
        _ => grid.HasWallLeft(from),
    };

    /// <summary>Makes the record the hint and, when asked and no tutorial step is pending, shows it.</summary>
    void ProcessMoveDataTip(MoveData record, bool bShowTip)
    {
        showCount = 0;
        tipXSq = record.xSq;
        tipOSq = record.oSq;
        nextMoveItems.AddRange(record.items);
        if (bShowTip && PieceEvents.AllowsHint())
        {
            if (nextMoveItems.Count > 1) StartCreateHintBorder();
            StartHintAnimation();
            showCount++;
        }
        tipItem = nextMoveItems.Count > 0 ? nextMoveItems[0] : null;
        vDirection = record.direction;
    }
}
