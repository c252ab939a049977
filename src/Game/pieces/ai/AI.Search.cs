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
                if (target != null && target.CanGoInto() && target.CanGoOut()) SearchAt(target);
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

    /// <summary>Tries the categories still open on one target cell; the first move found there ends the cell's turn.</summary>
    void SearchAt(Square target)
    {
        foreach (var category in TryOrder)
        {
            var record = Record(category);
            if (category == MoveCategory.SinglePowerup)
            {
                TakeSinglePowerup(target, record);
                continue;
            }
            if (record.bFound) continue;
            bool found = category == MoveCategory.PowerupCombo
                ? CanFormComboMove(target, record)
                : MoveTemplates.Of(category).Any(t => CanFormMove(target, t, record));
            if (found) return;
        }
    }

    /// <summary>Two neighbouring powerups, the one on the right moving left or the one below moving up.</summary>
    static bool CanFormComboMove(Square target, MoveData record) =>
        TryCombo(target, target.GetNeighbor(1, 0), MoveTemplate.Left, n => n.partitionLeft, record)
        || TryCombo(target, target.GetNeighbor(0, 1), MoveTemplate.Up, n => n.partitionTop, record);

    static bool TryCombo(Square target, Square? neighbour, Vector2 direction, Func<Square, Partition?> wall, MoveData record)
    {
        if (neighbour == null || wall(neighbour) != null || !IsPowerup(target.item) || !IsPowerup(neighbour.item)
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
    static bool CanFormMove(Square target, MoveTemplate template, MoveData record)
    {
        var moverSq = target.GetNeighbor(template.mover.dc, template.mover.dr);
        if (moverSq == null || WallBetween(target, moverSq, template.mover) || !moverSq.CanGoOut()) return false;
        var mover = moverSq.item;
        if (mover == null || mover.currentType != ItemsTypes.NONE) return false;
        var partners = new Item[template.partners.Length];
        for (int i = 0; i < partners.Length; i++)
        {
            var sq = target.GetNeighbor(template.partners[i].dc, template.partners[i].dr);
            if (sq?.item is not { currentType: ItemsTypes.NONE } piece || piece.COLOR != mover.COLOR
                || (i == 0 && sq.type == SquareTypes.WIREBLOCK))
            {
                record.Clear();
                return false;
            }
            partners[i] = piece;
        }
        record.items.Clear();
        record.items.AddRange(partners);
        record.items.Add(mover);
        record.xSq = target;
        record.oSq = moverSq;
        record.direction = template.direction;
        record.bFound = true;
        return true;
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
        if (bShowTip && !(APFtueManager.mInstance?.IsStepPending() ?? false))
        {
            if (nextMoveItems.Count > 1) StartCreateHintBorder();
            StartHintAnimation();
            showCount++;
        }
        tipItem = nextMoveItems.Count > 0 ? nextMoveItems[0] : null;
        vDirection = record.direction;
    }
}
