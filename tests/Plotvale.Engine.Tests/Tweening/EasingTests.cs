/*
 * Checks the easing curves as plain functions, at their ends and at known points, and then a
 * custom curve through a running tween.
 */
using Plotvale.Engine.Tweening;

namespace Plotvale.Engine.Tests.Tweening;

public class EasingTests
{
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_starts_at_zero_ends_at_one_and_is_continuous_there(Ease ease)
    {
        // The ends must be exact, so a finished tween lands on its target. The looser checks
        // nearby catch a curve that jumps just inside them.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(0f, Easing.Evaluate(ease, 1e-6f), 2);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f - 1e-6f), 2);
    }

    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710677f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    public void Curves_have_their_known_midpoints(Ease ease, float t, float expected)
    {
        // For example, OutSine at 0.5 is sin(45°) = 0.7071, and OutQuad is 1 - 0.5 * 0.5 = 0.75.
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);
    }

    [Fact]
    public void Back_overshoots_by_the_given_amount_and_custom_curves_replace_the_ease()
    {
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.6f) > 1f);
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.6f, overshoot: 3f) > Easing.Evaluate(Ease.OutBack, 0.6f));

        var engine = new TweenEngine();
        var box = new FloatBox();
        box.To(engine, 10f, 1f).SetEase(t => t * t * t);
        engine.Update(0.5f, 0.5f);
        // Half time gives 0.5 cubed = 0.125, times the end value 10.
        Assert.Equal(1.25f, box.Value, 4);
    }
}
