/*
 * Checks signed distance shapes, whose Distance is negative inside, zero on the edge and positive
 * outside, measured in pixels. A table pairs shapes, operators and transforms with a probe point
 * and its expected distance, and one theory runs through it. The remaining tests cover what a
 * single distance cannot show: the order of polygon points, concave outlines, and bounds that
 * follow a rotation.
 */
namespace Bistro.Tests.Engine.Raster;

public class SdfTests
{
    static readonly Vector2 Centre = new(50, 50);

    /// <summary>
    /// Each row holds a label, a shape, a point and the distance there. Box sizes are half extents:
    /// a point 15 below the centre of a box with half height 10 is 5 outside. A ring of radius 20
    /// and thickness 6 is 3 deep on its centre line and 20 - 3 = 17 away at its centre. The rounded
    /// corner is a circle of radius 10 around (60, 60), so (70, 70) is 10√2 - 10 outside.
    /// </summary>
    public static TheoryData<string, Sdf, Vector2, float> Distances => new()
    {
        { "circle centre", Sdf.Circle(Centre, 20), Centre, -20 },
        { "circle outside", Sdf.Circle(Centre, 20), new(50, 80), 10 },
        { "ellipse on its long axis", Sdf.Ellipse(Centre, new(30, 10)), new(80, 50), 0 },
        { "ellipse on its short axis", Sdf.Ellipse(Centre, new(30, 10)), new(50, 40), 0 },
        { "box side", Sdf.Box(Centre, new(20, 10)), new(50, 65), 5 },
        { "rounded box corner", Sdf.Box(Centre, new(20, 20), 10), new(70, 70), 10 * MathF.Sqrt(2) - 10 },
        { "capsule axis", Sdf.Capsule(new(10, 10), new(90, 10), 4), new(50, 20), 6 },
        { "capsule end", Sdf.Capsule(new(10, 10), new(90, 10), 4), new(95, 10), 1 },
        { "triangle inside", Sdf.Polygon([new(0, 0), new(100, 0), new(0, 100)]), new(10, 20), -10 },
        { "triangle outside", Sdf.Polygon([new(0, 0), new(100, 0), new(0, 100)]), new(-5, 50), 5 },
        { "ring centre line", Sdf.Ring(Centre, 20, 6), new(70, 50), -3 },
        { "ring hole", Sdf.Ring(Centre, 20, 6), Centre, 17 },
        { "union takes the nearer", Sdf.Circle(new(20, 50), 10).Union(Sdf.Circle(new(80, 50), 10)), new(85, 50), -5 },
        { "subtract cuts a hole", Sdf.Circle(Centre, 30).Subtract(Sdf.Circle(Centre, 10)), Centre, 10 },
        { "grow", Sdf.Circle(Centre, 10).Grow(5), new(50, 66), 1 },
        { "translate", Sdf.Circle(Vector2.Zero, 10).Translate(Centre), Centre, -10 },
        { "scale", Sdf.Circle(Centre, 10).Scale(2, Centre), new(50, 80), 10 },
        { "rotate a quarter turn", Sdf.Box(Centre, new(30, 5)).Rotate(MathF.PI / 2, Centre), new(50, 80), 0 },
        { "heart tip", Sdf.Heart(new(50, 90), 60), new(50, 90), 0 },
        { "heart notch is outside", Sdf.Heart(new(50, 90), 60), new(50, 31), 3.5f },
        { "drop tip", Sdf.Drop(Centre, 20, new(50, 0)), new(50, 0), 0 },
        { "leaf middle", Sdf.Leaf(new(10, 50), new(90, 50), 30), new(50, 35), 0 },
        { "arc outside its sweep", Sdf.Arc(Centre, 20, 0, MathF.PI, 4), new(30, 50), 20 * MathF.Sqrt(2) - 2 },
    };

    [Theory, MemberData(nameof(Distances))]
    public void Distance_is_signed_and_in_pixels(string name, Sdf shape, Vector2 point, float expected)
    {
        // The tolerance of just over half a pixel admits shapes whose distance is approximate. The
        // label goes into the message to tell which row failed.
        Assert.True(MathF.Abs(shape.Distance(point) - expected) < 0.6f, $"{name}: {shape.Distance(point)} is not {expected}");
    }

    [Fact]
    public void A_polygon_is_inside_out_whichever_way_its_points_run()
    {
        var clockwise = Sdf.RegularPolygon(Centre, 30, 6);
        // Reversing the points flips the winding; a sign taken from the winding would make one of
        // the two polygons positive at its centre.
        var anticlockwise = Sdf.Polygon(Sdf.RegularPoints(Centre, 30, 6).Reverse().ToArray());
        Assert.Equal(clockwise.Distance(Centre), anticlockwise.Distance(Centre), 3);
        Assert.True(clockwise.Distance(Centre) < 0);
    }

    [Fact]
    public void A_concave_star_leaves_its_notches_outside()
    {
        var star = Sdf.Star(Centre, 40, 15, 5);
        Assert.True(star.Contains(new Vector2(50, 15)), "a tip is inside");
        // Five tips lie 2π/5 apart, so π/5 points midway between two of them, where the outline
        // dips to the inner radius of 15. At 25 the point is outside the star though well within
        // its outer radius of 40.
        Assert.False(star.Contains(Centre + Sdf.Direction(MathF.PI / 5) * 25), "between two tips is outside");
    }

    [Fact]
    public void Bounds_hold_the_shape_after_turning()
    {
        var bar = Sdf.Box(Centre, new Vector2(30, 5)).Rotate(MathF.PI / 2, Centre);
        // The turned bar spans y 20 to 80 and x 45 to 55. The y check wants the bounds to hold the
        // whole shape, while the x check wants them to shrink to it and not keep the old width.
        Assert.True(bar.bounds.min.Y <= 20.01f && bar.bounds.max.Y >= 79.99f, $"{bar.bounds}");
        Assert.True(bar.bounds.min.X >= 44.9f && bar.bounds.max.X <= 55.1f, $"{bar.bounds}");
    }
}
