namespace Bistro.Game.Level;

/// <summary>Where the one- and two-star marks stand on the score bar, and how full the bar is.</summary>
public static class StarMarks
{
    /// <summary>
    /// The mark's whole percent of the three-star score: 100 × star / star3 rounded down. A level without
    /// a three-star score puts the marks at a third and two thirds instead of dividing by zero.
    /// </summary>
    public static int Percent(int markIndex, int star1, int star2, int star3)
    {
        if (star3 <= 0) return (markIndex + 1) * 100 / 3;
        int star = markIndex == 0 ? star1 : star2;
        return (int)Math.Floor(100.0 * star / star3);
    }

    /// <summary>The mark's local x on a bar <paramref name="width"/> wide and centred on its origin.</summary>
    public static float LocalX(float width, int percent) => width * percent / 100f - width / 2;

    /// <summary>The bar's fill for a score: score / star3, 0 without a three-star score.</summary>
    public static float Fraction(int score, int star3) => star3 > 0 ? (float)score / star3 : 0;
}
