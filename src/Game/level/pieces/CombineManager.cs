using System.Runtime.CompilerServices;
using Bistro.Engine.Core;
using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>
/// Finds the match groups of the board: runs along rows and columns and 2x2 blocks of plain pieces of one
/// colour, joined where they share or touch pieces, each classified into the powerup it forms.
/// </summary>
public sealed class CombineManager
{
    public readonly List<Combine> combines = new();
    public readonly List<Combine> tempCombines = new();
    public int maxCols, maxRows;
    public bool vChecking;
    public readonly List<Combine> combinePool = new(100);
    public int lastPoolIndx = -1;
    readonly List<List<Item>> groups = new();

    /// <summary>Numbers the scans, so a piece's group from an earlier scan no longer counts.</summary>
    static ref int scanSerial => ref scanSerialSlot.Ref;
    static readonly ContextLocal<int> scanSerialSlot = new();

    static LevelManager Level => LevelManager.THIS ?? throw new InvalidOperationException("No level is running.");

    /// <summary>
    /// Scans the board. Unless <paramref name="bDryRun"/>, gives each group's powerup to its formation piece and
    /// lights the group's cells. The list returned and the groups' lists in it are the scan's own and are emptied by the next scan.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public List<List<Item>> GetCombine(bool bDryRun)
    {
        var level = Level;
        ResetCombinePool();
        maxCols = level.LC.maxCols;
        maxRows = level.LC.maxRows;
        combines.Clear();
        tempCombines.Clear();
        scanSerial++;

        vChecking = false;
        var cells = level.LC.squaresArray;
        if (maxCols > 0 && maxRows > 0 && cells.Length >= maxCols * maxRows) ScanBoard(cells);
        vChecking = true;
        CheckCombines();

        groups.Clear();
        int count = combines.Count;
        for (int i = 0; i < count; i++)
        {
            var group = combines[i];
            if (!bDryRun && group.nextType != ItemsTypes.NONE) FormPowerup(group, level);
            groups.Add(group.items);
            foreach (var piece in group.items) piece.OnCombined();
        }
        return groups;
    }

