/*
 * Checks the easing curves as pure functions from progress to eased value, with no World or clock.
 * The tests cover fixed points, the mirror relation between the sine curves, and clamping of
 * progress outside 0 to 1.
 */
using Pawfathom.Platform.Tweening;

namespace Pawfathom.Tests.Tweening;

public sealed class EasingTests
{
    /// <summary>
    /// Endpoints are compared exactly, so a finished tween lands on its target without drift; the
    /// midpoint allows four decimals. OutCubic, for example, gives 1 - 0.5^3 = 0.875. The Back and
    /// Elastic values lie outside 0 to 1, so results must not be clamped.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InSine, 0.29289f)]
    [InlineData(Ease.OutSine, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InBack, -0.08770f)]
    [InlineData(Ease.OutBack, 1.08770f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    [InlineData(Ease.OutElastic, 1.015625f)]
    public void Named_eases_land_on_their_endpoints_and_pass_their_midpoint(Ease ease, float atHalf)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(atHalf, Easing.Evaluate(ease, 0.5f), 4);
    }

    [Fact]
    public void Sine_in_out_is_symmetric_about_the_middle()
    {
        // 0.125 is exact in binary, so the loop hits 1 exactly and tests nine points. At t = 0.5
        // the second check reads 1 - 0.29289 = 0.70711.
        for (float t = 0f; t <= 1f; t += 0.125f)
        {
            Assert.Equal(1f - Easing.Evaluate(Ease.InOutSine, 1f - t), Easing.Evaluate(Ease.InOutSine, t), 5);
            Assert.Equal(1f - Easing.Evaluate(Ease.InSine, 1f - t), Easing.Evaluate(Ease.OutSine, t), 5);
        }
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 1f)]
    public void Progress_outside_the_tween_is_clamped(float t, float expected)
    {
        // Clamping applies to the progress, before the curve. Even curves that overshoot on the
        // way therefore give exactly 0 or 1 here.
        foreach (Ease ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(expected, Easing.Evaluate(ease, t));
        }
    }
}
