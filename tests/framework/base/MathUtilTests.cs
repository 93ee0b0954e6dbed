/*
 * Checks the numeric helpers for random draws, statistics, angles, jumps, sine tables, easing and
 * colours against numbers worked out beforehand. Random helpers are sampled many times through
 * Outcomes, whose sorted set of results must equal the full list of allowed values. The other
 * helpers get fixed arguments, and the expected numbers also pin conventions such as inclusive
 * bounds, tie rules and rounding.
 */
namespace Pebbo.Tests;

public sealed class MathUtilTests : HostedTest
{
    [Fact]
    public void Whole_number_draws_include_every_bound()
    {
        Assert.Equal([3, 4, 5, 6, 7], Outcomes(() => MathUtil.RandomRange(7, 3)));
        Assert.Equal([1, 2, 3, 10, 11, 12], Outcomes(() => MathUtil.RandomRange(1, 3, 10, 12)));
        Assert.Equal([1, 10], Outcomes(() => (int)MathUtil.RandomRangeFloat(1, 2, 10, 11)));
        // IntRange leaves its max out, unlike RandomRange above, so 1 to 3 yields only 1 and 2.
        Assert.Equal([1, 2], Outcomes(new IntRange { min = 1, max = 3 }.Get));
    }

    [Fact]
    public void A_weighted_choice_gives_the_spare_draw_to_the_last_weight()
    {
        var picks = Enumerable.Range(0, 5000).Select(_ => MathUtil.RandomChoice([0, 3, 0, 1, 0], 4)).ToList();

        Assert.Equal([1, 3], picks.Distinct().Order());
        // With a total of 4 the draw has five equal outcomes: three fall to index 1 and two to
        // index 3. Index 3 therefore gets 2/5 of 5000, about 2000, not the 1250 its weight alone
        // suggests.
        Assert.InRange(picks.Count(pick => pick == 3), 1850, 2150);
    }