    /// <summary>The row pass, the column pass and the blocks over the board's cells, indexed as the view indexes them.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void ScanBoard(Square?[] cells)
    {
        for (int row = 0; row < maxRows; row++)
            for (int col = 0; col < maxCols; col++)
                ScanCell(cells[col + row * maxCols]);
        vChecking = true;
        for (int col = 0; col < maxCols; col++)
            for (int row = 0; row < maxRows; row++)
                ScanCell(cells[col + row * maxCols]);
        for (int row = 1; row < maxRows; row++)
            for (int col = 1; col < maxCols; col++)
                if (cells[col + row * maxCols]?.item is { } piece) Check2x2Block(piece, piece.COLOR);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void ScanCell(Square? square)
    {
        if (square?.item is not { } piece) return;
        if (FindCombine(piece) is { } group) AddItemToCombine(group, piece);
        // A piece that starts a run is a group of its own, taken from the pool only once something joins it.
        else SetGroup(piece, null);
    }

    void FormPowerup(Combine group, LevelManager level)
    {
        var piece = FormationPiece(group, level);
        if (IsType1Higher(group.nextType, piece.nextType))
        {
            piece.nextType = GetPowerupFallback(group.nextType);
            group.UpdatePwrupFormationCoords(piece);
        }
        foreach (var member in group.items) member.square?.Highlight(member, true);
    }

    /// <summary>The group's median piece, or the piece the player dragged in (or swapped with) when it is in the group.</summary>
    static Item FormationPiece(Combine group, LevelManager level)
    {
        var chosen = group.GetMedianItem();
        var dragged = level.lastDraggedItem;
        if (dragged == null) return chosen;
        var candidate = dragged.COLOR == chosen.COLOR ? dragged : level.lastSwitchedItem;
        return candidate != null && group.items.Contains(candidate) ? candidate : chosen;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void ResetCombinePool()
    {
        foreach (var record in combinePool) record.Reset();
        lastPoolIndx = -1;
    }

    /// <summary>The next free pooled record after the one handed out last, wrapping round; a new one when all are taken.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Combine GetCombineFromPool()
    {
        int found = FreeRecord(lastPoolIndx + 1);
        if (found < 0) found = FreeRecord(0);
        if (found >= 0)
        {
            lastPoolIndx = found;
            combinePool[found].bInUse = true;
            return combinePool[found];
        }
        var record = new Combine { bInUse = true };
        combinePool.Add(record);
        return record;
    }

    int FreeRecord(int from)
    {
        for (int i = Math.Max(0, from); i < combinePool.Count; i++)
            if (!combinePool[i].bInUse) return i;
        return -1;
    }

    /// <summary>The group of the left neighbour (row pass) or the upper one (column pass) when it matches; null when the piece starts a run.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Combine? FindCombine(Item item)
    {
        var neighbour = vChecking ? item.GetTopItem() : item.GetLeftItem();
        return CheckColor(item, neighbour) ? FindCombineInDic(neighbour!) : null;
    }

    /// <summary>The piece's group; a piece alone in its run gets its pooled record now.</summary>
    public Combine FindCombineInDic(Item item)
    {
        if (GroupOf(item) is { } group) return group;
        group = GetCombineFromPool();
        AddItemToCombine(group, item);
        return group;
    }

    /// <summary>The group this scan put the piece in, if any.</summary>
    static Combine? GroupOf(Item item) => item.scanGroupSerial == scanSerial ? item.scanGroup : null;

    static void SetGroup(Item item, Combine? group)
    {
        item.scanGroup = group;
        item.scanGroupSerial = scanSerial;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddItemToCombine(Combine combine, Item item)
    {
        combine.AddingItem = item;
        SetGroup(item, combine);
        if ((combine.hCount >= 3 || combine.vCount >= 3) && !tempCombines.Contains(combine)) tempCombines.Add(combine);
    }

    /// <summary>Both are plain pieces of one colour.</summary>
    public static bool CheckColor(Item item, Item? nextItem) =>
        nextItem != null && item.COLOR == nextItem.COLOR && item.currentType == ItemsTypes.NONE && nextItem.currentType == ItemsTypes.NONE;

    /// <summary>Records the 2x2 block whose bottom-right corner is <paramref name="item"/> in that piece's group, unless a recorded block overlaps it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Check2x2Block(Item item, int color)
    {
        var left = item.GetLeftItem();
        var top = item.GetTopItem();
        var topLeft = top?.GetLeftItem();
        if (!CheckColor(item, left) || !CheckColor(item, top) || !CheckColor(item, topLeft)) return;
        if (FormsPowerup(item) || FormsPowerup(left!) || FormsPowerup(top!) || FormsPowerup(topLeft!)) return;
        var group = FindCombineInDic(item);
        AddToBlock(group, item);
        AddToBlock(group, left!);
        AddToBlock(group, top!);
        AddToBlock(group, topLeft!);
        group.nextType = GetPowerupFallback(ItemsTypes.FIRECRACKER);
        if (!tempCombines.Contains(group)) tempCombines.Add(group);
    }

    static bool FormsPowerup(Item piece) => GroupOf(piece) is { } group && group.nextType != ItemsTypes.NONE;

    static void AddToBlock(Combine group, Item piece)
    {
        group.AddingItem = piece;
        SetGroup(piece, group);
    }

    /// <summary>Joins candidates that share pieces (two rounds), then keeps each match once in <see cref="combines"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void CheckCombines()
    {
        JoinRound();
        combines.Clear();
        JoinRound();
        foreach (var candidate in tempCombines)
        {
            UpdateHnVCounts(candidate);
            if (GroupOf(candidate.items[0]) is { } group && combines.Contains(group)) continue;
            if (!IsMatch(candidate)) continue;
            combines.Add(candidate);
            candidate.nextType = SetNextItemType(candidate);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void JoinRound()
    {
        int n = tempCombines.Count;
        if (n == 1)
        {
            foreach (var piece in tempCombines[0].items) SetGroup(piece, tempCombines[0]);
            return;
        }
        for (int i = 0; i < n; i++)
        {
            var candidate = tempCombines[i];
            if (!IsMatch(candidate)) continue;
            int count = candidate.items.Count;
            for (int j = 0; j < count; j++)
            {
                if (GroupOf(candidate.items[j]) is not { } other || other == candidate || !IsMatch(other)) continue;
                var target = combines.Contains(candidate) ? candidate : combines.Contains(other) ? other : candidate;
                Join(target, target == candidate ? other : candidate);
            }
        }
    }

    /// <summary>Adds the source's pieces that the target lacks, in the source's order; a target that gained none stays as it was.</summary>
    void Join(Combine target, Combine source)
    {
        int before = target.items.Count;
        foreach (var piece in source.items)
            if (target.items.IndexOf(piece, 0, before) < 0) target.items.Add(piece);
        if (target.items.Count == before) return;
        UpdateHnVCounts(target);
        target.nextType = SetNextItemType(target);
        if (!combines.Contains(target)) combines.Add(target);
        foreach (var piece in target.items) SetGroup(piece, target);
    }

    bool IsMatch(Combine group) => group.hCount >= 3 || group.vCount >= 3 || IsCombineMatchBlock2x2(group);

    /// <summary>Recounts both extents as the most group pieces in one row and in one column; leaves the pieces by column, then row.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void UpdateHnVCounts(Combine comb)
    {
        comb.items.Sort((a, b) => CompareCells(Combine.CellOf(a).Y, Combine.CellOf(a).X, Combine.CellOf(b).Y, Combine.CellOf(b).X));
        comb.hCount = LongestRun(comb.items, p => Combine.CellOf(p).Y);
        comb.items.Sort((a, b) => CompareCells(Combine.CellOf(a).X, Combine.CellOf(a).Y, Combine.CellOf(b).X, Combine.CellOf(b).Y));
        comb.vCount = LongestRun(comb.items, p => Combine.CellOf(p).X);
    }

    static int CompareCells(float major1, float minor1, float major2, float minor2) =>
        major1 != major2 ? major1.CompareTo(major2) : minor1.CompareTo(minor2);

    static int LongestRun(List<Item> sorted, Func<Item, float> line)
    {
        int best = 1, run = 0;
        for (int i = 0; i < sorted.Count; i++)
        {
            run = i > 0 && line(sorted[i]) == line(sorted[i - 1]) ? run + 1 : 1;
            best = Math.Max(best, run);
        }
        return best;
    }

    public static bool IsCombineMatchBlock2x2(Combine comb) => comb.hCount >= 2 && comb.vCount >= 2 && comb.items.Count > 3;

    /// <summary>The powerup a group forms by its extents: five in a line, crossing lines of three, four in a line, a block.</summary>
    public ItemsTypes SetNextItemType(Combine combine)
    {
        int h = combine.hCount, v = combine.vCount;
        if (h >= 5 || v >= 5) return GetPowerupFallback((h, v) is (3, 5) or (5, 3) ? ItemsTypes.TNT : ItemsTypes.RAINBOW);
        if (h >= 3 && v >= 3) return GetPowerupFallback(ItemsTypes.EXPLOSIVE);
        if (v == 4) return ItemsTypes.HORIZONTAL_STRIPPED;
        if (h == 4) return ItemsTypes.VERTICAL_STRIPPED;
        if (h >= 2 && v >= 2 && combine.items.Count >= 4) return GetPowerupFallback(ItemsTypes.FIRECRACKER);
        return ItemsTypes.NONE;
    }

    public ItemsTypes GetPowerupFallback(ItemsTypes type) => Level.GetPowerupFallback(type);

    public static bool IsType1Higher(ItemsTypes type1, ItemsTypes type2) => Item.GetItemTypeRank(type1) > Item.GetItemTypeRank(type2);
}
