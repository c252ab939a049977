using Bistro.Engine.Core;
using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

public sealed partial class Item
{
    /// <summary>An ingredient's colour is its goal kind plus this: 1001 and 1002.</summary>
    public const int IngredientColorOffset = 993;

    /// <summary>What a pending kind needs: the ingredient index, or the special template and its start layer.</summary>
    public int nextTypeClr, nextTypeSpecialPrefabIndx, nextTypeStartAtLayer;

    /// <summary>Neighbours whose colours a make-easy piece repeats; none lies above, where the refill is still filling.</summary>
    public static readonly (int col, int row)[] neighbourCoordDeltas_MakeEasy = { (-2, 0), (-1, 0), (0, 1), (0, 2), (1, 0), (2, 0), (-1, 1), (1, 1) };
    /// <summary>Neighbours whose colours a make-hard piece avoids.</summary>
    public static readonly (int col, int row)[] neighbourCoordDeltas_MakeHard = { (-1, 0), (0, 1), (1, 0) };
    /// <summary>Neighbours whose colours a weighted piece avoids when the pattern-break chance succeeds.</summary>
    public static readonly (int col, int row)[] neighbourCoordDeltas_ProbBased = { (-1, 0), (0, 1), (1, 0) };

    static List<int> excludeColors => excludeColorsSlot.Value;
    static readonly ContextLocal<List<int>> excludeColorsSlot = new(() => new(LevelConfig.ItemColors * 2));
    static List<int> tmpLstInt => tmpLstIntSlot.Value;
    static readonly ContextLocal<List<int>> tmpLstIntSlot = new(() => new(LevelConfig.ItemColors * 2));

    /// <summary>
    /// Chooses and applies the piece's kind and colour: a pending kind, else an ingredient or a level special item
    /// when their rules allow, else a colour by the generation mode (with the refill's powerup shapes first), or
    /// the level grid's entry. <paramref name="exceptColor"/> is avoided by the weighted and make-hard modes;
    /// <paramref name="onlyNONEType"/> forbids an ingredient; <paramref name="bRegenAfterAutoMatch"/> forces the weighted mode.
    /// </summary>
    public void GenColor(int exceptColor, bool onlyNONEType, bool bRegenAfterAutoMatch)
    {
        bGenColorOnStart = false;
        bGeneratdFromLevelItems = false;
        var view = LevelView.inst;
        if (view == null || square == null) return;
        var level = view as LevelManager;
        if (nextType != ItemsTypes.NONE)
        {
            TakePendingKind(level);
            Close(level, nextType);
            return;
        }
        var mode = bRegenAfterAutoMatch ? ItemGenFrom.ItemGenConfig : genFrom;
        if (level != null && (TryBecomeIngredient(level, mode, onlyNONEType) || TryBecomeSpecialItem(level, mode)))
        {
            Close(level, currentType);
            return;
        }
        int colour;
        if (mode == ItemGenFrom.LevelItems)
        {
            var entry = view.GetLevelItem(square.col, square.row);
            if (entry.type == ItemsTypes.ANY && !view.LC.bInPlayer) return;
            colour = TakeLevelItem(entry, view, exceptColor);
        }
        else colour = ColorByMode(view, level, mode, exceptColor);
        Apply(colour);
        if (view.LC.bInPlayer) Close(level, currentType);
    }

    /// <summary>Appends the colour of each coloured plain neighbour at the offsets; a colour seen twice is added twice.</summary>
    public void GetNeighborColors(List<int> list, (int col, int row)[] offsets)
    {
        foreach (var (dc, dr) in offsets)
        {
            var piece = GetNeighborItem(dc, dr);
            if (piece == null || IsIngredientOrSpecial(piece.currentType) || piece.COLOR == NoColor) continue;
            if (piece.currentType is ItemsTypes.NONE or ItemsTypes.EMPTY or ItemsTypes.ANY or ItemsTypes.count) list.Add(piece.COLOR);
        }
    }

    /// <summary>Gives the piece the special item of a template, starting at that layer; its colour is the template index.</summary>
    public void CreateSpecialItem(int templateIndex, int startAtLayer)
    {
        COLOR = templateIndex;
        this.startAtLayer = startAtLayer;
    }

    /// <summary>Removes the piece's +N bonus overlay, when it carries one.</summary>
    public void RemovePlusNOverlay()
    {
        var overlay = LevelView.inst is { } view ? transform.Find(view.PlusNOverlayName) : null;
        if (overlay != null) BoardSprites.Remove(overlay.gameObject);
    }

    void TakePendingKind(LevelManager? level)
    {
        switch (nextType)
        {
            case ItemsTypes.INGREDIENT:
                COLOR = nextTypeClr + ArtKit.IngredientColorBase;
                name = "ingredient_" + nextTypeClr;
                break;
            case ItemsTypes.SPECIAL:
                CreateSpecialItem(nextTypeSpecialPrefabIndx, nextTypeStartAtLayer);
                level?.CountSpecialItemGenerated(nextTypeClr);
                break;
        }
    }

    bool TryBecomeIngredient(LevelManager level, ItemGenFrom mode, bool onlyNONEType)
    {
        if (mode is ItemGenFrom.LevelItems or ItemGenFrom.Specified || onlyNONEType || square!.row + 1 >= level.LC.maxRows) return false;
        if (level.IngredientTargetFor(square.col) is not { } target) return false;
        currentType = ItemsTypes.INGREDIENT;
        COLOR = (int)target.type + IngredientColorOffset;
        name = "ingredient_" + COLOR;
        ShowLook();
        return true;
    }