    [Fact]
    public void The_repeatable_sequence_is_the_same_in_every_run() =>
        Assert.Equal([4, 7, 3, 0, 4], Enumerable.Range(0, 5).Select(_ => MathUtil.SeedRandomRange(9)));

    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(0.1f, -1.2815516f)]
    [InlineData(0.975f, 1.959964f)]
    [InlineData(1e-6f, -4.7534243f)]
    [InlineData(1e-20f, -9.26234f)]
    public void Normal_quantiles_match_the_tables(float p, float z) =>
        Assert.Equal(10 + 2 * z, MathUtil.NormsInv(p, 10, 2), 1e-5f);

    [Fact]
    public void Statistics_angles_and_jumps()
    {
        float[] values = [4, 1, 3, 2];
        // With an even count the median is the lower middle value, 2, and the variance divides the
        // squared deviations, 5, by n - 1 = 3.
        Assert.Equal((2.5f, 2f, 5f / 3), (values.Mean(), values.Median(), values.Variance()));
        Assert.Equal([330, 360], [MathUtil.ToPositiveAngle(-30), MathUtil.ToPositiveAngle(720)]);
        Assert.Equal(20, MathUtil.BetweeenAngle(350, 10));
        Assert.Equal(45, MathUtil.AngleY(Vector3.UnitX, Vector3.UnitY), 0.001f);
        // The flight lasts 2 * 10 / 10 = 2 s, so it covers 3 * 2 = 6. The trajectory below ends at
        // the top, after 1 s, at (3, 5).
        Assert.Equal(6, MathUtil.CalcJumpDistance(3, 10, 10), 0.001f);
        Assert.Equal(new(3, 5, 0), MathUtil.GetJumpTrajectory(3, 10, 10)[^1]);
        Assert.Equal((1, 4), (CollisionUtil.GetQuadrant(0, 0, 1, 0), CollisionUtil.GetQuadrant(0, 0, 1, -1)));
        // The centres are 3 apart and the radii add up to 3, so circles that only touch do not
        // hit.
        Assert.False(CollisionUtil.IsHitCircleCircle(0, 0, 1, 3, 0, 2));
    }

    [Theory]
    [InlineData(0, 0, -2)]
    [InlineData(1, -2, 0)]
    [InlineData(2, 0, 2)]
    [InlineData(3, 2, 0)]
    public void A_direction_index_means_the_same_to_every_helper(int index, float x, float z)
    {
        var there = MathUtil.MoveByDirectionIndex(index, 2);

        Assert.Equal(new(x, 0, z), there);
        Assert.Equal(index, Vector3.Zero.ToDirIndex(there));
        Assert.True(MathUtil.IsPast(index, there, Vector3.Zero));
        Assert.False(MathUtil.IsPast(MathUtil.AddDirectionIndex(index, -2), there, Vector3.Zero));
    }

    [Fact]
    public void The_sine_table_is_cut_to_six_places_and_covers_every_quadrant()
    {
        // Values are cut, not rounded, to six places. The table steps by 0.01 degrees: 0.004 falls
        // to entry 0, while 0.005 goes up to 0.01 degrees.
        Assert.Equal([0.499999f, 0, 0.000174f], [SinLookup.Sin(30), SinLookup.Sin(0.004f), SinLookup.Sin(0.005f)]);
        Assert.Equal(float.PositiveInfinity, SinLookup.Tan(90));
        for (var degrees = -1000f; degrees < 1000; degrees += 7)
        {
            Assert.Equal(float.SinPi(degrees / 180), SinLookup.Sin(degrees), 1e-4f);
            Assert.Equal(float.CosPi(degrees / 180), SinLookup.Cos(degrees), 1e-4f);
        }
    }

    [Theory]
    [InlineData(nameof(EasingUtil.SineOut), 0.5f, 0.7071f)]
    [InlineData(nameof(EasingUtil.QuadIn), 2, 4)]
    [InlineData(nameof(EasingUtil.CubicInOut), 0.75f, 0.9375f)]
    [InlineData(nameof(EasingUtil.QuartOutIn), 0.25f, 0.46875f)]
    [InlineData(nameof(EasingUtil.ExpoOut), 1, 1023f / 1024)]
    [InlineData(nameof(EasingUtil.CircIn), 0.6f, 0.2f)]
    [InlineData(nameof(EasingUtil.BackInOut), 0.25f, -0.09968f)]
    [InlineData(nameof(EasingUtil.BounceOut), 0.5f, 0.765625f)]
    [InlineData(nameof(EasingUtil.ElasticIn), 0, -1f / 2048)]
    [InlineData(nameof(EasingUtil.ElasticOut), 1, 1)]
    [InlineData(nameof(EasingUtil.ElasticInOut), 0.6125f, 1.10511f)]
    public void Easing_curves_pass_through_known_points(string name, float time, float share)
    {
        var curve = typeof(EasingUtil).GetMethod(name)!.CreateDelegate<Func<float, float, float, float, float>>();
        // Start 3, change 2 and duration 4 show that each argument is used: QuadIn at share 2 runs
        // past its end to 3 + 2 * 4 = 11.
        Assert.Equal(3 + 2 * share, curve(4 * time, 3, 2, 4), 1e-4f);
    }

    [Fact]
    public void A_spring_counts_whole_milliseconds()
    {
        // A hundred steps of 1 ms, each closing 1% of the gap, give 1 - 0.99^100 = 0.634; 0.4 ms
        // makes no step.
        Assert.Equal(0.634f, EasingUtil.SpringLerp(10, 0.1f), 0.001f);
        Assert.Equal(0, EasingUtil.SpringLerp(10, 0.0004f));
    }

    [Theory]
    [InlineData(1, 0, 0.5f, -30)]
    [InlineData(0.2f, 0.6f, 0.2f, 120)]
    [InlineData(0.6f, 0.8f, 1, 210)]
    [InlineData(0.4f, 0.4f, 0.4f, 0)]
    public void A_colour_comes_back_from_its_hue(float r, float g, float b, float hue)
    {
        var hsl = ColorUtil.RGBToHSL(new(r, g, b));
        var back = ColorUtil.HSLToRGB(hsl);

        // The hue may be negative, as -30 in the first row, and HSLToRGB has to accept that.
        Assert.Equal(hue, hsl.h, 0.01f);
        AssertNear(new(r, g, b), new(back.R, back.G, back.B));
    }

    [Fact]
    public void A_mix_weighs_its_first_colour() =>
        Assert.Equal(new(0.25f, 0, 0.75f), ColorUtil.MixColor(Color.Red, Color.Blue, 0.25f));

    static IEnumerable<int> Outcomes(Func<int> draw) => Enumerable.Range(0, 500).Select(_ => draw()).Distinct().Order();
}
