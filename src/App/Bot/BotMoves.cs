using Bistro.Game.Base;
using Bistro.Game.Level;

namespace Bistro.App;

/// <summary>
/// The moves a settled board offers the bot, each scored: powerup pairs first, then a rainbow's swap, then a
/// powerup's tap (with obstacle goals pending, by the obstacles its area reaches), then matches by size, the
/// powerups they form and the pending goals they serve (goal colours, obstacles beside the match, pieces
/// under an ingredient).
/// </summary>
public sealed class BotMoves
{
    const int PairScore = 1000, RainbowScore = 600, TapBaseScore = 300, PieceScore = 10, FourScore = 120, FiveScore = 400;
    const int GoalColourScore = 15, ObstacleScore = 12, UnderIngredientScore = 8;

    readonly LevelManager level;
    readonly HashSet<int> goalColours = new();
    bool obstacleGoals, ingredientGoals, powerupGoals;

    public BotMoves(LevelManager level) => this.level = level;

    /// <summary>Every accepted swap and every tappable powerup on the board, unordered.</summary>
    public List<BotMove> All()
    {
        ReadGoals();
        var moves = new List<BotMove>();
        foreach (var square in level.LC.squaresArray)
        {
            if (square?.item is not { } piece || !square.CanGoOut()) continue;
            if (Item.IsTypePowerup(piece.currentType) && piece.currentType != ItemsTypes.RAINBOW)
                moves.Add(new BotMove(square, null, TapScore(square, piece.currentType)));
            foreach (var neighbour in new[] { square.sqRight, square.sqBelow })
                if (neighbour != null && SwapScore(square, neighbour) is { } score) moves.Add(new BotMove(square, neighbour, score));
        }
        return moves;
    }

    /// <summary>The score of swapping the pieces of two neighbouring cells; null when the level would not take the swap.</summary>
    int? SwapScore(Square a, Square b)
    {
        var p = a.item!;
        var q = b.item;
        if (q == null ? !b.CanGoInto() : !b.CanGoOut()) return null;
        if (!level.features.Partitions.CanItemMove(a, b, true)) return null;
        b.item = p;
        a.item = q;
        try
        {
            var swap = SwapMatches.Count(p, q, a, b);
            if (!swap.Accepted(false, level.alwaysDetonateRainbowOnSwitch)) return null;
            if (Item.IsTypePowerup(p.currentType) && q != null && Item.IsTypePowerup(q.currentType))
                return PairScore + PieceScore * (Item.GetItemTypeRank(p.currentType) + Item.GetItemTypeRank(q.currentType));
            if (p.currentType == ItemsTypes.RAINBOW || q?.currentType == ItemsTypes.RAINBOW) return RainbowScore;
            return MatchScore(b.FindMatchesAround()) + MatchScore(a.FindMatchesAround());
        }
        finally
        {
            a.item = p;
            b.item = q;
        }
    }

    /// <summary>
    /// A tap spends a move on the powerup's area; with obstacle goals pending it is worth the obstacles the
    /// area reaches (a stripe its line, the others the cells around them), so a powerup far from them waits.
    /// </summary>
    int TapScore(Square square, ItemsTypes type)
    {
        int score = TapBaseScore + PieceScore * Item.GetItemTypeRank(type);
        if (!obstacleGoals || type == ItemsTypes.DIRECT_COLLECT) return score;
        int reached = level.LC.squaresArray.OfType<Square>().Count(cell => IsObstacle(cell) && InArea(square, cell, type));
        return PieceScore * Item.GetItemTypeRank(type) + ObstacleScore * 2 * reached;
    }

    static bool InArea(Square centre, Square cell, ItemsTypes type)
    {
        int dc = Math.Abs(cell.col - centre.col), dr = Math.Abs(cell.row - centre.row);
        return type switch
        {
            ItemsTypes.VERTICAL_STRIPPED => dc == 0,
            ItemsTypes.HORIZONTAL_STRIPPED => dr == 0,
            ItemsTypes.FIRECRACKER => dc + dr <= 1 || dc == 0 && dr <= 2 || dr == 0 && dc <= 2,
            _ => dc <= 2 && dr <= 2,
        };
    }

    int MatchScore(List<Item> matched)
    {
        if (matched.Count == 0) return 0;
        int score = PieceScore * matched.Count;
        if (matched.Count >= 5) score += FiveScore;
        else if (matched.Count == 4) score += FourScore;
        if (powerupGoals && matched.Count >= 4) score += FourScore;
        var beside = new HashSet<Square>();
        foreach (var piece in matched)
        {
            if (goalColours.Contains(piece.COLOR)) score += GoalColourScore;
            if (piece.square is not { } cell) continue;
            if (ingredientGoals && HasIngredientAbove(cell)) score += UnderIngredientScore;
            if (obstacleGoals) foreach (var near in new[] { cell, cell.sqLeft, cell.sqRight, cell.sqAbove, cell.sqBelow }) if (near != null) beside.Add(near);
        }
        foreach (var near in beside) if (IsObstacle(near)) score += ObstacleScore;
        return score;
    }

    static bool IsObstacle(Square square) =>
        square.IsHaveDestroybleObstacle() || square.item?.currentType == ItemsTypes.SPECIAL;

    static bool HasIngredientAbove(Square cell)
    {
        for (var sq = cell.sqAbove; sq != null; sq = sq.sqAbove)
            if (sq.item?.currentType == ItemsTypes.INGREDIENT) return true;
        return false;
    }

    void ReadGoals()
    {
        goalColours.Clear();
        obstacleGoals = ingredientGoals = powerupGoals = false;
        foreach (var target in level.LC.targets)
        {
            if (target.type == TargetType.SCORE || target.left <= 0) continue;
            if (target.type is >= TargetType.ITEM1 and <= TargetType.ITEM6) goalColours.Add(target.type - TargetType.ITEM1);
            else if (target.type is TargetType.INGREDIENT1 or TargetType.INGREDIENT2) ingredientGoals = true;
            else if (target.type is >= TargetType.PWR_FIRECRACKER and <= TargetType.PWR_RAINBOW or TargetType.PWR_VERT_HORI_STRIPPED) powerupGoals = true;
            else obstacleGoals = true;
        }
    }
}