    bool TryBecomeSpecialItem(LevelManager level, ItemGenFrom mode)
    {
        if (mode == ItemGenFrom.LevelItems || !justCreatedItem) return false;
        if (level.TakeSpecialItemRule(square!.col) is not { } rule) return false;
        startAtClr = rule.startAtClr;
        currentType = ItemsTypes.SPECIAL;
        CreateSpecialItem(rule.prefabIndx, rule.startAtLayer);
        name = "special_" + rule.type;
        ShowLook();
        return true;
    }

    int ColorByMode(LevelView view, LevelManager? level, ItemGenFrom mode, int exceptColor)
    {
        // A piece coloured a second time has spent its advance colour; it takes a weighted one instead.
        if (mode == ItemGenFrom.AutoSpecified) return specifiedCol != NoColor ? specifiedCol : WeightedColor(view, exceptColor);
        // Refill shapes are for uncoloured refill pieces; a piece coloured again keeps out of them.
        if (level != null && COLOR == NoColor && (TryGenPowerupPattern(level, out int shaped) || TryGenPowerup(level, out shaped)) && shaped != NoColor)
            return shaped;
        return mode switch
        {
            ItemGenFrom.MakeEasy => MakeEasyColor(view, level),
            ItemGenFrom.MakeHard => MakeHardColor(view, level, exceptColor),
            ItemGenFrom.Specified when specifiedCol != NoColor => specifiedCol,
            _ => WeightedColor(view, exceptColor),
        };
    }

    /// <summary>A neighbour's colour that is neither weightless nor crowded, a colour seen twice twice as likely; else a weighted colour.</summary>
    int MakeEasyColor(LevelView view, LevelManager? level)
    {
        tmpLstInt.Clear();
        GetNeighborColors(tmpLstInt, neighbourCoordDeltas_MakeEasy);
        return UniformOrWeighted(view, level, tmpLstInt);
    }

    /// <summary>A colour of weight that no make-hard neighbour has, other than the colour to avoid and the goal colour; else a weighted colour.</summary>
    int MakeHardColor(LevelView view, LevelManager? level, int exceptColor)
    {
        excludeColors.Clear();
        if (exceptColor != NoColor) excludeColors.Add(exceptColor);
        if (view.makeHardExcludeTargetCol && specifiedCol != NoColor) excludeColors.Add(specifiedCol);
        GetNeighborColors(excludeColors, neighbourCoordDeltas_MakeHard);
        tmpLstInt.Clear();
        for (int c = 0; c < view.ColorCount; c++)
            if (!excludeColors.Contains(c) && view.GetColProbBasedOnItemGenConfig(c) > 0) tmpLstInt.Add(c);
        return UniformOrWeighted(view, level, tmpLstInt);
    }

    static int UniformOrWeighted(LevelView view, LevelManager? level, List<int> candidates)
    {
        if (level != null) level.RemoveColorsAboveOccuranceThreshold(candidates);
        else candidates.RemoveAll(c => view.GetColProbBasedOnItemGenConfig(c) == 0);
        return candidates.Count == 0 ? view.GetWeightedColor(null) : candidates[Bistro.Engine.Services.Random.Range(0, candidates.Count)];
    }

    /// <summary>The weighted draw, avoiding the colour to avoid and, with the pattern-break chance, the neighbours' colours.</summary>
    int WeightedColor(LevelView view, int exceptColor)
    {
        excludeColors.Clear();
        if (exceptColor != NoColor) excludeColors.Add(exceptColor);
        if (Util.IsEventProbable(view.LevelStartPatternBreakProb)) GetNeighborColors(excludeColors, neighbourCoordDeltas_ProbBased);
        return view.GetWeightedColor(excludeColors);
    }

    /// <summary>Takes the level grid's entry: its kind (a wildcard becomes a plain piece of a weighted colour), layer and start colour.</summary>
    int TakeLevelItem(ItemEditor entry, LevelView view, int exceptColor)
    {
        startAtClr = entry.startAtClr;
        startAtLayer = entry.nLayer;
        bGeneratdFromLevelItems = entry.type != ItemsTypes.ANY;
        currentType = entry.type is ItemsTypes.ANY or ItemsTypes.EMPTY ? ItemsTypes.NONE : entry.type;
        if (entry.type == ItemsTypes.ANY) return WeightedColor(view, exceptColor);
        // Level grids write the ingredient as its index or, as the shipped levels do, as its colour.
        if (currentType == ItemsTypes.INGREDIENT && entry.color >= ArtKit.IngredientColorBase) return entry.color - ArtKit.IngredientColorBase;
        return entry.color;
    }

    void Apply(int colour)
    {
        switch (currentType)
        {
            case ItemsTypes.INGREDIENT:
                name = "ingredient_" + colour;
                colour += ArtKit.IngredientColorBase;
                break;
            case ItemsTypes.SPECIAL:
                CreateSpecialItem(colour, startAtLayer);
                (LevelView.inst as LevelManager)?.CountSpecialItemGenerated(colour);
                break;
        }
        COLOR = colour;
        debugType = currentType;
        ShowLook();
    }

    void Close(LevelManager? level, ItemsTypes kind)
    {
        if (kind != ItemsTypes.NONE) RemovePlusNOverlay();
        specifiedCol = NoColor;
        level?.OnItemGenerated(COLOR, kind);
    }
}
