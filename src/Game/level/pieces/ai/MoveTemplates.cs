using static Bistro.Game.Level.MoveTemplate;

namespace Bistro.Game.Level;

/// <summary>The line templates of each category, in the order the search tries them on a target cell.</summary>
public static class MoveTemplates
{
    /// <summary>Five in a line.</summary>
    public static readonly MoveTemplate[] Rainbow =
    [
        Moving(Up, (-1, 0), (-2, 0), (1, 0), (2, 0)),
        Moving(Down, (-1, 0), (-2, 0), (1, 0), (2, 0)),
        Moving(Right, (0, -1), (0, -2), (0, 1), (0, 2)),
        Moving(Left, (0, -1), (0, -2), (0, 1), (0, 2)),
    ];

    /// <summary>Two lines of three crossing at the target.</summary>
    public static readonly MoveTemplate[] Explosive =
    [
        Moving(Left, (-1, 0), (-2, 0), (0, 1), (0, 2)),
        Moving(Down, (-1, 0), (-2, 0), (0, 1), (0, 2)),
        Moving(Right, (1, 0), (2, 0), (0, 1), (0, 2)),
        Moving(Down, (1, 0), (2, 0), (0, 1), (0, 2)),
        Moving(Up, (1, 0), (2, 0), (0, -1), (0, -2)),
        Moving(Right, (1, 0), (2, 0), (0, -1), (0, -2)),
        Moving(Up, (-1, 0), (-2, 0), (0, -1), (0, -2)),
        Moving(Left, (-1, 0), (-2, 0), (0, -1), (0, -2)),
        Moving(Up, (-1, 0), (1, 0), (0, -1), (0, -2)),
        Moving(Down, (-1, 0), (1, 0), (0, 1), (0, 2)),
        Moving(Right, (0, -1), (0, 1), (1, 0), (2, 0)),
        Moving(Left, (0, -1), (0, 1), (-1, 0), (-2, 0)),
    ];

    /// <summary>Four in a line.</summary>
    public static readonly MoveTemplate[] Stripe =
    [
        Moving(Up, (-1, 0), (-2, 0), (1, 0)),
        Moving(Up, (-1, 0), (1, 0), (2, 0)),
        Moving(Down, (-1, 0), (-2, 0), (1, 0)),
        Moving(Down, (-1, 0), (1, 0), (2, 0)),
        Moving(Left, (0, -1), (0, 1), (0, 2)),
        Moving(Left, (0, -1), (0, -2), (0, 1)),
        Moving(Right, (0, -1), (0, 1), (0, 2)),
        Moving(Right, (0, -1), (0, -2), (0, 1)),
    ];

    /// <summary>A two by two block.</summary>
    public static readonly MoveTemplate[] Firecracker =
    [
        Moving(Left, (-1, 0), (0, 1), (-1, 1)),
        Moving(Down, (-1, 0), (0, 1), (-1, 1)),
        Moving(Down, (1, 0), (0, 1), (1, 1)),
        Moving(Right, (1, 0), (0, 1), (1, 1)),
        Moving(Up, (1, 0), (0, -1), (1, -1)),
        Moving(Right, (1, 0), (0, -1), (1, -1)),
        Moving(Left, (-1, 0), (0, -1), (-1, -1)),
        Moving(Up, (-1, 0), (0, -1), (-1, -1)),
    ];

    /// <summary>Three in a line.</summary>
    public static readonly MoveTemplate[] MatchOfThree =
    [
        Moving(Up, (-1, 0), (-2, 0)),
        Moving(Down, (-1, 0), (-2, 0)),
        Moving(Up, (1, 0), (2, 0)),
        Moving(Down, (1, 0), (2, 0)),
        Moving(Left, (0, -1), (0, -2)),
        Moving(Left, (0, 1), (0, 2)),
        Moving(Right, (0, -1), (0, -2)),
        Moving(Right, (0, 1), (0, 2)),
        Moving(Right, (1, 0), (2, 0)),
        Moving(Left, (-1, 0), (-2, 0)),
        Moving(Down, (0, 1), (0, 2)),
        Moving(Up, (0, -1), (0, -2)),
        Moving(Up, (-1, 0), (1, 0)),
        Moving(Down, (-1, 0), (1, 0)),
        Moving(Left, (0, -1), (0, 1)),
        Moving(Right, (0, -1), (0, 1)),
    ];

    /// <summary>The templates of a line category.</summary>
    public static MoveTemplate[] Of(MoveCategory category) => category switch
    {
        MoveCategory.Rainbow => Rainbow,
        MoveCategory.Explosive => Explosive,
        MoveCategory.Stripe => Stripe,
        MoveCategory.Firecracker => Firecracker,
        MoveCategory.MatchOfThree => MatchOfThree,
        _ => throw new ArgumentOutOfRangeException(nameof(category), category, "Not a line category."),
    };
}
