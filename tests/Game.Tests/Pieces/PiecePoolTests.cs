/*
 * Compares pieces built on reused objects with one built on a new object, by turning each into a
 * text of everything that could be left over. Wear first dirties a piece, which is then removed so
 * that its object goes back to the level's PiecePool; CreatePiece draws from that pool again. A
 * second test covers an object that is destroyed while it waits there.
 */
using System.Globalization;
using Bistro.Tests.Pieces.Blasts;

namespace Bistro.Tests.Pieces;

/// <summary>A piece made from a removed piece's object is the same as a piece made new, whatever the removed one was and went through.</summary>
public class PiecePoolTests
{
    public static TheoryData<ItemsTypes> Kinds => new()
    {
        ItemsTypes.NONE, ItemsTypes.VERTICAL_STRIPPED, ItemsTypes.HORIZONTAL_STRIPPED, ItemsTypes.EXPLOSIVE,
        ItemsTypes.RAINBOW, ItemsTypes.FIRECRACKER, ItemsTypes.TNT, ItemsTypes.INGREDIENT,
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_reused_object_makes_the_piece_a_new_object_makes(ItemsTypes kind)
    {
        using var host = new HeadlessHost();
        var board = new BlastBoard(host);
        board.level.gameStatus = GameState.Playing;
        var removed = board.Put(4, 4, kind);
        var obj = removed.gameObject;
        Wear(host, removed);
        removed.DestroyItem(true, "", false, true, null, eBlastType.none, -2, true);
        board.Settle();
        // Should the piece survive DestroyItem, it is destroyed directly, so that its object is
        // freed for every kind.
        if (!removed.IsDestroyed()) removed.DestroyImmediate();

        // A powerup takes its neighbours with it: every object it freed is reused.
        var reused = Enumerable.Range(0, board.level.PiecePool.FreeCount).Select(_ => board.level.CreatePiece(board.level.GameField)).ToList();
        // A pool of its own has no freed objects, so Take has to build the piece from scratch.
        // That makes it the yardstick.
        var fresh = new PiecePool(board.level.transform).Take(board.level.GameField);

        Assert.Contains(obj, reused.Select(p => p.gameObject));
        // The == of engine objects treats a destroyed object as null, although the variable still
        // holds a reference.
        Assert.True(removed == null, "a reference to the removed piece sees it destroyed");
        Assert.All(reused, piece => Assert.Equal(Describe(fresh), Describe(piece)));
        // A tween or animation that survived the reuse may show only later, so the texts are
        // compared again after more ticks.
        host.Tick(90);
        Assert.All(reused, piece => Assert.Equal(Describe(fresh), Describe(piece)));
    }

    [Fact]
    public void An_object_destroyed_while_it_waits_is_never_handed_out()
    {
        using var host = new HeadlessHost();
        var board = new BlastBoard(host);
        var removed = board.Piece(0, 0);
        var obj = removed.gameObject;
        // Removes the piece but leaves its object waiting in the pool; the next line then destroys
        // that object too.
        removed.DestroyImmediate();
        EngineObject.DestroyImmediate(obj);

        var piece = board.level.CreatePiece(board.level.GameField);

        Assert.NotSame(obj, piece.gameObject);
        // The dead entry must be dropped from the pool and not merely skipped, or it would still
        // be counted.
        Assert.Equal(0, board.level.PiecePool.FreeCount);
        Assert.NotNull(piece.sprRenderer);
        Assert.NotNull(piece.anim);
    }

    /// <summary>Leaves on the piece what a played piece can carry: a hint mid-swing, running tweens, an added child, a turned and re-sorted look.</summary>
    static void Wear(HeadlessHost host, Item piece)
    {
        var look = piece.sprRenderer!;
        // The trigger and ticks come first, so that the animator is in the middle of its swing.
        // The tweens get a duration of 5 and only three ticks, so they are still running when the
        // piece is removed.
        piece.anim!.SetTrigger(PieceAnimations.Tip);
        host.Tick(10);
        look.TweenFade(0.2f, 5);
        piece.transform.TweenScale(2, 5);
        look.transform.localEulerAngles = new Vector3(0, 0, 30);
        look.sortingOrder = 5;
        look.flipX = true;
        BoardSprites.Place(piece.transform, null, Vector2.Zero, BoardLayers.Marks, name: "Added");
        host.Tick(3);
    }

    /// <summary>
    /// Any state that a reused object could carry over belongs in this text; what is not listed
    /// here goes unchecked. One line per topic keeps a failed comparison readable.
    /// </summary>
    static string Describe(Item piece)
    {
        var obj = piece.gameObject;
        var look = piece.sprRenderer!;
        var anim = piece.anim!;
        return string.Join("\n",
            $"{obj.name} {obj.tag} {obj.layer} active {obj.activeInHierarchy} under {piece.transform.parent?.name}",
            Parts(obj),
            Pose(piece.transform), Pose(look.transform),
            $"look {look.sprite?.name} {look.color} {look.flipX} {look.flipY} {look.sortingLayerName} {look.sortingOrder} {look.enabled}",
            $"animator {anim.GetCurrentAnimatorStateInfo().name} {anim.IsInTransition()} {anim.speed} {anim.enabled} "
                + string.Join(",", anim.parameters.Select(p => anim.GetFloat(p.name))),
            $"tweening {Tween.IsTweening(piece.transform)} {Tween.IsTweening(look.transform)} {Tween.IsTweening(look)}",
            $"item {piece.currentType} {piece.COLOR} {piece.square == null} {piece.IsDestroyed()} {piece.falling} {piece.destroying}");
    }

    /// <summary>
    /// Walks the object tree recursively. Component names are sorted, as the order in which they
    /// were added is irrelevant; a leftover child such as "Added" shows up in the parentheses.
    /// </summary>
    static string Parts(GameObject obj) =>
        $"{obj.name}[{string.Join(",", obj.Components.Select(c => c.GetType().Name).Order())}]({string.Join(" ", obj.transform.Children.Select(c => Parts(c.gameObject)))})";

    /// <summary>
    /// Rounding keeps tiny float differences from failing the comparison.
    /// </summary>
    static string Pose(Transform t) => string.Create(CultureInfo.InvariantCulture,
        $"{t.name} at {t.localPosition.X:0.###},{t.localPosition.Y:0.###},{t.localPosition.Z:0.###} turned {t.localEulerAngles.Z:0.#} scaled {t.localScale.X:0.###},{t.localScale.Y:0.###}");
}
