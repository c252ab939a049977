using Bistro.Engine.Core;
using Bistro.Engine.Rendering;
using Bistro.Engine.Services;
using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>The level's targets: their table, which destroyed thing counts for which, and the pending tests.</summary>
public partial class LevelManager
{
    /// <summary>Plain-block layers left.</summary>
    public static ref int TargetBlocks => ref targetBlocksSlot.Ref;
    static readonly ContextLocal<int> targetBlocksSlot = new();

    public bool itemRotateDuringCollect = true;
    readonly Dictionary<TargetType, int> targetTypeToData = new();

    /// <summary>Maps every target type to its index; a type listed twice keeps its first entry.</summary>
    public void InitTargetDataMap()
    {
        targetTypeToData.Clear();
        for (int i = 0; i < LC.targets.Count; i++)
            if (!targetTypeToData.TryAdd(LC.targets[i].type, i))
                Log.Error($"InitTargetDataMap ---- level {currentLevel} lists the target {LC.targets[i].type} twice; the first is kept.");
    }

    public List<TargetData> GetTargets() => LC.targets;

    public int ColorLimit => LC.colorLimit;

    public int GetTargetIndx(TargetType type) => LC.targets.FindIndex(t => t.type == type);

    public bool GetTarget(TargetType type, out TargetData t)
    {
        t = TargetData.NONE;
        if (!targetTypeToData.TryGetValue(type, out int i) || i >= LC.targets.Count) return false;
        t = LC.targets[i];
        return true;
    }

    public TargetData GetTarget(int indx) => LC.targets[indx];

    public bool HasTarget(TargetType type, bool bOnlyPending) =>
        LC.targets.Any(t => t.type == type && (!bOnlyPending || t.left > 0));

    public static bool IsTargetTypePowerup(TargetType type) => type is >= TargetType.PWR_FIRECRACKER and <= TargetType.PWR_RAINBOW;

    /// <summary>The powerup target of a powerup kind; <see cref="TargetType.SCORE"/> for every other kind.</summary>
    public static TargetType GetTargetTypeForItemType(ItemsTypes itemType) =>
        new GeneratedItemSpec(itemType).targetType is var type && IsTargetTypePowerup(type) ? type : TargetType.SCORE;

    /// <summary>Whether a piece is what a target of that type collects.</summary>
    public static bool PieceMatchesTarget(Item item, TargetType type, bool eitherStripe) => type switch
    {
        >= TargetType.ITEM1 and <= TargetType.ITEM6 => item.currentType == ItemsTypes.NONE && item.COLOR == type - TargetType.ITEM1,
        TargetType.INGREDIENT1 or TargetType.INGREDIENT2 => item.currentType == ItemsTypes.INGREDIENT && item.COLOR == (int)type + 993,
        TargetType.PWR_VERT_HORI_STRIPPED => eitherStripe && item.currentType is ItemsTypes.VERTICAL_STRIPPED or ItemsTypes.HORIZONTAL_STRIPPED,
        >= TargetType.SI_SINGLESTAGE and <= TargetType.SI_MULTISTAGE_COLORED => item.currentType == ItemsTypes.SPECIAL && item.GetSpecialTargetType() == type,
        _ => IsTargetTypePowerup(type) && GetTargetTypeForItemType(item.currentType) == type,
    };

    /// <summary>The colour of the first pending piece-colour target; -1 when none.</summary>
    public int GetItemColorPendingCollection()
    {
        foreach (var t in LC.targets)
            if (t.left > 0 && t.type is >= TargetType.ITEM1 and <= TargetType.ITEM6) return t.type - TargetType.ITEM1;
        return -1;
    }

    public bool IsItemPendingTarget(Item? itm) =>
        itm != null && LC.targets.Any(t => t.left > 0 && PieceMatchesTarget(itm, t.type, eitherStripe: false));

    /// <summary>A piece being destroyed: true when a pending target takes it and its flight has started.</summary>
    public bool CheckCollectedTarget(Item itm)
    {
        for (int i = 0; i < LC.targets.Count; i++)
        {
            var t = LC.targets[i];
            if (t.left <= 0 || !PieceMatchesTarget(itm, t.type, eitherStripe: true)) continue;
            bool rotate = t.type is >= TargetType.ITEM1 and <= TargetType.ITEM6 ? itemRotateDuringCollect : true;
            bool noFlight = Item.IsTypePowerup(itm.currentType) || itm.currentType == ItemsTypes.DIRECT_COLLECT;
            CollectCollectable(itm.gameObject, i, GetTargetSprite(t.type) ?? itm.sprRenderer?.sprite, rotate, new Vector3(0.5f), null, 0, 0, noFlight);
            return true;
        }
        return false;
    }

    /// <summary>A block layer being destroyed: its last layer flies to a pending target of the square's kind.</summary>
    public bool CheckCollectedTarget(Square sq, GameObject? go, int layerIndx)
    {
        foreach (var (target, i) in LC.targets.Select((t, i) => (t, i)))
        {
            if (!BlockTargetMatches(target.type, sq.type)) continue;
            if (layerIndx != 0 || target.left <= 0 || go == null) return false;
            var sprite = go.GetComponent<SpriteRenderer>()?.sprite ?? go.GetComponentInChildren<SpriteRenderer>()?.sprite;
            CollectCollectable(go, i, sprite, true, new Vector3(0.5f), GetSqDestroyEffectData(sq.type), 0, 0, false);
            return true;
        }
        return false;
    }

    static bool BlockTargetMatches(TargetType target, SquareTypes square) => (target, square) switch
    {
        (TargetType.SOLID_BLOCK, SquareTypes.SOLIDBLOCK) or (TargetType.WIRE_BLOCK, SquareTypes.WIREBLOCK) => true,
        (TargetType.DOUBLE_BLOCK, SquareTypes.BLOCK) or (TargetType.THRIVING, SquareTypes.THRIVING) => true,
        _ => false,
    };

    /// <summary>A block goal for the square kind: the plain block, not the double block, counts for DOUBLE_BLOCK.</summary>
    public static bool SquareTypeMatchesTargetType(SquareTypes sT, TargetType tT) =>
        BlockTargetMatches(tT, sT) && tT != TargetType.THRIVING
        || tT is >= TargetType.LO_MULTILAYER and <= TargetType.LO_MULTISTAGE_COLORED && (int)tT == (int)sT + 13;

    /// <summary>An uncovered hidden object flies to the first pending hidden-object target.</summary>
    public bool CheckCollectedHiddenObjectTarget(HiddenObject ho, Square sq, GameObject go, Sprite? sprite)
    {
        int i = LC.targets.FindIndex(t => t.type == TargetType.HIDDEN_OBJECT && t.left > 0);
        if (i < 0) return false;
        CollectCollectable(go, i, sprite, false, new Vector3(0.25f), null, 0, 0, false);
        return true;
    }
}
