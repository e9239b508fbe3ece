/*
 * Checks EaseFunctions.Evaluate from several sides: the end points of all eases, fixed points on
 * single curves, and the overall shape of the in, out, overshooting and bouncing families. The
 * comparisons allow for float rounding, through a number of decimals or a margin.
 */
using Ringside.Engine.Tweens;

namespace Ringside.Engine.Tests.Tweens;

public class EaseFunctionsTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        // Reading the values from the enum means a newly added ease is covered without touching
        // the test.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            data.Add(ease);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_ends_at_1_and_clamps_its_input(Ease ease)
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f), 5);
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, -2f), 5);
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 3f), 5);
    }

    /// <summary>
    /// The in-out curves are sampled on both halves: InOutQuad gives 2 * 0.25² = 0.125 at 0.25 and,
    /// mirrored, 1 - 0.125 = 0.875 at 0.75. InBounce mirrors OutBounce in the same way: 1 -
    /// 0.765625 = 0.234375.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InBack, 0.5f, -0.0877f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InOutBounce, 0.5f, 0.5f)]
    [InlineData(Ease.OutElastic, 0.1f, 1.25f)]
    public void Curves_pass_through_their_known_points(Ease ease, float t, float expected) =>
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, t), 3);

    [Theory]
    [InlineData(Ease.InQuad, true)]
    [InlineData(Ease.InCubic, true)]
    [InlineData(Ease.InSine, true)]
    [InlineData(Ease.OutQuad, false)]
    [InlineData(Ease.OutCubic, false)]
    [InlineData(Ease.OutSine, false)]
    public void In_eases_lag_behind_linear_and_out_eases_lead_it(Ease ease, bool lags)
    {
        // Visits about 0.1 to 0.9. The ends are left out because each curve meets linear there,
        // and the limit of 0.95 keeps rounding in the repeated addition from adding a step near 1.
        for (float t = 0.1f; t < 0.95f; t += 0.1f)
        {
            float value = EaseFunctions.Evaluate(ease, t);
            Assert.True(lags ? value < t : value > t, $"{ease} at {t} gave {value}");
        }
    }

    [Theory]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutElastic)]
    public void Overshooting_eases_pass_the_end_before_settling(Ease ease)
    {
        // The peak is found by sampling, so the limit of 1.05 sits well below it: OutElastic
        // already reaches 1.25 at 0.1.
        float max = 0f;
        for (float t = 0f; t <= 1f; t += 0.01f)
        {
            max = MathF.Max(max, EaseFunctions.Evaluate(ease, t));
        }

        Assert.True(max > 1.05f, $"{ease} peaked at {max}");
    }

    [Fact]
    public void Out_bounce_touches_the_floor_between_bounces()
    {
        // The bounces meet 1 at 1/2.75, 2/2.75 and 2.5/2.75 of the way.
        Assert.Equal(1f, EaseFunctions.Evaluate(Ease.OutBounce, 1f / 2.75f), 3);
        Assert.Equal(1f, EaseFunctions.Evaluate(Ease.OutBounce, 2f / 2.75f), 3);
        // 1.5/2.75 is midway between the first two touches, where the curve dips to its lowest
        // point of that bounce, 0.75.
        Assert.True(EaseFunctions.Evaluate(Ease.OutBounce, 1.5f / 2.75f) < 0.76f);
    }
}
