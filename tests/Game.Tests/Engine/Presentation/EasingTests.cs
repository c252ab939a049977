/*
 * Checks Easing.Evaluate at its end points, at hand-computed points of single curves, where curves
 * leave the range 0 to 1, and for progress outside that range.
 */
namespace Bistro.Tests.Engine.Presentation;

public class EasingTests
{
    /// <summary>
    /// Built from the enum itself, so a newly added ease is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Theory, MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_and_ends_at_1(Ease ease)
    {
        Assert.Equal(0, Easing.Evaluate(ease, 0), 4);
        Assert.Equal(1, Easing.Evaluate(ease, 1), 4);
    }

    /// <summary>
    /// The points have simple exact values: InOutQuad at 0.25 is 2 * 0.25^2 = 0.125, OutSine at 1/3
    /// is sin(30 degrees) = 0.5, InExpo at 0.5 is 2^-5 = 0.03125, and OutBounce first touches 1 at
    /// 1 / 2.75.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutSine, 1 / 3f, 0.5f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutBounce, 1 / 2.75f, 1f)]
    public void Eases_follow_their_curves(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Theory]
    [InlineData(Ease.InBack, 0.3f, false)]
    [InlineData(Ease.OutBack, 0.7f, true)]
    [InlineData(Ease.OutElastic, 0.1f, true)]
    public void Back_and_elastic_eases_overshoot(Ease ease, float t, bool above)
    {
        float v = Easing.Evaluate(ease, t);
        // InBack dips below 0 near its start; the two Out eases rise above 1 before they settle.
        Assert.True(above ? v > 1 : v < 0, $"{ease} at {t} gave {v}");
    }

    [Fact]
    public void Progress_outside_0_to_1_is_clamped()
    {
        Assert.Equal(0, Easing.Evaluate(Ease.OutBack, -1));
        // Unclamped, the square of 3 would give 9.
        Assert.Equal(1, Easing.Evaluate(Ease.InQuad, 3));
    }
}
