/*
 * Checks the geometry helpers of Util: Bezier paths for moving pieces, the half-circle swing of
 * SlerpC, a three-value Lerp and the rotation read out of a matrix. Expected points are worked out
 * by hand and compared through Near, which allows for float rounding. The curves lie in the x-y
 * plane, and z only runs along between start and end.
 */
namespace Bistro.Tests.Shell;

public class UtilCurvesTests
{
    /// <summary>
    /// Compares by distance, and a NaN in the actual point also fails, because NaN &lt;= tolerance
    /// is false.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Columns are start, end, percent and the two control points. The controls sit at 1/4 and 3/4
    /// of the way, pushed sideways by twice the percentage of the x-y distance: 25% of 4 is 1, so
    /// the offset is 2. In the third row the x-y distance is 4 and 50% gives 4; the full 3D length
    /// would be about 8.94.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, Vector3, Vector3> SPaths => new()
    {
        // Rightwards: left of the travel is +y.
        { new(0, 0, 0), new(4, 0, 0), 25f, new(1, 2, 0), new(3, -2, 0) },
        // Upwards: left of the travel is -x.
        { new(0, 0, 0), new(0, 4, 0), 25f, new(-2, 1, 0), new(2, 3, 0) },
        // z follows the quarter points; the offset ignores z.
        { new(1, 1, 0), new(5, 1, 8), 50f, new(2, 5, 2), new(4, -3, 6) },
        { new(0, 0, 0), new(4, 0, 0), 0f, new(1, 0, 0), new(3, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(SPaths))]
    public void GetBezierPath_leaves_to_the_left_and_arrives_from_the_right(Vector3 start, Vector3 end, float percent, Vector3 c1, Vector3 c2)
    {
        var path = Util.GetBezierPath(start, end, percent);
        Assert.Equal(start, path.Start);
        Assert.Equal(end, path.End);
        Near(c1, path.Control1);
        Near(c2, path.Control2);
    }

    [Theory]
    [InlineData(false, 2f)]
    [InlineData(true, -2f)]
    public void GetBezierPathOnesideCurve_bows_to_one_side(bool right, float side)
    {
        var path = Util.GetBezierPathOnesideCurve(Vector3.Zero, new Vector3(4, 0, 0), 25f, right);
        Near(new Vector3(1, side, 0), path.Control1);
        Near(new Vector3(3, side, 0), path.Control2);
        // Both controls lie on the same side, so the middle of the curve does too: 2 * 3/8 * 2 =
        // 1.5 for the left bow and -1.5 for the right.
        Assert.Equal(side > 0, path.Evaluate(0.5f).Y > 0);
    }

    /// <summary>
    /// Start and end differ only in z, so there is no x-y direction to turn sideways. The controls
    /// must fall back to the plain quarter points, z = 1 and z = 3, and not become NaN.
    /// </summary>
    [Fact]
    public void A_path_with_no_x_y_distance_stays_finite()
    {
        var path = Util.GetBezierPath(new Vector3(1, 1, 0), new Vector3(1, 1, 4), 30f);
        Near(new Vector3(1, 1, 1), path.Control1);
        Near(new Vector3(1, 1, 3), path.Control2);
    }

    [Fact]
    public void BezierPath_runs_from_start_to_end()
    {
        var path = new BezierPath(new(0, 0, 0), new(0, 4, 0), new(4, 4, 0), new(4, 0, 0));
        Near(path.Start, path.Evaluate(0));
        Near(path.End, path.Evaluate(1));
        Near(new Vector3(2, 3, 0), path.Evaluate(0.5f));
        // At t = 0.25 the weights are 27/64, 27/64, 9/64 and 1/64, so x = 4 * 9/64 + 4 * 1/64 =
        // 0.625 and y = 4 * 27/64 + 4 * 9/64 = 2.25.
        Near(new Vector3(0.625f, 2.25f, 0), path.Evaluate(0.25f));
    }

    [Fact]
    public void SlerpC_swings_around_the_midpoint()
    {
        var a = new Vector3(0, 0, 0);
        var b = new Vector3(2, 0, 0);
        Near(a, Util.SlerpC(a, b, 0));
        Near(b, Util.SlerpC(a, b, 1));
        // Half way it is a radius off the straight line, on the counter-clockwise side.
        Near(new Vector3(1, -1, 0), Util.SlerpC(a, b, 0.5f));
        // Steps of 0.125 are exact in binary, so the loop does reach t = 1. Each point must stay
        // one radius from the centre (1, 0, 0).
        for (float t = 0; t <= 1; t += 0.125f)
            Assert.Equal(1f, Vector3.Distance(new Vector3(1, 0, 0), Util.SlerpC(a, b, t)), 4);
    }

    /// <summary>
    /// Both calls turn counter-clockwise around (0, 1, 0), but they start from opposite ends, so
    /// the pieces pass on the right and on the left without meeting.
    /// </summary>
    [Fact]
    public void SlerpC_moves_two_swapped_pieces_on_opposite_sides()
    {
        var a = new Vector3(0, 0, 0);
        var b = new Vector3(0, 2, 0);
        var first = Util.SlerpC(a, b, 0.5f);
        var second = Util.SlerpC(b, a, 0.5f);
        Near(new Vector3(1, 1, 0), first);
        Near(new Vector3(-1, 1, 0), second);
    }

    /// <summary>
    /// The arguments are start, middle and end: the first half of t runs from 1 to 5 and the second
    /// from 5 to 2, so 0.75 gives 3.5. Values of t outside 0 to 1 are clamped to the ends.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.25f, 3f)]
    [InlineData(0.5f, 5f)]
    [InlineData(0.75f, 3.5f)]
    [InlineData(1f, 2f)]
    [InlineData(-1f, 1f)]
    [InlineData(2f, 2f)]
    public void Lerp_runs_through_three_values(float t, float expected)
    {
        Assert.Equal(expected, Util.Lerp(1f, 5f, 2f, t), 5);
    }

    public static TheoryData<Quaternion> Rotations => new()
    {
        Quaternion.Identity,
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2),
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 3),
        Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.7f),
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, -1.2f),
        Quaternion.CreateFromAxisAngle(Vector3.Normalize(new Vector3(1, -2, 3)), 2.5f),
    };

    [Theory]
    [MemberData(nameof(Rotations))]
    public void QuaternionFromMatrix_recovers_the_rotation(Quaternion rotation)
    {
        // The translation is added after the rotation, so it leaves the rotation part of the
        // matrix as it was and must not affect the result.
        var matrix = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(3, 4, 5);
        var q = Util.QuaternionFromMatrix(matrix);
        // q and -q are the same rotation; w is never negative here.
        if (rotation.W < 0) rotation = -rotation;
        Assert.Equal(rotation.X, q.X, 4);
        Assert.Equal(rotation.Y, q.Y, 4);
        Assert.Equal(rotation.Z, q.Z, 4);
        Assert.Equal(rotation.W, q.W, 4);
        Near(Vector3.Transform(Vector3.UnitX, rotation), Vector3.Transform(Vector3.UnitX, q));
    }
}
