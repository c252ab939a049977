namespace Bistro.Game;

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
    public bool IsMovePossible(bool bShowTip)
    {
        if (GameObject.FindWithTag(Item.Tag) == null) return true;
        nextMoveItems.Clear();
        vDirection = Vector2.Zero;
        hintCategory = null;
        foreach (var category in TryOrder) Record(category).Clear();
        var view = LevelView.inst;
        if (view == null) return true;
        for (int col = 0; col < view.LC.maxCols; col++)
            for (int row = 0; row < view.LC.maxRows; row++)
            {
                var target = view.GetSquare(col, row, false);
                if (target == null || !target.CanGoInto() || !target.CanGoOut()) continue;
                around.Fetch(view, target);
                SearchAt(around);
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

    readonly MoveNeighbourhood around = new();

    /// <summary>Tries the categories still open on one target cell; the first move found there ends the cell's turn.</summary>
    void SearchAt(MoveNeighbourhood around)
    {
        var target = around.Target;
        foreach (var category in TryOrder)
        {
            var record = Record(category);
            if (category == MoveCategory.SinglePowerup)
            {
                TakeSinglePowerup(target, record);
                continue;
            }
            if (record.bFound) continue;
            if (category == MoveCategory.PowerupCombo ? CanFormComboMove(around, record) : AnyTemplate(around, MoveTemplates.Of(category), record))
                return;
        }
    }

    static bool AnyTemplate(MoveNeighbourhood around, MoveTemplate[] templates, MoveData record)
    {
        foreach (var template in templates)
            if (CanFormMove(around, template, record)) return true;
        return false;
    }

    /// <summary>Two neighbouring powerups, the one on the right moving left or the one below moving up.</summary>
    static bool CanFormComboMove(MoveNeighbourhood around, MoveData record)
    {
        var right = around.At((1, 0));
        var below = around.At((0, 1));
        return TryCombo(around.Target, right, MoveTemplate.Left, right?.partitionLeft, record)
            || TryCombo(around.Target, below, MoveTemplate.Up, below?.partitionTop, record);
    }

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
    static bool CanFormMove(MoveNeighbourhood around, MoveTemplate template, MoveData record)
    {
        var target = around.Target;
        var moverSq = around.At(template.mover);
        if (moverSq == null || WallBetween(target, moverSq, template.mover) || !moverSq.CanGoOut()) return false;
        var mover = moverSq.item;
        if (mover == null || mover.currentType != ItemsTypes.NONE) return false;
        for (int i = 0; i < template.partners.Length; i++)
            if (Partner(around, template, i) is not { } piece || piece.COLOR != mover.COLOR)
            {
                record.Clear();
                return false;
            }
        record.items.Clear();
        for (int i = 0; i < template.partners.Length; i++) record.items.Add(Partner(around, template, i)!);
        record.items.Add(mover);
        record.xSq = target;
        record.oSq = moverSq;
        record.direction = template.direction;
        record.bFound = true;
        return true;
    }

    /// <summary>The plain piece on the template's partner cell <paramref name="i"/>; the first partner may not be caged.</summary>
    static Item? Partner(MoveNeighbourhood around, MoveTemplate template, int i)
    {
        var sq = around.At(template.partners[i]);
        if (sq?.item is not { currentType: ItemsTypes.NONE } piece || (i == 0 && sq.type == SquareTypes.WIREBLOCK)) return null;
        return piece;
    }

    /// <summary>A wall on the edge the moving piece crosses into the target.</summary>
    static bool WallBetween(Square target, Square moverSq, (int dc, int dr) offset) => offset switch
    {
        (0, 1) => moverSq.partitionTop != null,
        (0, -1) => target.partitionTop != null,
        (-1, 0) => target.partitionLeft != null,
        _ => moverSq.partitionLeft != null,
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
