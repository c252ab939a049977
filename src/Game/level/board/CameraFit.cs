namespace Bistro.Game.Level;

/// <summary>The orthographic camera sizes of the level scene's two views by screen ratio (height over width).</summary>
public static class CameraFit
{
    /// <summary>The size every fit starts from, and the play screen's on screens taller than the table.</summary>
    public const float BaseSize = 5.3f;
    public const float LevelSizeAt16By9 = 7.5f;
    const float Ratio16By9 = 1.7777778f;
    const float LevelGrowthPerRatio = 2.880001f;

    static readonly (float maxRatio, float size)[] PlayScreenSizes =
    [
        (1.25f, 4.9f), (1.33f, 5.25f), (1.5f, 5.9f), (1.6f, 6.25f), (1.67f, 6.6f), (1.78f, 7f), (2.06f, 8.2f), (2.17f, 8.7f),
    ];

    /// <summary>Height over width, rounded to two decimals with ties to even.</summary>
    public static float ScreenRatio(float width, float height) =>
        (float)Math.Round((double)(height / width), 2, MidpointRounding.ToEven);

    public static float PlayScreenSize(float ratio)
    {
        foreach (var (maxRatio, size) in PlayScreenSizes)
            if (ratio <= maxRatio) return size;
        return BaseSize;
    }

    /// <summary>Space kept free on each side of the board, in world units.</summary>
    public const float BoardSideMargin = 0.2f;

    /// <summary>
    /// The level's size for a board <paramref name="boardWidth"/> units wide: <see cref="LevelSize"/>, made larger
    /// when that would cut the board's sides off (wide boards on tall screens).
    /// </summary>
    public static float LevelSizeFitting(float ratio, float boardWidth) =>
        Math.Max(LevelSize(ratio), (boardWidth + 2 * BoardSideMargin) * ratio / 2);

    /// <summary>The level's size: 7.5 up to 16:9, growing with taller screens.</summary>
    public static float LevelSize(float ratio) =>
        ratio <= Ratio16By9 ? LevelSizeAt16By9 : LevelSizeAt16By9 + (ratio - Ratio16By9) * LevelGrowthPerRatio;
}
