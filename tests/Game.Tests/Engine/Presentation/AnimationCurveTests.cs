/*
 * Checks AnimationCurve.Evaluate against values worked out by hand: straight segments, cubic
 * easing from tangents, stepped keys and the constant ends. It also covers how AddKey orders and
 * replaces keys, and what empty and single-key curves return.
 */
namespace Bistro.Tests.Engine.Presentation;

public class AnimationCurveTests
{
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(0.5f, 5)]
    [InlineData(1, 10)]
    [InlineData(1.5f, 7)]
    [InlineData(2, 4)]
    [InlineData(9, 4)]
    public void Linear_segments_run_straight_and_hold_beyond_the_ends(float time, float value)
    {
        // The keys are given out of time order on purpose. Sorted, they rise from 0 to 10 and fall
        // to 4, so 1.5 lies halfway between 10 and 4 and gives 7.
        var curve = AnimationCurve.Linear((0, 0), (2, 4), (1, 10));
        Assert.Equal(value, curve.Evaluate(time), 4);
    }

    [Fact]
    public void Flat_tangents_ease_in_and_out_symmetrically()
    {
        var curve = AnimationCurve.EaseInOut(0, 0, 1, 1);
        Assert.Equal(0.5f, curve.Evaluate(0.5f), 4);
        Assert.True(curve.Evaluate(0.1f) < 0.1f);
        // With flat ends the cubic is 3t^2 - 2t^3, which gives 0.104 at 0.2 and 0.896 at 0.8.
        Assert.Equal(1 - curve.Evaluate(0.2f), curve.Evaluate(0.8f), 4);
    }

    [Fact]
    public void Tangents_shape_the_cubic_between_keys()
    {
        // Leaving 0 with slope 3 and arriving at 1 with slope 0: h(s) = s^3 - 3 s^2 + 3 s.
        var curve = new AnimationCurve(new Keyframe(0, 0, 0, 3), new Keyframe(1, 1, 0, 0));
        // h(0.5) = 0.125 - 0.75 + 1.5 = 0.875.
        Assert.Equal(0.875f, curve.Evaluate(0.5f), 4);
    }

    [Fact]
    public void An_infinite_tangent_holds_the_value_until_the_next_key()
    {
        var curve = new AnimationCurve(new Keyframe(0, 2, 0, float.PositiveInfinity), new Keyframe(1, 5));
        // Compared without a tolerance: the value must not drift towards 5 at all before the key.
        Assert.Equal(2, curve.Evaluate(0.99f));
        Assert.Equal(5, curve.Evaluate(1));
    }

    [Fact]
    public void A_key_at_the_time_of_another_replaces_it_and_keys_stay_in_time_order()
    {
        var curve = new AnimationCurve();
        curve.AddKey(1, 1);
        curve.AddKey(0, 0);
        curve.AddKey(1, 3);
        Assert.Equal(new[] { 0f, 1f }, curve.keys.Select(k => k.time));
        // The later value at time 1 wins, and the key count stays at two.
        Assert.Equal(3, curve.Evaluate(1));
    }

    [Fact]
    public void An_empty_curve_is_0_and_a_single_key_is_constant()
    {
        Assert.Equal(0, new AnimationCurve().Evaluate(1));
        // Time -3 lies before the one key at 2, and its value holds there too.
        Assert.Equal(7, new AnimationCurve(new Keyframe(2, 7)).Evaluate(-3));
    }
}
